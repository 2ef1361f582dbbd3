namespace BrainGames.Platform.Input;

/// <summary>What the pointer did: went somewhere, was pressed, or was let go.</summary>
public enum PointerChange : byte
{
    Moved,
    Pressed,
    Released,
}
