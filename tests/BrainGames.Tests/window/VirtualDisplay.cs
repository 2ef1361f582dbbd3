/*
 * Gives the window tests a display name, taken from the environment when DISPLAY is set and
 * otherwise from an Xvfb process started on a free number. The constructor does all the choosing,
 * and Dispose stops only a server that was started here.
 */
using System.Diagnostics;

namespace BrainGames.Tests.Window;

/// <summary>
/// The X display the window tests draw on: the one the run already has (under xvfb-run), or
/// a private virtual one started here and stopped with the tests.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    /// <summary>
    /// Null when the display was borrowed, which is how Dispose knows to leave it running.
    /// </summary>
    private readonly Process? server;

    public VirtualDisplay()
    {
        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(existing))
        {
            Name = existing;
            return;
        }
        for (var n = 90; n < 140; n++)
        {
            // A socket or a lock file marks a number as taken, so with :90 in use the search goes
            // on to :91, up to :139.
            if (File.Exists($"/tmp/.X11-unix/X{n}") || File.Exists($"/tmp/.X{n}-lock")) continue;
            var start = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var a in new[] { $":{n}", "-screen", "0", "1280x720x24", "-nolisten", "tcp" }) start.ArgumentList.Add(a);
            try
            {
                server = Process.Start(start);
            }
            catch (System.ComponentModel.Win32Exception)
            {
                throw new InvalidOperationException("the window tests need a display: run them under xvfb-run, or install Xvfb");
            }
            // Process.Start returns before the server can take clients; its socket file appearing
            // is the sign to go on.
            var ready = Stopwatch.StartNew();
            while (ready.Elapsed < TimeSpan.FromSeconds(10) && !File.Exists($"/tmp/.X11-unix/X{n}")) Thread.Sleep(50);
            Name = $":{n}";
            return;
        }
        throw new InvalidOperationException("no free display number for a virtual X server");
    }

    public string Name { get; } = "";

    public void Dispose()
    {
        if (server is null) return;
        try { server.Kill(); } catch (InvalidOperationException) { }
        server.WaitForExit(5000);
        server.Dispose();
    }
}
