using System.Reflection;
using BrainGames.Platform.Hosting;
using Xunit.Sdk;

namespace BrainGames.Tests;

/// <summary>
/// After every test, fails it when a host made through the test helpers reported a problem
/// line, one a user would have seen on standard error, unless the test is marked
/// <see cref="ProblemsExpectedAttribute"/>. A fault that the game survives quietly would
/// otherwise pass every test that does not look for it.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly)]
public sealed class NoUnexpectedProblemsAttribute : BeforeAfterTestAttribute
{
    // A test runs on one thread from its start to its check, while other collections run on others.
    [ThreadStatic] private static List<HeadlessHost>? watched;

    /// <summary>Includes the host in the check at the end of the running test.</summary>
    public static HeadlessHost Watch(HeadlessHost host)
    {
        watched?.Add(host);
        return host;
    }

    public override void Before(MethodInfo methodUnderTest) => watched = new List<HeadlessHost>();

    public override void After(MethodInfo methodUnderTest)
    {
        var hosts = watched;
        watched = null;
        if (hosts is null || IsExpected(methodUnderTest)) return;
        var lines = hosts.SelectMany(h => h.Problems).ToArray();
        if (lines.Length > 0)
            throw new XunitException($"unexpected problem lines (mark the test [ProblemsExpected] if they belong to it):\n  {string.Join("\n  ", lines)}");
    }

    private static bool IsExpected(MethodInfo test) =>
        test.IsDefined(typeof(ProblemsExpectedAttribute)) || (test.DeclaringType?.IsDefined(typeof(ProblemsExpectedAttribute)) ?? false);
}
