using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using BrainGames.Platform.Services;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace BrainGames.Platform.Raylib;

/// <summary>
/// The window library's warnings and errors, each passed on as one problem line; its everyday
/// chatter stays off standard error, where it would mix with the trace lines scripts read.
/// A failure to open the display, for one, is only ever told this way.
/// </summary>
internal static unsafe partial class WindowLibraryMessages
{
    // The errors only a refused drawing context raises: no OpenGL at all, too old a version, no
    // pixel format for it. Other platform errors can be harmless, so they are only passed on.
    private const int ApiUnavailable = 0x10006;
    private const int VersionUnavailable = 0x10007;
    private const int FormatUnavailable = 0x10009;

    private static ProblemReporter? problems;
    private static bool hushed;
    private static Action? giveUp;

    public static void PassTo(ProblemReporter reporter)
    {
        problems = reporter;
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetTraceLogCallback(&Pass);
    }

    /// <summary>Runs a step whose failure the caller reports in its own words, without the library's.</summary>
    public static void Hushed(Action step)
    {
        hushed = true;
        try
        {
            step();
        }
        finally
        {
            hushed = false;
        }
    }

    /// <summary>
    /// Opens the window. When the graphics driver refuses the drawing context, the window library
    /// goes on as if it had a window and crashes on the first thing it asks of it, before it
    /// returns; so that refusal is told in one line here and <paramref name="refused"/> ends the
    /// program while the library waits for the message to be read.
    /// </summary>
    public static void WhileOpening(Action open, Action refused)
    {
        giveUp = refused;
        try
        {
            open();
        }
        finally
        {
            giveUp = null;
        }
    }

    /// <summary>The driver's own words when <paramref name="text"/> says a drawing context was refused.</summary>
    public static string? RefusedContext(string text)
    {
        var match = LibraryError().Match(text);
        if (!match.Success || !int.TryParse(match.Groups[1].Value, out var code)) return null;
        return code is ApiUnavailable or VersionUnavailable or FormatUnavailable ? match.Groups[2].Value.Trim() : null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Pass(int level, sbyte* format, sbyte* args)
    {
        if (problems is null || hushed || level < (int)TraceLogLevel.Warning) return;
        try
        {
            var text = Logging.GetLogMessage((IntPtr)format, (IntPtr)args);
            if (giveUp is { } end && RefusedContext(text) is { } why)
            {
                problems.Report($"could not open a window: the graphics driver cannot give the OpenGL 3.3 the game draws with ({why})");
                end();
                return;
            }
            problems.Report($"window: {text}");
        }
        catch (Exception e)
        {
            // Nothing may leave a callback the native library made; say at least that something was said.
            problems.Report($"window: a message could not be read ({e.GetType().Name})");
        }
    }

    [GeneratedRegex(@"^GLFW: Error: (\d+) Description: (.*)$", RegexOptions.Singleline)]
    private static partial Regex LibraryError();
}
