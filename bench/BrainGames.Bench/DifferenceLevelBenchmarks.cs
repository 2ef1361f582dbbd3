using BenchmarkDotNet.Attributes;
using BrainGames;
using BrainGames.Art;
using BrainGames.Games.Difference;
using BrainGames.Games.Difference.Art;
using BrainGames.Platform.Hosting;

namespace BrainGames.Bench;

/// <summary>
/// A find-the-difference level: one frame at rest, one frame while a found ring pops in, and
/// painting the level's two pictures from scratch, as the first visit to the level does.
/// </summary>
[MemoryDiagnoser]
public class DifferenceLevelBenchmarks
{
    private HeadlessHost resting = null!;
    private HeadlessHost finding = null!;
    private int frame;

    [Params(1, 5)]
    public int Level { get; set; } = 1;

    [GlobalSetup]
    public void Setup()
    {
        resting = SteadyScene.Launch(SceneNames.DifferenceLevel(Level));
        finding = DifferenceLevelScene.Launch(SceneNames.DifferenceLevel(Level));
    }

    [Benchmark]
    public void FrameAtRest() => resting.Frame();

    [Benchmark]
    public void FrameWhileARingPops() => DifferenceLevelScene.FindFrame(finding, ref frame);

    [Benchmark]
    public int PaintBothPictures()
    {
        var world = DifferenceLevel.Ring.Numbered(Level).Painting;
        var left = RgbaPicture.Paint(DifferencePainting.Width, DifferencePainting.Height, c => world.Paint(c, DifferenceChanges.None));
        var right = RgbaPicture.Paint(DifferencePainting.Width, DifferencePainting.Height, c => world.Paint(c, DifferenceChanges.All));
        return left.Length + right.Length;
    }
}
