using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using BrainGames.Platform.Services;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace BrainGames.Platform.Raylib;

/// <summary>
/// The window library's warnings and errors, each passed on as one problem line; its everyday
/// chatter stays off standard error, where it would mix with the trace lines scripts read.
/// A failure to open the display, for one, is only ever told this way.
/// </summary>
internal static unsafe class WindowLibraryMessages
{
    private static ProblemReporter? problems;
    private static bool hushed;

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

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Pass(int level, sbyte* format, sbyte* args)
    {
        if (problems is null || hushed || level < (int)TraceLogLevel.Warning) return;
        try
        {
            var text = Logging.GetLogMessage((IntPtr)format, (IntPtr)args);
            problems.Report($"window: {text}");
        }
        catch (Exception e)
        {
            // Nothing may leave a callback the native library made; say at least that something was said.
            problems.Report($"window: a message could not be read ({e.GetType().Name})");
        }
    }
}
