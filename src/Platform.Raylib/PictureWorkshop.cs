using System.Collections.Concurrent;
using BrainGames.Platform.Rendering;
using BrainGames.Platform.Services;

namespace BrainGames.Platform.Raylib;

/// <summary>
/// Paints pictures on worker threads, so the frame loop never waits for a painter: pictures are
/// asked for ahead (a scene's pictures as soon as it is built, while the window opens or while
/// the transition covers the screen) and picked up on the main thread once they are ready.
/// A picture that fails to paint is reported once and stays missing; the game goes on.
/// </summary>
internal sealed class PictureWorkshop
{
    private readonly ConcurrentDictionary<Sprite, bool> asked = new(ReferenceEqualityComparer.Instance);
    private readonly ConcurrentDictionary<Sprite, byte[]?> painted = new(ReferenceEqualityComparer.Instance);
    private readonly ConcurrentQueue<Sprite> finished = new();
    private readonly ProblemReporter problems;

    public PictureWorkshop(ProblemReporter problems) => this.problems = problems;

    /// <summary>Starts painting the picture unless it is painted or under way already.</summary>
    public void Ask(Sprite sprite)
    {
        if (asked.TryAdd(sprite, true)) Task.Run(() => Paint(sprite));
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

    /// <summary>A picture painted since it was asked for, to upload ahead of its first use.</summary>
    public bool TryTakeFinished(out Sprite sprite) => finished.TryDequeue(out sprite!);

    /// <summary>Forgets a picture that now lives on the graphics card; its pixels go with it.</summary>
    public void Done(Sprite sprite)
    {
        painted.TryRemove(sprite, out _);
        sprite.ForgetPixels();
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
    }
}
