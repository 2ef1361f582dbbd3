namespace BrainGames.Tests.Window;

/// <summary>
/// How the game under test is started: the build beside the tests, with preferences of its own
/// in a temporary folder, or another build of it with whatever it needs around it.
/// </summary>
public sealed record GameProgram(string FileName, IReadOnlyList<string> LeadingArguments, IReadOnlyDictionary<string, string> Environment, bool PrivatePreferences)
{
    public static GameProgram BuiltHere { get; } =
        new("dotnet", [BrainGames.Playtest.ProgramProcess.Beside("BrainGames.dll")], new Dictionary<string, string>(), PrivatePreferences: true);
}
