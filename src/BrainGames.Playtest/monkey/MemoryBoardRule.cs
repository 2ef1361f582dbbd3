/*
 * Compares the live memory board with what a fair deal and a found card must look like. Cards seen
 * hidden and disabled are remembered between calls in found, which belongs to one controller
 * instance and is emptied when another instance appears or on Reset.
 */
using BrainGames.Games.Memory;
using BrainGames.Platform.Hosting;
using BrainGames.Platform.UI;

namespace BrainGames.Playtest.Monkey;

/// <summary>A memory board holds each of its pictures exactly twice, and a found card never reacts again.</summary>
public sealed class MemoryBoardRule : IGameRule
{
    private readonly HashSet<Button> found = new();
    private readonly Dictionary<string, int> counts = new(StringComparer.Ordinal);
    private MemoryController? board;

    public string? Check(HeadlessHost host)
    {
        var current = host.FindComponent<MemoryController>();
        if (current is null) return null;
        if (current != board) { board = current; found.Clear(); }
        // Without buttons there is no board to judge yet, so the rule holds.
        if (current.btns.Count == 0) return null;

        if (current.gameMemoryImages.Count != current.CardCount)
            return $"a board of {current.CardCount} cards deals {current.gameMemoryImages.Count} pictures";
        counts.Clear();
        foreach (var picture in current.gameMemoryImages) counts[picture.Name] = counts.GetValueOrDefault(picture.Name) + 1;
        foreach (var (name, count) in counts)
            if (count != 2) return $"picture \"{name}\" lies on {count} cards";

        foreach (var button in current.btns)
        {
            var gone = button.Owner.GetComponent<Image>() is { } image && image.Color.A <= 0f;
            // Found means both disabled and fully transparent; a remembered card that loses either
            // one is the fault.
            if (!button.Interactable && gone) found.Add(button);
            else if (found.Contains(button)) return $"found card \"{button.Owner.Name}\" reacts again";
        }
        return null;
    }

    public void Reset()
    {
        board = null;
        found.Clear();
    }
}
