using BrainGames.Art;
using BrainGames.Platform.Raylib;
using BrainGames.Platform.Rendering;
using BrainGames.Platform.Services;
using Raylib_cs;

namespace BrainGames.Tests.Window;

/// <summary>
/// Pictures painted at the window's own pixel size, decided without a window: the scale for a
/// window size, when a resize has rested long enough to paint again, and the old pictures drawn
/// until their new ones are on the card.
/// </summary>
public class PictureScaleTests
{
    public static TheoryData<int, int, float, int, int> Windows => new()
    {
        // window, scale, the mascot's and the title's painted width
        { 1280, 720, 2f / 3f, 280, 800 },
        { 1920, 1080, 1f, 420, 1200 },
        { 3840, 2160, 2f, 840, 2400 },
        // letterboxed: the view's height is what counts
        { 1920, 1200, 1f, 420, 1200 },
        { 2560, 1080, 1f, 420, 1200 },
        // beyond 4K the pictures are magnified rather than held at several hundred megabytes
        { 7680, 4320, 2f, 840, 2400 },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void A_picture_is_painted_at_the_window_pixels_its_view_gives_each_canvas_unit(int width, int height, float scale, int mascotWidth, int titleWidth)
    {
        var view = new ScreenView();
        view.FitWindow(width, height);

        var wanted = PaintScaleWatch.For(view);

        Assert.Equal(scale, wanted, 4);
        Assert.Equal((mascotWidth, mascotWidth), GameArt.Mascot.PixelSize(wanted));
        Assert.Equal(titleWidth, BrainGames.Shell.Art.ShellArt.Title.PixelSize(wanted).Width);
    }

    [Fact]
    public void At_the_1920x1080_view_a_picture_is_painted_exactly_as_at_its_own_size()
    {
        using var painted = GameArt.PlayButton.PaintAt(1f);
        Assert.True(painted.Bytes.SequenceEqual(GameArt.PlayButton.Pixels), "painting at scale 1 differs from the picture's own pixels");
    }

    [Fact]
    public void A_picture_painted_larger_is_the_same_drawing_in_more_pixels()
    {
        var star = GameArt.Star;
        using var large = star.PaintAt(2f);
        var small = star.Pixels;
        // Every other pixel of the large painting, against the picture at its own size: the same
        // colours where the picture is flat (edges may differ by their smoothing).
        var close = 0;
        for (var y = 0; y < star.Height; y++)
            for (var x = 0; x < star.Width; x++)
            {
                var a = ((2 * y) * large.Width + 2 * x) * 4;
                var b = (y * star.Width + x) * 4;
                if (Math.Abs(large.Bytes[a + 3] - small[b + 3]) <= 40) close++;
            }
        Assert.Equal((256, 256), (large.Width, large.Height));
        Assert.True(close >= star.Width * star.Height * 9 / 10, $"only {close} of {star.Width * star.Height} pixels match in cover");
    }

    public static TheoryData<string, (int Width, int Height, float Seconds)[], float?> Resizes => new()
    {
        // what the window does, frame by frame at 60 a second (size, seconds held), and the scale painted again at, if any
        { "it stays as it is", [(1280, 720, 2f)], null },
        { "it grows and rests there", [(1920, 1080, 0.5f)], 1f },
        { "it passes through a size for less than the settling time and comes back", [(1920, 1080, 0.2f), (1280, 720, 1f)], null },
        { "its corner is dragged on and on, then let go", [.. Enumerable.Range(0, 60).Select(i => (1280 + 8 * i, 720 + 4 * i, 1 / 60f)), (1760, 990, 0.5f)], 990f / 1080f },
        { "it grows by less than a pixel of the view's height", [(1281, 720, 1f)], null },
        { "it grows by a pixel of the view's height", [(1282, 721, 1f)], 721f / 1080f },
        { "it grows to the whole of a 4K screen", [(3840, 2160, 0.5f)], 2f },
    };

    [Theory]
    [MemberData(nameof(Resizes))]
    public void Pictures_are_painted_again_only_once_a_new_size_has_rested(string what, (int Width, int Height, float Seconds)[] steps, float? paintedAgainAt)
    {
        var view = new ScreenView();
        view.FitWindow(1280, 720);
        var watch = new PaintScaleWatch(PaintScaleWatch.For(view));
        float? repainted = null;
        var repaints = 0;
        var ranFor = 0f;
        foreach (var (width, height, seconds) in steps)
        {
            view.FitWindow(width, height);
            for (var held = 0f; held < seconds - 1e-4f; held += 1 / 60f)
            {
                ranFor += 1 / 60f;
                if (!watch.Observe(view, 1 / 60f)) continue;
                repaints++;
                repainted = watch.Painted;
                // Not before the size has rested for the settling time.
                Assert.True(held >= PaintScaleWatch.SettleSeconds - 1e-4f, $"{what}: painted again {held:0.000} s after the last change");
            }
        }
        Assert.True(repaints <= 1, $"{what}: painted again {repaints} times");
        if (paintedAgainAt is { } scale) Assert.Equal(scale, repainted ?? 0f, 4);
        else Assert.Null(repainted);
        Assert.True(ranFor > 0);
    }

    [Fact]
    public void After_a_settled_resize_the_old_picture_stays_drawn_until_its_new_one_is_on_the_card()
    {
        var card = new CountingCard();
        using var workshop = new PictureWorkshop(new ProblemReporter(TextWriter.Null)) { Scale = 1f };
        using var cache = new TextureCache(workshop, new ProblemReporter(TextWriter.Null), card);
        var release = new ManualResetEventSlim(true);
        var picture = new Sprite("held picture", 40, 20, (_, _, _, scaleX, _) =>
        {
            if (scaleX != 1f) release.Wait(TimeSpan.FromSeconds(20));
        });
        var shown = new DrawList();
        var first = WaitForCurrent(cache, picture, 1f);
        Assert.Equal((40, 20), (first.Width, first.Height));

        release.Reset();
        cache.Rescale(2f, shown);
        for (var frame = 0; frame < 10; frame++)
        {
            cache.BeginFrame();
            var misses = cache.Misses;
            var drawn = cache.Get(picture);
            // Still the old one, drawn stretched, and the frame counts as one to draw again.
            Assert.Equal(first.Id, drawn.Id);
            Assert.Equal(misses + 1, cache.Misses);
            cache.UploadAhead();
            Thread.Sleep(5);
        }
        Assert.Empty(card.Freed);

        release.Set();
        var second = WaitForCurrent(cache, picture, 2f);
        Assert.Equal((80, 40), (second.Width, second.Height));
        Assert.NotEqual(first.Id, second.Id);
        Assert.Equal([first.Id], card.Freed);
        Assert.Equal(80 * 40 * 4, cache.Bytes);
        // Once replaced, drawing it is complete again.
        var before = cache.Misses;
        cache.BeginFrame();
        Assert.Equal(second.Id, cache.Get(picture).Id);
        Assert.Equal(before, cache.Misses);
    }

    public static TheoryData<int, int, float, float, float, float> Regions => new()
    {
        // the texture's size for a 64x32 picture cut at 16,8 in a 16x16 region; the texels drawn, half a texel in from each side
        { 64, 32, 16.5f, 8.5f, 15f, 15f },
        { 128, 64, 32.5f, 16.5f, 31f, 31f },
        { 43, 21, 16f * 43 / 64 + 0.5f, 8f * 21 / 32 + 0.5f, 16f * 43 / 64 - 1f, 16f * 21 / 32 - 1f },
    };

    [Theory]
    [MemberData(nameof(Regions))]
    public void A_region_is_drawn_from_the_same_part_of_its_source_whatever_scale_the_source_was_painted_at(int textureWidth, int textureHeight, float x, float y, float width, float height)
    {
        var source = new Sprite("board", 64, 32, () => new byte[64 * 32 * 4]);
        var piece = source.Region("piece", 16, 8, 16, 16);

        var texels = DrawListPainter.SourceRectangle(piece, textureWidth, textureHeight, mirrorX: false, mirrorY: false);

        Assert.Equal(x, texels.X, 3);
        Assert.Equal(y, texels.Y, 3);
        Assert.Equal(width, texels.Width, 3);
        Assert.Equal(height, texels.Height, 3);
    }

    public static TheoryData<string, int, int, float, float> Drawn => new()
    {
        // what, window height, texels painted, pixels asked for, pixels drawn across
        { "a 200-unit button at 1280x720, painted 133 texels wide", 720, 133, 200f * 2 / 3, 133f },
        { "the same button breathing a little larger", 720, 133, 200f * 2 / 3 * 1.02f, 200f * 2 / 3 * 1.02f },
        { "the same button at 1920x1080", 1080, 200, 200f, 200f },
        { "the same button still painted for 1920x1080 after the window shrank", 720, 200, 200f * 2 / 3, 200f * 2 / 3 },
    };

    [Theory]
    [MemberData(nameof(Drawn))]
    public void A_picture_shown_at_its_own_size_is_drawn_texel_for_pixel(string what, int windowHeight, int texels, float asked, float drawn)
    {
        var view = new ScreenView();
        view.FitWindow(windowHeight * 16 / 9, windowHeight);
        Assert.True(MathF.Abs(drawn - DrawListPainter.TexelForPixel(asked, 200, 200, texels, view)) < 1e-3f, what);
    }

    private static Texture2D WaitForCurrent(TextureCache cache, Sprite picture, float scale)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (waited.Elapsed < TimeSpan.FromSeconds(20))
        {
            cache.BeginFrame();
            var texture = cache.Get(picture);
            if (texture.Id != 0 && cache.ScaleOf(picture) == scale) return texture;
            cache.UploadAhead();
            Thread.Sleep(5);
        }
        throw new TimeoutException($"{picture.Name} never reached the card at scale {scale}");
    }

    /// <summary>A card that hands out numbered textures and remembers which were let go.</summary>
    private sealed class CountingCard : IPictureCard
    {
        private uint next = 1;
        public List<uint> Freed { get; } = new();

        public Texture2D Send(PaintedPixels pixels) => new() { Id = next++, Width = pixels.Width, Height = pixels.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

        public Texture2D Reserve(int width, int height) => new() { Id = next++, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

        public void SendRows(Texture2D texture, PaintedPixels pixels, int firstRow, int rows) { }

        public void Free(Texture2D texture) => Freed.Add(texture.Id);
    }
}
