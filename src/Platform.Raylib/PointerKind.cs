namespace BrainGames.Platform.Raylib;

/// <summary>The pointer sources a window can have, the most exact one of each desktop first.</summary>
internal enum PointerKind
{
    XInputEvents,
    WindowMessages,
    AppKitEvents,
    Polled,
}
