namespace BrainGames.Platform.Scenes;

/// <summary>
/// Marks a static field that holds something made once and kept for the whole run (a cache of
/// pictures, a lookup table) rather than game state, so putting the process values back to
/// their launch state leaves it alone.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotGameStateAttribute : Attribute;
