using System.Numerics;

namespace BrainGames.Platform.Input;

/// <summary>One thing the pointer did, and where it was when it did it, in screen pixels of the view.</summary>
public readonly record struct PointerAction(PointerChange Change, Vector2 Position);
