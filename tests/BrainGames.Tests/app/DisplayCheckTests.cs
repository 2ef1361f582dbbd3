/*
 * Runs the built game as a process of its own against a local X display that accepts the
 * connection and then stays silent. The game must give up by itself with one error line and exit
 * code 1. SilentDisplay provides the listening port, and the accepted socket is held until the
 * checks are done.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace BrainGames.Tests.App;

public class DisplayCheckTests
{
    [Fact]
    public async Task A_display_that_takes_the_connection_and_never_answers_is_told_in_one_line_and_the_game_ends_with_1()
    {
        // An X display over the network is port 6000 and up; this one accepts and says nothing.
        var (listener, number) = SilentDisplay();
        using var _ = listener;
        var accepted = new List<Socket>();
        listener.BeginAcceptSocket(Keep, null);
        void Keep(IAsyncResult result)
        {
            try
            {
                // The socket is kept because closing it would end the connection, which the game
                // could tell apart from silence.
                lock (accepted) accepted.Add(listener.EndAcceptSocket(result));
            }
            catch (ObjectDisposedException) { }
        }

        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "BrainGames.dll"));
        start.ArgumentList.Add("--prefs");
        // A new folder name for each run keeps the player's own preferences out of the test.
        start.ArgumentList.Add(Path.Combine(Path.GetTempPath(), $"brain-games-display-{Guid.NewGuid():N}", "preferences.json"));
        start.Environment["DISPLAY"] = $"127.0.0.1:{number}";
        var took = Stopwatch.StartNew();
        using var game = Process.Start(start)!;
        // Reading starts before the wait, so a full error pipe cannot block the game.
        var errors = game.StandardError.ReadToEndAsync();

        if (!game.WaitForExit(30_000))
        {
            game.Kill();
            Assert.Fail("the game hung on the silent display");
        }
        Assert.Equal(1, game.ExitCode);
        // The lower bound shows that the game really waited for an answer; the upper one leaves
        // room for starting the process.
        Assert.InRange(took.Elapsed, TimeSpan.FromSeconds(2), TimeSpan.FromSeconds(20));
        var line = Assert.Single((await errors).Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal($"brain-games: could not open a window: display 127.0.0.1:{number} does not answer (nothing in 4 s)", line);
        lock (accepted)
        {
            Assert.NotEmpty(accepted);
            foreach (var socket in accepted) socket.Dispose();
        }
    }

    private static (TcpListener Listener, int Number) SilentDisplay()
    {
        // Tries ports 6150 to 6399 and moves on when one is already taken.
        for (var number = 150; number < 400; number++)
        {
            var listener = new TcpListener(IPAddress.Loopback, 6000 + number);
            try
            {
                listener.Start();
                return (listener, number);
            }
            catch (SocketException)
            {
                listener.Dispose();
            }
        }
        throw new InvalidOperationException("no free port for a silent display");
    }
}
