using System.Diagnostics;
using System.Runtime.InteropServices;

namespace BrainGames.Platform.Raylib;

/// <summary>
/// The system's requests to end the game (terminate, interrupt, hang up), taken the way the
/// window's close button is: the frame under way finishes, a save in it with it, the sound device
/// closes and the game exits normally. A request repeated after the game has had a while to end
/// is let through, so a game that hangs can still be stopped from the terminal.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private static readonly TimeSpan Grace = TimeSpan.FromSeconds(5);

    private readonly List<PosixSignalRegistration> registrations = new();
    private long askedAt;
    private volatile bool asked;

    private QuitSignals()
    {
    }

    public bool Asked => asked;

    public static QuitSignals Listen()
    {
        var signals = new QuitSignals();
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP })
        {
            try
            {
                signals.registrations.Add(PosixSignalRegistration.Create(signal, signals.OnSignal));
            }
            catch (PlatformNotSupportedException)
            {
                // A system without this signal cannot send it either.
            }
        }
        return signals;
    }

    public void Dispose()
    {
        foreach (var registration in registrations) registration.Dispose();
        registrations.Clear();
    }

    private void OnSignal(PosixSignalContext context)
    {
        if (asked && Stopwatch.GetElapsedTime(Interlocked.Read(ref askedAt)) > Grace) return;
        if (!asked) Interlocked.Exchange(ref askedAt, Stopwatch.GetTimestamp());
        asked = true;
        context.Cancel = true;
    }
}
