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
/// A picture that fails to paint is reported once and stays missing; the game goes on.
/// </summary>
internal sealed class PictureWorkshop : IDisposable
{
    private static readonly int WorkerCount = Math.Clamp(Environment.ProcessorCount - 2, 1, 4);
    // While the window opens only the first frame's few pictures are painted, and the opening itself wants the machine.
    private const int OpeningWorkers = 2;

    private readonly ConcurrentDictionary<Sprite, bool> asked = new(ReferenceEqualityComparer.Instance);
    private readonly ConcurrentDictionary<Sprite, byte[]?> painted = new(ReferenceEqualityComparer.Instance);
    private readonly BlockingCollection<Sprite> waiting = new(new ConcurrentQueue<Sprite>());
    private readonly ConcurrentQueue<Sprite> finished = new();
    private readonly ProblemReporter problems;
    private readonly object paintedGate = new();

    private int started;
    private int widened;

    public PictureWorkshop(ProblemReporter problems) => this.problems = problems;

    /// <summary>Puts the picture in line to be painted unless it is painted or in line already.</summary>
    public void Ask(Sprite sprite)
    {
        if (!asked.TryAdd(sprite, true)) return;
        // The painters start with the first picture asked for, which is on a worker at start-up, so
        // starting them costs the thread that opens the window nothing.
        if (Interlocked.Exchange(ref started, 1) == 0) StartWorkers(Math.Min(OpeningWorkers, WorkerCount));
        try
        {
            waiting.Add(sprite);
        }
        catch (InvalidOperationException)
        {
            // The window is closing; nobody will draw the picture.
        }
    }

    /// <summary>
    /// The finished pixels (null for a picture that failed), or false while they are still being
    /// painted; a picture not asked for yet is asked for now.
    /// </summary>
    public bool TryTake(Sprite sprite, out byte[]? pixels)
    {
        if (painted.TryGetValue(sprite, out pixels)) return true;
        Ask(sprite);
        return false;
    }

    /// <summary>Waits, at most as long as given, for the picture to be painted; whether it is.</summary>
    public bool WaitUntilPainted(Sprite sprite, TimeSpan patience)
    {
        Ask(sprite);
        var deadline = Environment.TickCount64 + (long)patience.TotalMilliseconds;
        lock (paintedGate)
            while (!painted.ContainsKey(sprite))
            {
                var left = deadline - Environment.TickCount64;
                if (left <= 0) return false;
                Monitor.Wait(paintedGate, (int)left);
            }
        return true;
    }

    /// <summary>A picture painted since it was asked for, to upload ahead of its first use.</summary>
    public bool TryTakeFinished(out Sprite sprite) => finished.TryDequeue(out sprite!);

    /// <summary>Forgets a picture that now lives on the graphics card; its pixels go with it.</summary>
    public void Done(Sprite sprite)
    {
        painted.TryRemove(sprite, out _);
        sprite.ForgetPixels();
    }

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
        painted.TryRemove(sprite, out _);
        asked.TryRemove(sprite, out _);
    }

    /// <summary>Lets the workers go once the pictures in hand are done; nothing new is taken on.</summary>
    public void Dispose() => waiting.CompleteAdding();

    private void Work()
    {
        foreach (var sprite in waiting.GetConsumingEnumerable()) Paint(sprite);
    }

    private void Paint(Sprite sprite)
    {
        byte[]? pixels = null;
        try
        {
            pixels = sprite.Pixels;
        }
        catch (Exception e)
        {
            problems.Report($"picture {sprite.Name} could not be painted and is left out: {e.GetType().Name}: {e.Message}");
        }
        painted[sprite] = pixels;
        finished.Enqueue(sprite);
        lock (paintedGate) Monitor.PulseAll(paintedGate);
    }
}
