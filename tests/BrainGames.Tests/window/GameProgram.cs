namespace BrainGames.Tests.Window;

/// <summary>
/// How the game under test is started: the build beside the tests, with preferences of its own
/// in a temporary folder, or another build of it with whatever it needs around it.
/// <paramref name="ClickMilliseconds"/> is how long a click holds the button: 0 sends press and
/// release together, quicker than a frame, which only a build that hears every press can take.
/// </summary>
public sealed record GameProgram(string FileName, IReadOnlyList<string> LeadingArguments, IReadOnlyDictionary<string, string> Environment, bool PrivatePreferences, int ClickMilliseconds = 0)
{
    public static GameProgram BuiltHere { get; } =
        new("dotnet", [BrainGames.Playtest.ProgramProcess.Beside("BrainGames.dll")], new Dictionary<string, string>(), PrivatePreferences: true);
}
