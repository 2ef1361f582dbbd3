using System.Diagnostics;

namespace BrainGames.Tests.App;

public class ProgramExitTests
{
    private static (int Code, string Out, string Err) Run(params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "BrainGames.dll"));
        foreach (var a in args) start.ArgumentList.Add(a);
        // No window may open here, whatever the test machine has.
        start.Environment.Remove("DISPLAY");
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(30_000), "the game did not end");
        return (process.ExitCode, output.Result, errors.Result);
    }

    [Theory]
    [InlineData("--bogus")]
    [InlineData("--launch", "NoSuchScene")]
    [InlineData("--size", "big")]
    public void A_bad_command_line_prints_the_reason_and_the_usage_and_exits_with_2(params string[] args)
    {
        var (code, output, errors) = Run(args);

        Assert.Equal(2, code);
        Assert.StartsWith("brain-games: ", errors);
        Assert.Contains("usage: BrainGames", errors);
        Assert.Equal("", output);
    }

    [Fact]
    public void Help_prints_the_usage_and_exits_cleanly()
    {
        var (code, output, _) = Run("--help");

        Assert.Equal(0, code);
        Assert.Contains("--launch SCENE", output);
    }

    [Fact]
    public void Without_a_display_the_game_says_so_in_one_line_instead_of_crashing()
    {
        var (code, _, errors) = Run("--quit-after", "1");

        Assert.Equal(1, code);
        Assert.Contains("brain-games: could not open a window", errors);
    }
}
