using System.Diagnostics;
using BrainGames.Platform.Systems;

namespace BrainGames.Platform.Services;

/// <summary>
/// Opens links with the desktop's own opener, started directly with the link as its single
/// argument (no shell, so nothing in a link can become a command), and only for web and
/// e-mail links.
/// </summary>
public sealed class DesktopOperatingSystem : IOperatingSystem
{
    private readonly TraceLog trace;
    private readonly ProblemReporter problems;
    private readonly System.Collections.Concurrent.ConcurrentQueue<string> failed = new();

    public DesktopOperatingSystem(TraceLog trace, ProblemReporter problems)
    {
        this.trace = trace;
        this.problems = problems;
    }

    public bool QuitRequested { get; private set; }

    public bool TryTakeFailedLink(out string url) => failed.TryDequeue(out url!);

    public bool OpenUrl(string url)
    {
        if (!LinkPolicy.IsAllowed(url))
        {
            problems.Report($"not opening \"{url}\": only http, https and mailto links are opened");
            return false;
        }
        trace.Url(url);
        if (SystemCalls.Current.FindLinkOpener(out var why) is not { } opener)
        {
            problems.Report($"could not open {url}: {why}");
            return false;
        }
        try
        {
            var process = Process.Start(LinkOpener.Start(opener, url));
            if (process is null) return false;
            // What the opener says is read and let go.
            process.OutputDataReceived += (_, _) => { };
            process.ErrorDataReceived += (_, _) => { };
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
            // The opener reports a missing browser or mail program only when it ends, on its own thread.
            process.EnableRaisingEvents = true;
            // Not disposed here: a browser the opener started may still write to the inherited
            // pipes, and closing our ends under it would break its writes. The readers end when
            // the last writer has gone, and the process object goes with them.
            process.Exited += (_, _) =>
            {
                if (process.ExitCode != 0) failed.Enqueue(url);
            };
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            problems.Report($"could not open {url}: {e.Message}");
            return false;
        }
    }

    public void Quit()
    {
        if (!QuitRequested) trace.Quit();
        QuitRequested = true;
    }
}
