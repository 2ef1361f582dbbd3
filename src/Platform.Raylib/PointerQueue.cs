using System.Numerics;
using BrainGames.Platform.Input;

namespace BrainGames.Platform.Raylib;

/// <summary>
/// What the pointer did, kept in the order the desktop told it until the next frame reads it,
/// in a fixed ring so that hearing an event allocates nothing. A run of moves keeps only its
/// last place (a drag adds up the whole way either way), so presses and releases are what fill
/// it; when a stalled frame brings more than it holds, the oldest go.
/// </summary>
internal sealed class PointerQueue
{
    // Far more presses and releases than a frame can bring.
    public const int Capacity = 256;

    private readonly PointerAction[] ring = new PointerAction[Capacity];
    private int first;
    private int count;

    public void Add(PointerChange change, Vector2 at)
    {
        if (change == PointerChange.Moved && count > 0)
        {
            var last = (first + count - 1) % Capacity;
            if (ring[last].Change == PointerChange.Moved)
            {
                ring[last] = new PointerAction(change, at);
                return;
            }
        }
        if (count == Capacity)
        {
            first = (first + 1) % Capacity;
            count--;
        }
        ring[(first + count) % Capacity] = new PointerAction(change, at);
        count++;
    }

    /// <summary>Hands on everything heard since the last call, oldest first, and forgets it.</summary>
    public void MoveInto(List<PointerAction> actions)
    {
        for (; count > 0; count--)
        {
            actions.Add(ring[first]);
            first = (first + 1) % Capacity;
        }
    }
}
