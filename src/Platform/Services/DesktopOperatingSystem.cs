using System.Diagnostics;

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

    public DesktopOperatingSystem(TraceLog trace, ProblemReporter problems)
    {
        this.trace = trace;
        this.problems = problems;
    }

    public bool QuitRequested { get; private set; }

    public void OpenUrl(string url)
    {
        if (!LinkPolicy.IsAllowed(url))
        {
            problems.Report($"not opening \"{url}\": only http, https and mailto links are opened");
            return;
        }
        trace.Url(url);
        try
        {
            var start = new ProcessStartInfo(Opener()) { UseShellExecute = false };
            start.ArgumentList.Add(url);
            using var process = Process.Start(start);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            problems.Report($"could not open {url}: {e.Message}");
        }
    }

    public void Quit()
    {
        if (!QuitRequested) trace.Quit();
        QuitRequested = true;
    }

    private static string Opener() =>
        OperatingSystem.IsWindows() ? "explorer.exe" :
        OperatingSystem.IsMacOS() ? "open" :
        "xdg-open";
}
