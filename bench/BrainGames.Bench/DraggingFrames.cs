using System.Numerics;
using BrainGames.Games.DragAndDrop;
using BrainGames.Platform.Hosting;

namespace BrainGames.Bench;

/// <summary>Bytes a drag-and-drop level allocates per frame, at rest and with a picture being dragged.</summary>
internal static class DraggingFrames
{
    /// <summary>Presses on the first picture of the level and starts dragging it; gives back where the finger is.</summary>
    public static Vector2 Press(HeadlessHost host)
    {
        var picture = host.Runtime.Objects.First(o => o.GetComponent<DragDrop>() is not null);
        var at = host.CenterOf(picture);
        host.PointerDown(at);
        host.PointerMove(at + new Vector2(30, 0));
        host.PointerMove(at);
        return at;
    }

    public static void Print(int frames = 20_000)
    {
        var scene = DragDropLevel.Ring.SceneOf(1);
        Console.WriteLine($"{scene} at rest: {SteadyScene.BytesPerFrame(scene):0.##} bytes allocated per frame");

        var host = SteadyScene.Launch(scene);
        var at = Press(host);
        // Past the debug log's own store of lines, which fills once and then stays as it is.
        for (var i = 0; i < 12_000; i++) host.PointerMove(at + (i % 2 == 0 ? new Vector2(40, 25) : Vector2.Zero));
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++) host.PointerMove(at + (i % 2 == 0 ? new Vector2(40, 25) : Vector2.Zero));
        var bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
        Console.WriteLine($"{scene} during a drag: {bytes:0.##} bytes allocated per frame");
    }
}
