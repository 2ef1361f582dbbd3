using BrainGames.Games.Difference;
using BrainGames.Platform.Animation;
using BrainGames.Platform.Hosting;

namespace BrainGames.Bench;

/// <summary>A find-the-difference level at rest, or with a found ring popping in again and again.</summary>
internal static class DifferenceLevelScene
{
    public const string Name = "FtheDLevel1";

    // The ring's clip lasts well under this many frames, so one frame in this many starts it anew.
    private const int FramesPerFind = 20;

    public static HeadlessHost Launch(string scene = Name)
    {
        var host = SteadyScene.Launch(scene);
        host.Runtime.FindComponent<DifferenceLevelScript>()!.SelectedItemCheck(3);
        host.Step(1.0);
        return host;
    }

    /// <summary>One frame, every so often after the ring of difference 3 has started its pop again.</summary>
    public static void FindFrame(HeadlessHost host, ref int frame)
    {
        if (++frame % FramesPerFind == 0)
            host.Require(DifferenceLevelBuilder.CorrectItemName(3)).RequireComponent<AnimationPlayer>().Play();
        host.Frame();
    }

    public static double BytesPerFindFrame(int frames = 10_000)
    {
        var host = Launch();
        var frame = 0;
        for (var i = 0; i < 1000; i++) FindFrame(host, ref frame);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++) FindFrame(host, ref frame);
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
    }
}
