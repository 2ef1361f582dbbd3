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
        // About the first eighth of a second of the 0.8 s uncovering.
        Assert.InRange(hiddenFrames, 5, 9);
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

        Assert.Equal(hides, ViewCover.Hides(command, view));
    }

    [Fact]
    public void The_disc_is_fully_opaque_within_the_share_it_claims_even_smoothed()
    {
        var disc = GameArt.Disc;
        var pixels = disc.Pixels;
        var half = disc.Width / 2f;
        // Smoothing mixes the four texels around a point, up to a diagonal step further out.
        var opaque = half * disc.OpaqueDiscShare + MathF.Sqrt(2f);
        var faults = 0;
        for (var y = 0; y < disc.Height; y++)
            for (var x = 0; x < disc.Width; x++)
            {
                var dx = x + 0.5f - half;
                var dy = y + 0.5f - half;
                if (dx * dx + dy * dy <= opaque * opaque && pixels[(y * disc.Width + x) * 4 + 3] != 255) faults++;
            }
        Assert.Equal(0, faults);
    }

    private static bool HiddenBeneath(IReadOnlyList<DrawCommand> commands, ScreenView view)
    {
        for (var i = 1; i < commands.Count; i++)
            if (ViewCover.Hides(commands[i], view)) return true;
        return false;
    }
}
