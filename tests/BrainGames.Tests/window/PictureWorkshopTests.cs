/*
 * Checks painting on worker threads without opening a window. Each test builds its own workshop
 * and polls it, because a picture arrives some time after it is first wanted. TryTake returning
 * true means the outcome is settled: pixels for a painted picture, null for one that failed.
 * Pixels taken belong to the taker, so the tests that use Take dispose of them.
 */
using BrainGames.Art;
using BrainGames.Platform.Raylib;
using BrainGames.Platform.Rendering;
using BrainGames.Platform.Services;

namespace BrainGames.Tests.Window;

/// <summary>The window's painting on workers, which needs no window: pictures painted ahead, and a broken one left out.</summary>
public class PictureWorkshopTests
{
    [Fact]
    public void A_picture_that_throws_while_painting_is_told_in_one_line_and_left_out_while_the_others_arrive()
    {
        var problems = new StringWriter();
        using var workshop = new PictureWorkshop(new ProblemReporter(problems));
        var broken = new Sprite("broken picture", 8, 8, () => throw new InvalidCastException("the brush broke"));
        // An 8 by 8 picture needs 8 * 8 * 4 = 256 bytes; these 10 make it fail without the painter
        // throwing.
        var wrongSize = new Sprite("short picture", 8, 8, () => new byte[10]);
        var good = GameArt.Star;

        foreach (var sprite in new[] { broken, wrongSize, good }) workshop.Ask(sprite);
        var results = new Dictionary<Sprite, PaintedPixels?>();
        var waited = System.Diagnostics.Stopwatch.StartNew();
        // A null counts as a result too, so all three sprites must settle to end the loop early.
        // If one has not within 20 seconds, looking it up below throws and the test fails.
        while (results.Count < 3 && waited.Elapsed < TimeSpan.FromSeconds(20))
        {
            foreach (var sprite in new[] { broken, wrongSize, good })
                if (!results.ContainsKey(sprite) && workshop.TryTake(sprite, out var pixels)) results[sprite] = pixels;
            Thread.Sleep(5);
        }

        Assert.Null(results[broken]);
        Assert.Null(results[wrongSize]);
        Assert.Equal(good.Width * good.Height * 4, results[good]!.ByteCount);
        var lines = problems.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // One line for each failed picture, however often it was polled, and none for the star.
        Assert.Equal(2, lines.Length);
        Assert.Contains(lines, l => l.Contains("broken picture") && l.Contains("the brush broke"));
        Assert.Contains(lines, l => l.Contains("short picture"));
    }

    [Fact]
    public void A_picture_handed_on_keeps_no_pixels_of_its_own_and_is_not_painted_twice()
    {
        var paints = 0;
        // The count goes up on a worker thread, hence Interlocked; 64 bytes is 4 * 4 * 4.
        var sprite = new Sprite("counted", 4, 4, () => { Interlocked.Increment(ref paints); return new byte[64]; });
        using var workshop = new PictureWorkshop(new ProblemReporter(TextWriter.Null));
        workshop.Ask(sprite);
        workshop.Ask(sprite);
        using var pixels = Take(workshop, sprite);
        Assert.NotNull(pixels);
        Assert.False(sprite.IsPainted);

        workshop.Ask(sprite);
        // Leaves time for a wrongly started second painting to show in the count.
        Thread.Sleep(50);
        Assert.False(workshop.TryTakePainted(sprite, out _));
        Assert.Equal(1, paints);
    }

    [Fact]
    public void A_picture_forgotten_once_it_left_the_card_is_painted_again_when_its_scene_comes_back()
    {
        var paints = 0;
        var sprite = new Sprite("counted", 4, 4, () => { Interlocked.Increment(ref paints); return new byte[64]; });
        using var workshop = new PictureWorkshop(new ProblemReporter(TextWriter.Null));
        for (var visit = 1; visit <= 2; visit++)
        {
            // Nothing calls Ask here, so polling alone must get the picture painted. Forget at the
            // end of the first visit lets the second raise the count to 2.
            using var pixels = Take(workshop, sprite);
            Assert.NotNull(pixels);
            Assert.Equal(visit, paints);
            workshop.Forget(sprite);
        }
    }

    [Fact]
    public void A_picture_is_painted_at_the_scale_the_window_wants_and_again_when_that_changes()
    {
        using var workshop = new PictureWorkshop(new ProblemReporter(TextWriter.Null)) { Scale = 2f / 3f };
        var mascot = GameArt.Mascot;
        // The mascot measures 420 each way at scale 1: 420 * 2/3 = 280 here, and 420 * 2 = 840
        // below.
        using (var small = Take(workshop, mascot))
            Assert.Equal((280, 280, 2f / 3f), (small!.Width, small.Height, small.Scale));

        workshop.Scale = 2f;
        // Asked for at the same scale again, nothing is painted; at the new one, it is.
        using var large = Take(workshop, mascot);
        Assert.Equal((840, 840, 2f), (large!.Width, large.Height, large.Scale));
    }

    internal static PaintedPixels? Take(PictureWorkshop workshop, Sprite sprite)
    {
        PaintedPixels? pixels;
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!workshop.TryTake(sprite, out pixels) && waited.Elapsed < TimeSpan.FromSeconds(20)) Thread.Sleep(5);
        // Judged by the clock, not by the pixels, since null is a valid answer for a picture that
        // failed.
        Assert.True(waited.Elapsed < TimeSpan.FromSeconds(20), $"{sprite.Name} was never painted");
        return pixels;
    }
}
