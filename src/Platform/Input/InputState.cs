using System.Numerics;
using BrainGames.Platform.Scenes;

namespace BrainGames.Platform.Input;

/// <summary>
/// Input as read once at the start of the frame; every component sees the same values. The
/// pointer's doings are kept in the order they happened; while they are handed out one by one,
/// the pointer's position and button are as they were at the one being handed out, and after
/// that as they stand at the end of what was read.
/// </summary>
public sealed class InputState
{
    private readonly List<PointerAction> actions = new();
    private InputSnapshot current;
    private bool held;
    private Vector2 position;
    private bool endHeld;
    private Vector2 endPosition;
    private Component? keysTaker;
    private bool keysTaken;

    public Vector2 PointerPosition => position;
    public bool PointerHeld => held;
    /// <summary>Whether the pointer was pressed at least once since the last frame.</summary>
    public bool PointerWentDown { get; private set; }
    /// <summary>Whether the pointer was let go at least once since the last frame.</summary>
    public bool PointerReleased { get; private set; }

    /// <summary>What the pointer did since the last frame, in order.</summary>
    public IReadOnlyList<PointerAction> PointerActions => actions;

    /// <summary>Whether the key went down in this frame; never while something above the game has taken the keys.</summary>
    public bool KeyWentDown(Key key) => !keysTaken && current.KeyWentDown(key);

    /// <summary>
    /// Keys go to this component alone from the next frame on, for as long as it lives or until
    /// it lets them go: the game beneath hears none of them.
    /// </summary>
    internal void TakeKeys(Component taker) => keysTaker = taker;

    internal void GiveKeysBack(Component taker)
    {
        if (keysTaker == taker) keysTaker = null;
    }

    /// <summary>The keys as they came, for the one that has taken them.</summary>
    internal bool TakenKeyWentDown(Component taker, Key key) => keysTaken && keysTaker == taker && current.KeyWentDown(key);

    internal void BeginFrame(in InputSnapshot snapshot)
    {
        current = snapshot;
        if (keysTaker is not null && (!keysTaker.HasOwner || keysTaker.Owner.IsDestroyed)) keysTaker = null;
        keysTaken = keysTaker is not null;

        actions.Clear();
        if (snapshot.PointerActions is { } given)
            for (var i = 0; i < given.Count; i++) actions.Add(given[i]);
        else
            TakeDifference(snapshot);

        PointerWentDown = false;
        PointerReleased = false;
        endHeld = held;
        endPosition = position;
        for (var i = 0; i < actions.Count; i++)
        {
            var change = actions[i].Change;
            endPosition = actions[i].Position;
            if (change == PointerChange.Pressed) PointerWentDown = endHeld = true;
            else if (change == PointerChange.Released) { PointerReleased = true; endHeld = false; }
        }
    }

    /// <summary>Sets the pointer as it was at this action; the dispatcher calls it for each action in turn.</summary>
    internal void Replay(in PointerAction action)
    {
        position = action.Position;
        if (action.Change == PointerChange.Pressed) held = true;
        else if (action.Change == PointerChange.Released) held = false;
    }

    /// <summary>The pointer as it stands at the end of what was read.</summary>
    internal void EndReplay()
    {
        position = endPosition;
        held = endHeld;
    }

    private void TakeDifference(in InputSnapshot snapshot)
    {
        if (snapshot.PointerPosition != position) actions.Add(new PointerAction(PointerChange.Moved, snapshot.PointerPosition));
        if (snapshot.PointerHeld != held)
            actions.Add(new PointerAction(snapshot.PointerHeld ? PointerChange.Pressed : PointerChange.Released, snapshot.PointerPosition));
    }
}
