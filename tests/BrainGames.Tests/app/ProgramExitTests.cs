/*
 * Runs the built BrainGames.dll through dotnet in a process of its own and checks the exit code
 * and what it prints. DISPLAY is removed from its environment, so an ordinary start always ends at
 * the failed window with code 1, while a bad command line ends with 2 and help with 0. Settings
 * are read before the window is opened, so the tests can tell that a pipe, device or folder in
 * place of a file was survived: the window error still appears. Run uses the test output folder,
 * and RunFrom accepts another one for a modified copy of the program.
 */
using System.Diagnostics;

namespace BrainGames.Tests.App;

public class ProgramExitTests
{
    private static (int Code, string Out, string Err) Run(params string[] args) => RunFrom(AppContext.BaseDirectory, args);

    private static (int Code, string Out, string Err) RunFrom(string programFolder, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        start.ArgumentList.Add(Path.Combine(programFolder, "BrainGames.dll"));
        // ArgumentList passes each value on as one argument without shell quoting, so spaces, line
        // breaks and control characters arrive intact.
        foreach (var a in args) start.ArgumentList.Add(a);
        // No window may open here, whatever the test machine has.
        start.Environment.Remove("DISPLAY");
        using var process = Process.Start(start)!;
        // Both streams are read while the process runs. Waiting first could deadlock, because a
        // child that fills one pipe blocks until somebody empties it.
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
        // The usage goes to the error stream in this case, leaving standard output empty; when
        // help is asked for it goes to standard output.
        Assert.Equal("", output);
    }

    [Fact]
    public void A_bad_value_full_of_escape_sequences_is_printed_harmless_and_short()
    {
        var (code, _, errors) = Run("--launch", "\u001b]0;title\u0007\u001b[2J\nsecond line" + new string('x', 20_000));

        Assert.Equal(2, code);
        // The line break inside the value is written out as \n, so the whole quoted value has to
        // sit on the first printed line.
        var first = errors.Split('\n')[0];
        Assert.StartsWith("brain-games: there is no scene named '\\x1B]0;title\\x07\\x1B[2J\\nsecond line", first);
        Assert.DoesNotContain('\u001b', errors);
        Assert.DoesNotContain('\u0007', errors);
        Assert.DoesNotContain(new string('x', 100), errors);
    }

    /// <summary>
    /// Each kind fails differently when read naively: a pipe without a writer blocks, /dev/zero
    /// never ends, and a folder cannot be read as a file.
    /// </summary>
    [Theory]
    [InlineData("pipe", "named pipe")]
    [InlineData("/dev/zero", "device")]
    [InlineData("folder", "directory")]
    public void A_preferences_path_that_is_no_regular_file_gives_one_line_and_the_game_goes_on(string what, string words)
    {
        var folder = Directory.CreateTempSubdirectory("brain-games-exit-").FullName;
        try
        {
            // Only the device is given as an absolute path; the other two names are created inside
            // the temporary folder.
            var path = what.StartsWith('/') ? what : Path.Combine(folder, what);
            if (what == "folder") Directory.CreateDirectory(path);
            if (what == "pipe")
            {
                using var mkfifo = Process.Start("mkfifo", [path]);
                mkfifo.WaitForExit();
            }

            // Without a display the game stops at the window, which comes after the preferences are read.
            var (code, _, errors) = Run("--prefs", path, "--quit-after", "1");

            // Code 1 belongs to the missing window and not to the preferences, which cost no more
            // than a warning line.
            Assert.Equal(1, code);
            var line = Assert.Single(errors.Split('\n'), l => l.Contains("preferences"));
            Assert.Contains(words, line);
            Assert.Contains("could not open a window", errors);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_named_pipe_in_place_of_a_settings_file_beside_the_program_stops_neither_help_nor_the_game()
    {
        // A copy of the program whose advertising file is a pipe nobody writes to.
        var copy = Directory.CreateTempSubdirectory("brain-games-copy-").FullName;
        try
        {
            // The JSON files are needed along with the assemblies, because dotnet reads the
            // runtime configuration and dependency list from them.
            foreach (var file in Directory.GetFiles(AppContext.BaseDirectory, "*.json").Concat(Directory.GetFiles(AppContext.BaseDirectory, "*.dll")))
                File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
            // A link spares copying the native libraries, and the recursive delete at the end
            // removes the link without following it.
            File.CreateSymbolicLink(Path.Combine(copy, "runtimes"), Path.Combine(AppContext.BaseDirectory, "runtimes"));
            // The copied file has to go first, since mkfifo fails when the path already exists.
            File.Delete(Path.Combine(copy, "advertising.json"));
            using (var mkfifo = Process.Start("mkfifo", [Path.Combine(copy, "advertising.json")])) mkfifo.WaitForExit();

            // Help reads no settings file at all; the game reads it, says why it cannot, and goes on to the window.
            var (helpCode, usage, helpErrors) = RunFrom(copy, "--help");
            var (code, _, errors) = RunFrom(copy, "--quit-after", "1");

            Assert.Equal(0, helpCode);
            Assert.Contains("--launch SCENE", usage);
            Assert.Equal("", helpErrors);
            Assert.Equal(1, code);
            // Exactly one line may mention advertising, and it must say that a named pipe was
            // found; the window error checked next shows that the game carried on.
            Assert.Contains("named pipe", Assert.Single(errors.Split('\n'), l => l.Contains("advertising")));
            Assert.Contains("could not open a window", errors);
        }
        finally
        {
            Directory.Delete(copy, recursive: true);
        }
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
        // No other option is given, so this is the plain start: the missing display must end in a
        // message and code 1, not in an unhandled exception.
        var (code, _, errors) = Run("--quit-after", "1");

        Assert.Equal(1, code);
        Assert.Contains("brain-games: could not open a window", errors);
    }
}
