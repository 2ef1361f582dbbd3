using System.Text.Json;
using BrainGames.Tests.PlatformRuntime;

namespace BrainGames.Tests.Window;

/// <summary>The system asking the real game to end, from a terminal or a session that closes: it ends as its close button ends it.</summary>
[Collection("Window")]
public sealed class QuitSignalTests : IDisposable
{
    private const string Stored = "{\"sound\": \"True\", \"music\": \"True\", \"MemoryLevel\": 3, \"DandDLevel\": 2}";

    private readonly VirtualDisplay display = new();

    public void Dispose() => display.Dispose();

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    [InlineData("HUP")]
    public void A_signal_during_play_ends_the_game_normally_with_every_value_saved(string signal)
    {
        using var game = new GameWindowProcess(display, new GameWindowStart { Preferences = Stored }, "--launch", "StartScene");
        game.WaitForLine("shown: StartScene");

        game.Signal(signal);
        if (signal == "INT" && InterruptIgnoredHere())
        {
            // Started in the background by a shell, as this run was: an interrupt from the
            // terminal is not for the game, which keeps ignoring it like any program. A
            // terminate then ends it the same way.
            Thread.Sleep(1000);
            Assert.False(game.HasExited);
            game.Signal("TERM");
        }

        Assert.Equal(0, game.WaitForExit(15));
        AssertSavedWhole(game.PreferencesPath);
        Assert.Equal(["preferences.json file"], FolderListing.Of(Path.GetDirectoryName(game.PreferencesPath)!));
        Assert.Empty(game.Problems);
    }

    [Fact]
    public async Task A_signal_during_a_save_lets_the_save_finish_and_then_ends_the_game_normally()
    {
        // Its lock held by another program, the start screen's save waits for it a while: the signal comes then.
        System.Diagnostics.Process? lockHolder = null;
        using var game = new GameWindowProcess(display, new GameWindowStart
        {
            Preferences = Stored,
            BeforeStart = path =>
            {
                lockHolder = PreferencesWorkerProcess.Start("lease-lock", path);
                Assert.Equal("held", lockHolder.StandardOutput.ReadLine());
            },
        }, "--launch", "StartScene");
        using var _ = lockHolder;
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        // Asked first as the store opens; from then on every try fails at once, and the start
        // screen's save, a moment later, tries for two seconds before it saves without the lock.
        Assert.Equal("asked", await lockHolder!.StandardOutput.ReadLineAsync(patience.Token));
        await Task.Delay(TimeSpan.FromSeconds(1));
        Assert.DoesNotContain("scene: StartScene", game.Lines);

        game.Signal("TERM");

        Assert.True(0 == game.WaitForExit(15), string.Join('\n', game.Lines));
        lockHolder.Kill();
        lockHolder.WaitForExit();
        AssertSavedWhole(game.PreferencesPath);
        Assert.Equal([".preferences.json.lock file", "preferences.json file"], FolderListing.Of(Path.GetDirectoryName(game.PreferencesPath)!));
        Assert.Contains(game.Lines, l => l.StartsWith("brain-games: ", StringComparison.Ordinal) && l.Contains("saved without it", StringComparison.Ordinal));
        Assert.Contains("scene: StartScene", game.Lines);
    }

    /// <summary>Whether this process, and so the game it starts, was started with interrupts ignored.</summary>
    private static bool InterruptIgnoredHere()
    {
        var ignored = File.ReadLines("/proc/self/status").First(l => l.StartsWith("SigIgn:", StringComparison.Ordinal));
        return (Convert.ToUInt64(ignored["SigIgn:".Length..].Trim(), 16) & (1UL << (2 - 1))) != 0;
    }

    /// <summary>The values stored before, and the start screen's level record over them.</summary>
    private static void AssertSavedWhole(string path)
    {
        using var saved = JsonDocument.Parse(File.ReadAllBytes(path));
        var values = saved.RootElement.EnumerateObject().ToDictionary(p => p.Name, p => p.Value.ToString());
        Assert.Equal(new Dictionary<string, string>
        {
            ["sound"] = "True", ["music"] = "True", ["MemoryLevel"] = "1", ["DandDLevel"] = "1", ["FtheDLevel"] = "1",
        }, values);
    }
}
