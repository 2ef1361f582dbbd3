/*
 * Builds small scenes from a list of places and pictures to show how DragDrop pairs a picture with
 * the place of the same name. A test fills a Layout, Running launches it as a single-scene
 * catalogue, and the test then drags and reads the position, the alpha, the place's current clip
 * and MenuScript.dragDropCount. That count is static, so Running sets it before each launch.
 */
using System.Numerics;
using BrainGames.Games.DragAndDrop;
using BrainGames.Platform.Animation;
using BrainGames.Platform.Hosting;
using BrainGames.Platform.Scenes;
using BrainGames.Platform.UI;
using BrainGames.Shell;

namespace BrainGames.Tests.Games.DragAndDrop;

/// <summary>
/// Places and pictures set out in ways no level does (a picture without a place, a place
/// switched on late, two places side by side), to show what the picture does then.
/// </summary>
public class DragDropFixtureTests
{
    private sealed class Layout
    {
        /// <summary>
        /// ActiveAtLoad set to false builds the place but leaves it switched off while the scene
        /// opens.
        /// </summary>
        public List<(string Name, Vector2 At, bool ActiveAtLoad)> Places { get; } = new();
        public List<(string Name, Vector2 At)> Pictures { get; } = new();
    }

    private static HeadlessHost Running(Layout layout)
    {
        GameTestHost.ResetProcessValues();
        // The count is set by hand, so one placement reads as 6 and none as 7, however few
        // pictures the layout has.
        MenuScript.dragDropCount = 7;
        var catalogue = new SceneCatalogue().Add("Fixture", runtime =>
        {
            var parts = new SceneParts(runtime);
            parts.Camera(changingColour: false);
            var canvas = parts.Canvas("GameCanvas");
            foreach (var (name, at, active) in layout.Places)
            {
                var place = parts.Picture(canvas, name, null, at.X, at.Y, 200, 200);
                place.Owner.Tag = DragDrop.SlotTag;
                // The clip moves nothing. Its name becoming the player's current clip is the sign
                // that the place took a picture.
                place.Owner.AddComponent<AnimationPlayer>().AddClip(new AnimationClip("Placed", 0.5f, _ => { }), asDefault: true);
                place.Owner.SetActive(active);
            }
            foreach (var (name, at) in layout.Pictures)
            {
                var picture = parts.Picture(canvas, name, null, at.X, at.Y, 200, 200);
                picture.RaycastTarget = true;
                picture.Owner.AddComponent<DragDrop>().canvas = canvas.RequireComponent<Canvas>();
            }
        });
        var host = NoUnexpectedProblemsAttribute.Watch(new HeadlessHost(catalogue));
        host.Launch("Fixture");
        host.Frame();
        return host;
    }

    [Fact]
    public void A_picture_with_no_place_of_its_name_stays_where_it_was_let_go_and_can_be_dragged_again()
    {
        var layout = new Layout();
        layout.Places.Add(("Other", new Vector2(400, 0), true));
        layout.Pictures.Add(("Lonely", new Vector2(-400, -200)));
        var host = Running(layout);
        var lonely = host.Picture("Lonely");

        // This is exactly where the place named Other lies. Another name's place does not attract
        // the picture, and with no place of its own it does not jump back either.
        host.DragTo(lonely, new Vector2(400, 0));
        Assert.Equal(new Vector2(400, 0), DragDropPlay.CanvasOf(lonely));
        host.DragTo(lonely, new Vector2(-100, 150));
        Assert.Equal(new Vector2(-100, 150), DragDropPlay.CanvasOf(lonely));

        Assert.Equal(7, MenuScript.dragDropCount);
        Assert.Equal(1f, lonely.RequireComponent<Image>().Color.A);
    }

    [Fact]
    public void A_place_switched_off_when_the_level_opened_never_takes_its_picture()
    {
        var layout = new Layout();
        layout.Places.Add(("Late", new Vector2(300, 100), false));
        layout.Pictures.Add(("Late", new Vector2(-300, -200)));
        var host = Running(layout);
        var place = host.Runtime.FindAny("Late")!;
        // Running has already stepped one frame, so the place comes on too late for the picture,
        // even though it is active throughout the drag.
        place.SetActive(true);
        var picture = host.Picture("Late");

        host.DragTo(picture, new Vector2(300, 100));

        Assert.Equal(new Vector2(300, 100), DragDropPlay.CanvasOf(picture));
        Assert.True(picture.RequireComponent<DragDrop>().Enabled);
        Assert.Null(place.RequireComponent<AnimationPlayer>().CurrentClipName);
        Assert.Equal(7, MenuScript.dragDropCount);
    }

    [Fact]
    public void Let_go_on_a_neighbours_place_a_picture_still_goes_into_its_own_when_that_is_within_reach()
    {
        // The places are 80 canvas units apart and the reach is one world unit, 108 canvas units.
        // Let go at (80, 0), the picture is 0 from Theirs and 80 from Mine, and it must still go
        // to Mine.
        var layout = new Layout();
        layout.Places.Add(("Mine", new Vector2(0, 0), true));
        layout.Places.Add(("Theirs", new Vector2(80, 0), true));
        layout.Pictures.Add(("Mine", new Vector2(-500, -300)));
        var host = Running(layout);
        var mine = host.Picture("Mine");

        host.DragTo(mine, new Vector2(80, 0));

        Assert.Equal(0f, mine.RequireComponent<Image>().Color.A);
        // Picture and place share the name, and only the place carries an AnimationPlayer, so this
        // lookup depends on FindAny returning the place.
        Assert.Equal("Placed", host.Runtime.FindAny("Mine")!.RequireComponent<AnimationPlayer>().CurrentClipName);
        Assert.Null(host.Runtime.FindAny("Theirs")!.RequireComponent<AnimationPlayer>().CurrentClipName);
        Assert.Equal(6, MenuScript.dragDropCount);
    }
}
