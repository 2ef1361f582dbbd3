using BrainGames.Art;
using BrainGames.Platform.Raylib;
using BrainGames.Platform.Rendering;

namespace BrainGames.Tests.Window;

/// <summary>
/// While the transition's disc hides the whole view, nothing beneath it needs drawing: decided on
/// the real scene change's draw lists, at several window sizes, and on the disc's own pixels.
/// </summary>
public class ViewCoverTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1100, 700)]
    [InlineData(3840, 1600)]
    public void A_scene_arriving_under_its_transition_is_hidden_only_until_the_disc_shrinks_inside_a_corner(int width, int height)
    {
        var host = GameTestHost.Create();
        host.Services.Screen.FitWindow(width, height);
        host.Launch(SceneNames.StartScene);

        var hiddenFrames = 0;
        var shownSince = -1;
        for (var frame = 0; frame < 60; frame++)
        {
            var covered = HiddenBeneath(host.Drawn, host.Services.Screen);
            if (covered)
            {
                Assert.True(shownSince < 0, $"hidden again at frame {frame} after showing from frame {shownSince}");
                hiddenFrames++;
            }
            else if (shownSince < 0) shownSince = frame;
            host.Frame();
        }
        // The first few frames of the 0.8 s uncovering: fewer in a small window, where the disc is
        // painted smaller and its soft rim is wider in the view's pixels.
        Assert.InRange(hiddenFrames, width < 1280 ? 2 : 4, 9);
    }

    public static TheoryData<string, bool> Covers => new()
    {
        { "the disc at full size, centred", true },
        { "the disc a little paler", false },
        { "the disc moved off centre", false },
        { "the disc just reaching the corners with its smoothed rim", false },
        { "a square picture as large", false },
    };

    [Theory]
    [MemberData(nameof(Covers))]
    public void Only_an_opaque_round_picture_whose_opaque_inside_reaches_every_corner_hides_the_view(string what, bool hides)
    {
        var view = new ScreenView();
        view.FitWindow(1920, 1080);
        var command = new DrawCommand { Kind = DrawKind.Sprite, Sprite = GameArt.Disc, Center = new(960, 540), Size = new(2260, 2260), Color = Color.White };
        switch (what)
        {
            case "the disc a little paler": command.Color = Color.White.WithAlpha(0.99f); break;
            case "the disc moved off centre": command.Center = new(1000, 540); break;
            // The corners lie 1101.5 px from the middle: inside the rim, not inside its opaque part.
            case "the disc just reaching the corners with its smoothed rim": command.Size = new(2206, 2206); break;
            case "a square picture as large": command.Sprite = GameArt.Card(512, 512); break;
        }

        Assert.Equal(hides, ViewCover.Hides(command, view, 512));
    }

    [Theory]
    [InlineData(0.25f)]
    [InlineData(2f / 3f)]
    [InlineData(1f)]
    [InlineData(2f)]
    public void The_disc_is_fully_opaque_as_far_as_a_cover_counts_on_it_at_any_painted_size(float scale)
    {
        var disc = GameArt.Disc;
        using var painted = disc.PaintAt(scale);
        var pixels = painted.Bytes;
        var half = painted.Width / 2f;
        // The farthest a drawn cover counts on, and the texels smoothing mixes in around it.
        var opaque = CoverRadius(painted.Width) + MathF.Sqrt(2f);
        var faults = 0;
        for (var y = 0; y < painted.Height; y++)
            for (var x = 0; x < painted.Width; x++)
            {
                var dx = x + 0.5f - half;
                var dy = y + 0.5f - half;
                if (dx * dx + dy * dy <= opaque * opaque && pixels[(y * painted.Width + x) * 4 + 3] != 255) faults++;
            }
        Assert.True(faults == 0, $"{faults} texels of a {painted.Width} px disc within {opaque:0.0} px of its middle are not opaque");
    }

    /// <summary>
    /// How far from its middle a disc painted this wide is counted on to be opaque, in its painted
    /// pixels: drawn at that very size, the largest view whose corners it still hides.
    /// </summary>
    private static float CoverRadius(int paintedWidth)
    {
        var command = new DrawCommand { Kind = DrawKind.Sprite, Sprite = GameArt.Disc, Size = new(paintedWidth, paintedWidth), Color = Color.White };
        for (var corner = paintedWidth / 2f; corner > 0; corner -= 0.05f)
        {
            var view = new ScreenView();
            // A 16:9 view whose corners lie this far from its middle.
            var width = 2f * corner / MathF.Sqrt(1f + 81f / 256f);
            view.FitWindow(width, width * 9f / 16f);
            command.Center = new(view.ViewWidth / 2f, view.ViewHeight / 2f);
            if (ViewCover.Hides(command, view, paintedWidth)) return corner;
        }
        return 0f;
    }

    private static bool HiddenBeneath(IReadOnlyList<DrawCommand> commands, ScreenView view)
    {
        for (var i = 1; i < commands.Count; i++)
            if (commands[i].Sprite is { } sprite && ViewCover.Hides(commands[i], view, sprite.Source.PixelSize(view.ViewHeight / ScreenView.CanvasHeight).Width)) return true;
        return false;
    }
}
