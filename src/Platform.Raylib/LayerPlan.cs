using System.Runtime.InteropServices;
using BrainGames.Platform.Rendering;
using BrainGames.Platform.Scenes;

namespace BrainGames.Platform.Raylib;

/// <summary>
/// Splits a frame's draw list into what is drawn afresh and what is kept as cached layers. A
/// command that has not changed for a while is settled; each unbroken run of settled commands
/// in drawing order can be a layer, drawn once into a picture of its own and then only laid on
/// the screen, while what moves (a bob, a drag, sparkles) is drawn between the layers every
/// frame, so the drawing order stays as it is. The background colour is drawn under all of it
/// and never touches a layer.
/// A layer is drawn again only when its run is not exactly what it holds: a command in it that
/// changed (a picture, a text, a colour, a place), came, went or swapped places, or a new
/// window size.
/// </summary>
internal sealed class LayerPlan
{
    /// <summary>At most this many layers, the longest runs first; shorter runs are drawn afresh.</summary>
    public const int MostLayers = 3;
    /// <summary>Frames a command must stay unchanged to join a layer, so a pause in a motion does not remake one.</summary>
    public const int SettleFrames = 20;

    private readonly Dictionary<(SceneObject, DrawKind), Seen> seen = new();
    private readonly Layer[] layers = new Layer[MostLayers];
    private readonly List<Step> steps = new();
    private readonly List<(int Start, int Count)> runs = new();
    private readonly bool[] runTaken = new bool[MostLayers];
    private int frame;

    public LayerPlan()
    {
        for (var i = 0; i < layers.Length; i++) layers[i] = new Layer();
    }

    /// <summary>The frame in drawing order: ranges of the draw list drawn afresh, and layers laid on.</summary>
    public IReadOnlyList<Step> Steps => steps;

    /// <summary>Whether the layer must be drawn into its picture before it is laid on the screen this frame.</summary>
    public bool NeedsDrawing(int layer) => !layers[layer].Valid;

    /// <summary>The layer's picture now holds its run; an incomplete one (a picture still being painted) is drawn again next time.</summary>
    public void LayerDrawn(int layer, bool complete) => layers[layer].Valid = complete;

    /// <summary>Plans a frame; <paramref name="frameNumber"/> counts every frame, drawn or not, so settling takes real time.</summary>
    public void Plan(DrawList list, ScreenView view, int frameNumber)
    {
        frame = frameNumber;
        var commands = list.Commands;
        FindRuns(commands);
        ChooseLongestRuns();
        AssignLayers(commands, view.Version);
        MakeSteps(commands.Count);
        if (seen.Count > 2 * commands.Count + 64) ForgetUnseen();
    }

    /// <summary>Whether the command has stayed as it is long enough to be cached; updates what was seen of it.</summary>
    private bool Settled(in DrawCommand command)
    {
        // Several commands of one object and kind (sparkles of one effect) cannot be told apart from frame to frame.
        if (command.Object is null) return false;
        ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(seen, (command.Object, command.Kind), out var existed);
        if (existed && entry.SeenFrame == frame)
        {
            entry.Changed = frame;
            return false;
        }
        if (!existed || !DrawnAlike.Same(entry.Command, command))
        {
            entry.Command = command;
            entry.Changed = frame;
        }
        entry.SeenFrame = frame;
        return frame - entry.Changed >= SettleFrames;
    }

    private void FindRuns(IReadOnlyList<DrawCommand> commands)
    {
        runs.Clear();
        var start = -1;
        for (var i = 0; i < commands.Count; i++)
        {
            var settled = Settled(commands[i]);
            if (settled && start < 0) start = i;
            if (!settled && start >= 0)
            {
                runs.Add((start, i - start));
                start = -1;
            }
        }
        if (start >= 0) runs.Add((start, commands.Count - start));
    }

    // Keeps the longest runs, in drawing order; a sort would allocate a comparer each frame.
    private void ChooseLongestRuns()
    {
        while (runs.Count > MostLayers)
        {
            var shortest = 0;
            for (var i = 1; i < runs.Count; i++)
                if (runs[i].Count <= runs[shortest].Count) shortest = i;
            runs.RemoveAt(shortest);
        }
    }

    private void AssignLayers(IReadOnlyList<DrawCommand> commands, int view)
    {
        Array.Clear(runTaken);
        for (var l = 0; l < layers.Length; l++) layers[l].Run = -1;
        // A layer that already holds a run keeps it and is not drawn again.
        for (var r = 0; r < runs.Count; r++)
            for (var l = 0; l < layers.Length; l++)
            {
                if (layers[l].Run >= 0 || !layers[l].Holds(commands, runs[r], view)) continue;
                layers[l].Run = r;
                runTaken[r] = true;
                break;
            }
        for (var r = 0; r < runs.Count; r++)
        {
            if (runTaken[r]) continue;
            for (var l = 0; l < layers.Length; l++)
            {
                if (layers[l].Run >= 0) continue;
                layers[l].Run = r;
                layers[l].Take(commands, runs[r], view);
                break;
            }
        }
    }

    private void MakeSteps(int count)
    {
        steps.Clear();
        var next = 0;
        for (var r = 0; r < runs.Count; r++)
        {
            var (start, length) = runs[r];
            if (start > next) steps.Add(new Step(next, start - next, -1));
            steps.Add(new Step(start, length, LayerOf(r)));
            next = start + length;
        }
        if (count > next) steps.Add(new Step(next, count - next, -1));
    }

    private int LayerOf(int run)
    {
        for (var l = 0; l < layers.Length; l++)
            if (layers[l].Run == run) return l;
        return -1;
    }

    private void ForgetUnseen()
    {
        foreach (var (key, entry) in seen)
            if (entry.SeenFrame != frame) seen.Remove(key);
    }

    /// <summary>Draw list entries from <see cref="Start"/>, drawn afresh (<see cref="Layer"/> -1) or laid on as that layer.</summary>
    public readonly record struct Step(int Start, int Count, int Layer);

    private struct Seen
    {
        public DrawCommand Command;
        public int Changed;
        public int SeenFrame;
    }

    private sealed class Layer
    {
        private readonly List<DrawCommand> held = new();
        private int view = -1;

        public int Run = -1;
        public bool Valid;

        public bool Holds(IReadOnlyList<DrawCommand> commands, (int Start, int Count) run, int screenView)
        {
            if (!Valid || view != screenView || held.Count != run.Count) return false;
            for (var i = 0; i < run.Count; i++)
                if (!DrawnAlike.Same(held[i], commands[run.Start + i])) return false;
            return true;
        }

        public void Take(IReadOnlyList<DrawCommand> commands, (int Start, int Count) run, int screenView)
        {
            held.Clear();
            for (var i = 0; i < run.Count; i++) held.Add(commands[run.Start + i]);
            view = screenView;
            Valid = false;
        }
    }
}
