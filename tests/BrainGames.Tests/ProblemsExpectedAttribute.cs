namespace BrainGames.Tests;

/// <summary>The test provokes problem lines on purpose (and asserts on them), so the check after it lets them pass.</summary>
[AttributeUsage(AttributeTargets.Method | AttributeTargets.Class)]
public sealed class ProblemsExpectedAttribute : Attribute;
