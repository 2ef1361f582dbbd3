using BrainGames.Platform.Systems;

namespace BrainGames.Platform.Raylib;

internal static class PointerChoice
{
    /// <summary>The source to try first on this kind of desktop; the polled one is there when it cannot be had.</summary>
    public static PointerKind For(DesktopSystem system) => system switch
    {
        DesktopSystem.Linux => PointerKind.XInputEvents,
        DesktopSystem.Windows => PointerKind.WindowMessages,
        DesktopSystem.MacOS => PointerKind.AppKitEvents,
        _ => PointerKind.Polled,
    };
}
