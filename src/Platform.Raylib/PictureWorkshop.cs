using System.Collections.Concurrent;
using BrainGames.Platform.Rendering;
using BrainGames.Platform.Services;

namespace BrainGames.Platform.Raylib;

/// <summary>
/// Paints pictures on a few worker threads, so the frame loop never waits for a painter: pictures
/// are asked for ahead (a scene's pictures as soon as it is built, while the window opens or while
/// the transition covers the screen) and picked up on the main thread once they are ready, in the
/// order they were asked for. The workers are few, so the window opening, the frame loop and a
/// software renderer's own threads keep their share of the machine.
/// Each picture is painted at the scale the window wants (<see cref="Scale"/>); when that changes,
/// a picture asked for again is painted again at the new one, and a painting made for a scale no
/// longer wanted is dropped unless nothing better is there.
/// A picture that fails to paint is reported once and stays missing; the game goes on.
/// </summary>
internal sealed class PictureWorkshop : IDisposable
{
    private static readonly int WorkerCount = Math.Clamp(Environment.ProcessorCount - 2, 1, 4);
    // While the window opens only the first frame's few pictures are painted, and the opening itself wants the machine.
    private const int OpeningWorkers = 2;

    // Guards both maps, so a painting handed to the main thread is never replaced under it.
    private readonly object gate = new();
    // The scale each picture is in line for or was painted at.
    private readonly Dictionary<Sprite, float> asked = new(ReferenceEqualityComparer.Instance);
    // Paintings not picked up yet; null for a picture that failed.
    private readonly Dictionary<Sprite, PaintedPixels?> painted = new(ReferenceEqualityComparer.Instance);
    private readonly BlockingCollection<(Sprite Sprite, float Scale)> waiting = new(new ConcurrentQueue<(Sprite, float)>());
    private readonly ConcurrentQueue<Sprite> finished = new();
    private readonly ProblemReporter problems;

    private int started;
    private int widened;
    private int busy;
    private float scale = 1f;

    public PictureWorkshop(ProblemReporter problems) => this.problems = problems;

    /// <summary>Window pixels per canvas unit that pictures are painted for from now on.</summary>
    public float Scale
    {
        get => Volatile.Read(ref scale);
        set => Volatile.Write(ref scale, value);
    }

    /// <summary>Puts the picture in line to be painted at the wanted scale, unless it is painted or in line for it already.</summary>
    public void Ask(Sprite sprite)
    {
        var wanted = sprite.ScaleFor(Scale);
        lock (gate)
        {
            if (asked.TryGetValue(sprite, out var inLine) && inLine == wanted) return;
            asked[sprite] = wanted;
        }
        // The painters start with the first picture asked for, which is on a worker at start-up, so
        // starting them costs the thread that opens the window nothing.
        if (Interlocked.Exchange(ref started, 1) == 0) StartWorkers(Math.Min(OpeningWorkers, WorkerCount));
        try
        {
            waiting.Add((sprite, wanted));
        }
        catch (InvalidOperationException)
        {
            // The window is closing; nobody will draw the picture.
        }
    }

    /// <summary>
    /// The finished painting (null for a picture that failed), now the caller's, or false while
    /// none is ready; a picture not asked for at the wanted scale is asked for now.
    /// </summary>
    public bool TryTake(Sprite sprite, out PaintedPixels? pixels)
    {
        if (TryTakePainted(sprite, out pixels)) return true;
        Ask(sprite);
        return false;
    }

    /// <summary>The finished painting, if there is one, without asking for anything.</summary>
    public bool TryTakePainted(Sprite sprite, out PaintedPixels? pixels)
    {
        lock (gate) return painted.Remove(sprite, out pixels);
    }

    /// <summary>Whether a painting at the wanted scale has been made and is ready to be picked up.</summary>
    public bool HasCurrent(Sprite sprite)
    {
        var wanted = sprite.ScaleFor(Scale);
        lock (gate) return painted.TryGetValue(sprite, out var pixels) && (pixels is null || pixels.Scale == wanted);
    }

    /// <summary>Waits, at most as long as given, for the picture to be painted; whether it is.</summary>
    public bool WaitUntilPainted(Sprite sprite, TimeSpan patience)
    {
        Ask(sprite);
        var deadline = Environment.TickCount64 + (long)patience.TotalMilliseconds;
        lock (gate)
            while (!painted.ContainsKey(sprite))
            {
                var left = deadline - Environment.TickCount64;
                if (left <= 0) return false;
                Monitor.Wait(gate, (int)left);
            }
        return true;
    }

    /// <summary>A picture painted since it was asked for, to upload ahead of its first use.</summary>
    public bool TryTakeFinished(out Sprite sprite) => finished.TryDequeue(out sprite!);

    /// <summary>Once the window is up: the rest of the painters start.</summary>
    public void Widen()
    {
        if (Interlocked.Exchange(ref widened, 1) == 0) StartWorkers(WorkerCount - Math.Min(OpeningWorkers, WorkerCount));
    }

    private void StartWorkers(int count)
    {
        for (var i = 0; i < count; i++)
            new Thread(Work) { IsBackground = true, Name = "picture painter" }.Start();
    }

    /// <summary>Forgets that a picture was ever asked for, once it has left the card: asked for again, it is painted again.</summary>
    public void Forget(Sprite sprite)
    {
        PaintedPixels? dropped;
        lock (gate)
        {
            painted.Remove(sprite, out dropped);
            asked.Remove(sprite);
        }
        dropped?.Dispose();
    }

    /// <summary>Lets the workers go once the pictures in hand are done; nothing new is taken on.</summary>
    public void Dispose() => waiting.CompleteAdding();

    private void Work()
    {
        foreach (var (sprite, wanted) in waiting.GetConsumingEnumerable())
        {
            Interlocked.Increment(ref busy);
            Paint(sprite, wanted);
            // The last painter to finish a burst gives the room its painting used back.
            if (Interlocked.Decrement(ref busy) == 0 && waiting.Count == 0) NativeHeap.GiveBackFreeRoom();
        }
    }

    private void Paint(Sprite sprite, float wanted)
    {
        // Asked for again at another scale, or forgotten, since it was put in line: that is painted instead, or not at all.
        lock (gate)
            if (!asked.TryGetValue(sprite, out var inLine) || inLine != wanted) return;
        PaintedPixels? pixels = null;
        try
        {
            pixels = sprite.PaintAt(wanted);
        }
        catch (Exception e)
        {
            problems.Report($"picture {sprite.Name} could not be painted and is left out: {e.GetType().Name}: {e.Message}");
        }
        PaintedPixels? replaced;
        lock (gate)
        {
            if (!asked.TryGetValue(sprite, out var stillWanted) || stillWanted != wanted)
            {
                // Forgotten or wanted at another scale while it was painted: nobody will pick this one up.
                pixels?.Dispose();
                return;
            }
            painted.Remove(sprite, out replaced);
            painted[sprite] = pixels;
            Monitor.PulseAll(gate);
        }
        replaced?.Dispose();
        finished.Enqueue(sprite);
    }
}
