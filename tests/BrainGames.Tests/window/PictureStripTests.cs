using BrainGames.Platform.Raylib;
using BrainGames.Platform.Rendering;
using BrainGames.Platform.Services;
using Raylib_cs;

namespace BrainGames.Tests.Window;

/// <summary>
/// A large picture goes to the card in strips over several frames, so no frame pays for all of
/// it; it is drawn only once every row is there. Decided without a window, with a card that
/// takes a few milliseconds for each strip, as a software renderer does.
/// </summary>
public class PictureStripTests
{
    [Fact]
    public void A_large_picture_goes_up_a_few_strips_a_frame_and_is_drawn_only_once_all_its_rows_are_there()
    {
        var card = new SlowCard(TimeSpan.FromMilliseconds(3));
        using var workshop = new PictureWorkshop(new ProblemReporter(TextWriter.Null)) { Scale = 1f };
        using var cache = new TextureCache(workshop, new ProblemReporter(TextWriter.Null), card);
        // 8 MB, as a full-view picture at 1920x1080 is.
        var picture = new Sprite("full view", 1920, 1080, () => new byte[1920 * 1080 * 4]);
        Assert.True(workshop.WaitUntilPainted(picture, TimeSpan.FromSeconds(20)));

        var frames = 0;
        var mostStripsAFrame = 0;
        Texture2D drawn = default;
        while (drawn.Id == 0 && frames < 100)
        {
            cache.BeginFrame();
            var sentBefore = card.Rows.Count;
            var misses = cache.Misses;
            drawn = cache.Get(picture);
            if (drawn.Id == 0) Assert.Equal(misses + 1, cache.Misses);
            mostStripsAFrame = Math.Max(mostStripsAFrame, card.Rows.Count - sentBefore);
            frames++;
        }

        Assert.True(frames >= 3, $"all of it went up in {frames} frames");
        // The frame's 5 ms, and the strip under way when they ran out.
        Assert.InRange(mostStripsAFrame, 1, 3);
        var rows = 0;
        foreach (var (first, count) in card.Rows)
        {
            Assert.Equal(rows, first);
            rows += count;
        }
        Assert.Equal(1080, rows);
        Assert.Equal(1920L * 1080 * 4, cache.Bytes);
        Assert.Equal(card.Reserved, drawn.Id);
        // Whole now: drawing it again sends nothing and misses nothing.
        var missesWhole = cache.Misses;
        var sent = card.Rows.Count;
        cache.BeginFrame();
        Assert.Equal(drawn.Id, cache.Get(picture).Id);
        Assert.Equal((missesWhole, sent), (cache.Misses, card.Rows.Count));
    }

    [Fact]
    public void A_small_picture_goes_up_whole_in_the_frame_that_draws_it()
    {
        var card = new SlowCard(TimeSpan.Zero);
        using var workshop = new PictureWorkshop(new ProblemReporter(TextWriter.Null)) { Scale = 1f };
        using var cache = new TextureCache(workshop, new ProblemReporter(TextWriter.Null), card);
        var picture = new Sprite("button", 200, 200, () => new byte[200 * 200 * 4]);
        Assert.True(workshop.WaitUntilPainted(picture, TimeSpan.FromSeconds(20)));

        cache.BeginFrame();
        Assert.NotEqual(0u, cache.Get(picture).Id);
        Assert.Empty(card.Rows);
    }

    /// <summary>A card that takes its time for each strip and remembers which rows came, in order.</summary>
    private sealed class SlowCard(TimeSpan perStrip) : IPictureCard
    {
        private uint next = 1;
        public List<(int First, int Count)> Rows { get; } = new();
        public uint Reserved { get; private set; }

        public Texture2D Send(PaintedPixels pixels) => new() { Id = next++, Width = pixels.Width, Height = pixels.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

        public Texture2D Reserve(int width, int height)
        {
            Reserved = next++;
            return new() { Id = Reserved, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        }

        public void SendRows(Texture2D texture, PaintedPixels pixels, int firstRow, int rows)
        {
            Thread.Sleep(perStrip);
            Rows.Add((firstRow, rows));
        }

        public void Free(Texture2D texture) { }
    }
}
