using BrainGames.Platform.Input;
using BrainGames.Platform.Services;
using BrainGames.Platform.Systems;

namespace BrainGames.Platform.Raylib;

/// <summary>
/// Where the window hears what the main pointer button and the pointer did. The window library
/// keeps only how the pointer stands once a frame, which loses a quick tap and moves it to
/// wherever the pointer is a frame later; a desktop that can tell each press, move and release
/// with its own place gets a source of its own here.
/// </summary>
internal interface IPointerSource : IDisposable
{
    /// <summary>
    /// Adds what the pointer did since the last call, in the order it happened, in pixels of the
    /// window's drawing area (origin top-left; a release outside the window lies outside it).
    /// </summary>
    void ReadInto(List<PointerAction> actions);

    /// <summary>The most exact source the desktop offers.</summary>
    static IPointerSource Open(DisplayConnection display, ProblemReporter problems) =>
        PointerChoice.For(DesktopSystems.Current) switch
        {
            PointerKind.XInputEvents => (IPointerSource?)XInputPointer.Listen(display),
            PointerKind.WindowMessages => WindowsPointer.Listen(),
            PointerKind.AppKitEvents => MacPointer.Listen(problems),
            _ => null,
        } ?? new PolledPointer();
}
