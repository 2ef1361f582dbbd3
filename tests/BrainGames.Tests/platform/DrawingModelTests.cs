/*
 * Checks what the headless host draws and what it picks under a point, since both must agree on
 * position, turn and depth. The tests build a small scene through RuntimeFixture, run one or more
 * frames, then read host.Drawn (bottom first), tap, or call HitTestAll (topmost first). A frame
 * has to run after a change before the drawing shows it. Canvas objects are placed from the view's
 * middle at (960, 540), and one world unit is 108 pixels. The later tests cover particle effects
 * and sprite regions, which share the pixels of their source.
 */
using System.Numerics;
using BrainGames.Platform.Effects;
using BrainGames.Platform.Hosting;
using BrainGames.Platform.Input;
using BrainGames.Platform.Rendering;
using BrainGames.Platform.Scenes;
using BrainGames.Platform.UI;

namespace BrainGames.Tests.PlatformRuntime;

public class DrawingModelTests
{
    /// <summary>
    /// Matches the object itself and not its name. Single throws when the object was drawn more
    /// than once or not at all, so each use also checks for exactly one command.
    /// </summary>
    private static DrawCommand DrawnOf(HeadlessHost host, SceneObject o) => host.Drawn.Single(c => c.Object == o);

    /// <summary>
    /// The picture is one pixel of four bytes, because these tests look at order and place and not
    /// at colour. With y fixed at 0, z sets the depth.
    /// </summary>
    private static SceneObject WorldSprite(SceneRuntime r, string name, float x, float z, int order = 0, float size = 2f)
    {
        var o = r.CreateObject(name);
        o.LocalPosition = new Vector3(x, 0, z);
        o.AddComponent(new SpriteRenderer { Sprite = new Sprite(name, 1, 1, () => new byte[4]), Size = new Vector2(size), SortingOrder = order });
        return o;
    }

    [Fact]
    public void Narrowing_a_card_narrows_only_its_width_and_its_children_with_it()
    {
        SceneObject? card = null, face = null;
        var host = RuntimeFixture.Running(r =>
        {
            card = RuntimeFixture.Box(r, RuntimeFixture.Canvas(r), "Card", 0, 0, 200, 300);
            face = RuntimeFixture.Box(r, card, "Face", 50, 0, 100, 100);
        });
        host.Frame();
        // Taken before the scale changes, so the card is compared with its own earlier size.
        var wide = DrawnOf(host, card!).Size;

        card!.LocalScale = new Vector2(0.25f, 1f);
        host.Frame();

        Assert.Equal(new Vector2(wide.X * 0.25f, wide.Y), DrawnOf(host, card).Size);
        // The face inherits the scale although its own was never touched: 100 times 0.25 is 25
        // wide, and the height stays 100. Its centre moves from 1010 to 972.5.
        Assert.Equal(new Vector2(25, 100), DrawnOf(host, face!).Size);
        // The child's offset from the card's centre narrows with the card.
        Assert.Equal(960 + 50 * 0.25f, DrawnOf(host, face!).Center.X, 3);
        Assert.Equal(Vector2.One, host.Runtime.CreateObject("new").LocalScale);
    }

    /// <summary>
    /// A turn of t takes (x, y) to (x cos t - y sin t, x sin t + y cos t). For 90 degrees (200, 0)
    /// becomes (0, 200), and for 45 degrees (100, 0) becomes (70.7107, 70.7107).
    /// </summary>
    [Theory]
    // parent turn, child offset (canvas units), where the child is drawn relative to the view's middle
    [InlineData(90f, 200f, 0f, 0f, 200f)]
    [InlineData(180f, 200f, 0f, -200f, 0f)]
    [InlineData(-90f, 0f, 100f, 100f, 0f)]
    [InlineData(45f, 100f, 0f, 70.7107f, 70.7107f)]
    public void A_turn_carries_children_round_their_parent_and_taps_follow_them(float turn, float childX, float childY, float expectX, float expectY)
    {
        Button? child = null;
        SceneObject? parent = null;
        var host = RuntimeFixture.Running(r =>
        {
            parent = RuntimeFixture.Box(r, RuntimeFixture.Canvas(r), "Parent", 0, 0, 50, 50);
            // Takes the parent's picture out of picking, so it cannot take a tap meant for the
            // child.
            parent.GetComponent<Image>()!.RaycastTarget = false;
            child = RuntimeFixture.Button(r, parent, "Child", childX, childY, 60, 60);
        });
        // The parent is turned and the child's own rotation left alone, so the angle read back
        // from the child below is wholly inherited.
        parent!.LocalRotation = turn;
        host.Frame();

        var drawn = DrawnOf(host, child!.Owner);
        Assert.Equal(turn, drawn.RotationDegrees, 3);
        Assert.Equal(turn, child.Owner.WorldRotation, 3);
        Assert.Equal(960 + expectX, drawn.Center.X, 2);
        Assert.Equal(540 + expectY, drawn.Center.Y, 2);

        host.TapAt(new Vector2(960 + expectX, 540 + expectY));
        Assert.Equal(1, child.ClickCount);
        // Where the child would lie unturned is empty now (unless the turn brings it back there).
        if (MathF.Abs(expectX - childX) > 60 || MathF.Abs(expectY - childY) > 60)
        {
            // A 60 by 60 button reaches at most about 42 from its centre at whatever angle, so a
            // gap over 60 along one axis puts this point clear of it. The count must stay at 1.
            host.TapAt(new Vector2(960 + childX, 540 + childY));
            Assert.Equal(1, child.ClickCount);
        }
    }

    [Fact]
    public void A_turned_long_button_takes_taps_along_its_turned_length_only()
    {
        Button? bar = null;
        var host = RuntimeFixture.Running(r => bar = RuntimeFixture.Button(r, RuntimeFixture.Canvas(r), "Bar", 0, 0, 400, 40));
        bar!.Owner.LocalRotation = 90f;
        host.Frame();

        // Turned by 90 degrees, the bar reaches 200 up and down but 20 to either side. The first
        // tap, 150 along y, is inside; the second, 150 along x, is outside.
        host.TapAt(new Vector2(960, 540 + 150));
        host.TapAt(new Vector2(960 + 150, 540));

        Assert.Equal(1, bar.ClickCount);
        // SizeOf answers with the turned extent, so 400 by 40 comes back as 40 by 400.
        var rect = host.SizeOf("Bar");
        Assert.Equal(40, rect.X, 2);
        Assert.Equal(400, rect.Y, 2);
    }

    [Fact]
    public void A_turned_world_collider_is_pressed_inside_its_turned_box_only()
    {
        PointerRecorder? stick = null;
        var host = RuntimeFixture.Running(r =>
        {
            stick = Held.Collider(r, "Stick", 0, 0);
            // In pixels the box is 432 by 54. After the turn it reaches 216 along y and 27 along
            // x, so of the two taps 162 pixels from the middle the first hits and the second
            // misses.
            stick.Owner.GetComponent<BoxCollider2D>()!.Size = new Vector2(4, 0.5f);
            stick.Owner.LocalRotation = 90f;
        });
        host.Frame();

        host.TapAt(new Vector2(960, 540 + 1.5f * 108));
        // Kept so that the second tap can be shown to add nothing.
        var heldAlong = stick!.Held;
        host.TapAt(new Vector2(960 + 1.5f * 108, 540));

        Assert.True(heldAlong > 0);
        Assert.Equal(heldAlong, stick.Held);
    }

    [Fact]
    public void The_last_sibling_is_drawn_over_the_others_and_takes_the_tap()
    {
        Button? first = null, second = null;
        var host = RuntimeFixture.Running(r =>
        {
            var canvas = RuntimeFixture.Canvas(r);
            // First covers -100 to 100 across and Second -50 to 150, so the view's middle lies in
            // both and the order alone decides who gets the tap.
            first = RuntimeFixture.Button(r, canvas, "First", 0, 0, 200, 200);
            second = RuntimeFixture.Button(r, canvas, "Second", 50, 0, 200, 200);
        });
        host.Frame();
        host.TapAt(RuntimeFixture.Middle);
        Assert.Equal((0, 1), (first!.ClickCount, second!.ClickCount));

        first.Owner.SetAsLastSibling();
        host.Frame();
        host.TapAt(RuntimeFixture.Middle);

        // The second tap went to First and left Second's count as it was, so a tap reaches the top
        // button and does not fall through.
        Assert.Equal((1, 1), (first.ClickCount, second.ClickCount));
        var order = host.Drawn.Select(c => c.ObjectName).ToList();
        // Drawing order and the parent's list of children are both checked, since SetAsLastSibling
        // must change the two together.
        Assert.True(order.IndexOf("First") > order.IndexOf("Second"));
        Assert.Equal(["Second", "First"], first.Owner.Parent!.Children.Select(c => c.Name));
    }

    [Fact]
    public void World_pictures_draw_by_sorting_order_then_nearest_last_then_brought_to_front()
    {
        // Sorting order counts first, so the picture at z 9 with order 1 comes last. Within order
        // 0 a larger z is farther away and drawn earlier, and the twins at z 3 keep the order in
        // which they were made.
        var host = RuntimeFixture.Running(r =>
        {
            WorldSprite(r, "far", 0, z: 5);
            WorldSprite(r, "near", 0, z: 0);
            WorldSprite(r, "middle", 0, z: 2);
            WorldSprite(r, "high order but far", 0, z: 9, order: 1);
            WorldSprite(r, "twin a", 0, z: 3);
            WorldSprite(r, "twin b", 0, z: 3);
        });

        host.Frame();
        Assert.Equal(["far", "twin a", "twin b", "middle", "near", "high order but far"], host.Drawn.Select(c => c.ObjectName));

        // Being brought forward settles ties alone: twin a passes twin b but stays beneath middle,
        // which is nearer at z 2.
        host.Runtime.Find("twin a")!.SetAsLastSibling();
        host.Frame();
        Assert.Equal(["far", "twin b", "twin a", "middle", "near", "high order but far"], host.Drawn.Select(c => c.ObjectName));
    }

    /// <summary>
    /// Both pictures lie at z 1, so the tie is settled by who was brought forward last, whether the
    /// call was made on the picture or on its holder. That is why a then B leaves b on top, while B
    /// then a leaves a on top.
    /// </summary>
    [Theory]
    // brought to the front, one after the other; the world pictures as drawn, bottom first
    [InlineData(new string[0], new[] { "a", "b" })]
    [InlineData(new[] { "A" }, new[] { "b", "a" })]
    [InlineData(new[] { "A", "B" }, new[] { "a", "b" })]
    [InlineData(new[] { "a" }, new[] { "b", "a" })]
    [InlineData(new[] { "a", "B" }, new[] { "a", "b" })]
    [InlineData(new[] { "B", "a" }, new[] { "b", "a" })]
    public void A_parent_brought_to_the_front_brings_its_world_pictures_with_it(string[] broughtForward, string[] drawn)
    {
        var host = RuntimeFixture.Running(r =>
        {
            foreach (var (parent, child) in new[] { ("A", "a"), ("B", "b") })
            {
                var holder = r.CreateObject(parent);
                WorldSprite(r, child, 0, z: 1).SetParent(holder);
            }
        });

        foreach (var name in broughtForward) host.Runtime.Find(name)!.SetAsLastSibling();
        host.Frame();

        Assert.Equal(drawn, host.Drawn.Select(c => c.ObjectName));
    }

    [Fact]
    public void A_dragged_piece_at_depth_zero_is_drawn_and_picked_above_pieces_and_cells_behind_it()
    {
        PointerRecorder? piece = null, cell = null;
        var host = RuntimeFixture.Running(r =>
        {
            // The cell is made first at z 2 and the piece second at z 1, so at first depth and
            // order of making both favour the piece.
            cell = Held.Collider(r, "Cell", 0, 0);
            cell.Owner.LocalPosition = new Vector3(0, 0, 2);
            cell.Owner.AddComponent(new SpriteRenderer { Sprite = new Sprite("cell", 1, 1, () => new byte[4]) });
            piece = Held.Collider(r, "Piece", 0, 0);
            piece.Owner.LocalPosition = new Vector3(0, 0, 1);
            piece.Owner.AddComponent(new SpriteRenderer { Sprite = new Sprite("piece", 1, 1, () => new byte[4]) });
        });

        // The cell is made last, yet the piece nearer the camera is on top.
        host.Frame();
        Assert.Equal(["Cell", "Piece"], host.Drawn.Select(c => c.ObjectName));
        // Picking lists the topmost first, the reverse of the drawing order above.
        Assert.Equal(["Piece", "Cell"], host.Runtime.HitTestAll(RuntimeFixture.Middle).Select(o => o.Name));

        // Swapping the depths, 0 for the cell and 3 for the piece, puts the cell on top although
        // the piece was made after it. This is the half that shows depth outranks the order of
        // making.
        cell!.Owner.LocalPosition = new Vector3(0, 0, 0);
        piece!.Owner.LocalPosition = new Vector3(0, 0, 3);
        host.Frame();
        host.TapAt(RuntimeFixture.Middle);

        Assert.Equal(["Piece", "Cell"], host.Drawn.Select(c => c.ObjectName));
        Assert.True(cell.Held > 0);
        Assert.Equal(0, piece.Held);
    }

    [Fact]
    public void Every_target_under_a_point_is_answered_topmost_first_across_canvases_and_the_world()
    {
        // The names are laid in known layers: Stone in the world beneath both canvases, Low at
        // order 0, High at order 3. Hidden sits exactly over Badge as a later sibling, so it would
        // come first if inactive objects were picked.
        var host = RuntimeFixture.Running(r =>
        {
            Held.Collider(r, "Stone", 0, 0);
            var low = RuntimeFixture.Canvas(r, "Low", sortOrder: 0);
            RuntimeFixture.Box(r, low, "Board", 0, 0, 600, 600);
            RuntimeFixture.Box(r, low, "Tile", 0, 0, 100, 100);
            var high = RuntimeFixture.Canvas(r, "High", sortOrder: 3);
            RuntimeFixture.Box(r, high, "Badge", 0, 0, 50, 50);
            RuntimeFixture.Box(r, high, "Elsewhere", 500, 0, 50, 50);
            var hidden = RuntimeFixture.Box(r, high, "Hidden", 0, 0, 50, 50);
            hidden.SetActive(false);
        });
        host.Frame();

        Assert.Equal(["Badge", "Tile", "Board", "Stone"], host.Runtime.HitTestAll(RuntimeFixture.Middle).Select(o => o.Name));
        // At 52 pixels from the middle Badge (reach 25) and Tile (reach 50) are passed, while
        // Board reaches 300 and Stone's collider still holds the point. The corner point (5, 5)
        // lies outside them all.
        Assert.Equal(["Board", "Stone"], host.Runtime.HitTestAll(RuntimeFixture.Middle + new Vector2(0, 52)).Select(o => o.Name));
        Assert.Empty(host.Runtime.HitTestAll(new Vector2(5, 5)));
    }

    /// <summary>
    /// The higher order is drawn on top. The row with 5 and 5 fixes the tie: the canvas then covers
    /// the burst.
    /// </summary>
    [Theory]
    // effect order, canvas order, whether the burst is drawn above the canvas
    [InlineData(10, 0, true)]
    [InlineData(0, 10, false)]
    [InlineData(5, 5, false)]
    public void Particles_take_their_place_in_the_same_order_as_canvases(int effectOrder, int canvasOrder, bool above)
    {
        ParticleEffect? fireworks = null;
        var host = RuntimeFixture.Running(r =>
        {
            RuntimeFixture.Box(r, RuntimeFixture.Canvas(r, sortOrder: canvasOrder), "Badge", 0, 0, 400, 400);
            fireworks = r.CreateObject("fireworks").AddComponent(new ParticleEffect { SortingOrder = effectOrder, BurstCount = 5 });
        });
        fireworks!.Play();
        // Play starts the burst, and a few frames let its particles appear among the draw
        // commands.
        host.Frames(3);

        var names = host.Drawn.Select(c => c.ObjectName).ToList();
        Assert.Contains("fireworks", names);
        // One burst gives several commands under the same name. Testing both the last and the
        // first of them shows that the whole burst lies on one side of Badge and is not split
        // around it.
        Assert.Equal(above, names.LastIndexOf("fireworks") > names.IndexOf("Badge"));
        Assert.Equal(above, names.IndexOf("fireworks") > names.IndexOf("Badge"));
    }

    [Fact]
    public void A_region_shows_its_rectangle_of_the_source_painted_once_and_shared()
    {
        // Counts how often the pixel function runs; the checks at the end need exactly one run for
        // the source and both regions.
        var paints = 0;
        // Every pixel says where it is: red is x, green is y.
        var source = new Sprite("picture", 8, 6, () =>
        {
            paints++;
            var px = new byte[8 * 6 * 4];
            for (var y = 0; y < 6; y++)
                for (var x = 0; x < 8; x++)
                {
                    // Four bytes per pixel, stored row by row: (3, 2) starts at (2 * 8 + 3) * 4 =
                    // 76.
                    var i = (y * 8 + x) * 4;
                    (px[i], px[i + 1], px[i + 2], px[i + 3]) = ((byte)x, (byte)y, 7, 255);
                }
            return px;
        });

        var piece = source.Region("piece", 2, 1, 3, 4);
        // The offset is relative to the piece, so (1, 2) inside a region at (2, 1) lies at (3, 3)
        // in the picture. A region of a region still names the whole picture as its source.
        var corner = piece.Region("corner", 1, 2, 2, 2);

        Assert.Equal((3, 4, 2, 1), (piece.Width, piece.Height, piece.RegionX, piece.RegionY));
        Assert.Same(source, piece.Source);
        Assert.Same(source, corner.Source);
        Assert.Equal((3, 3), (corner.RegionX, corner.RegionY));
        // Must come before Pixels is first read, since it shows that cutting regions paints
        // nothing by itself.
        Assert.False(piece.IsPainted);
        // The piece has rows of its own width, 3, not the source's 8, and its pixel (0, 0) must
        // report the source position (2, 1).
        for (var y = 0; y < piece.Height; y++)
            for (var x = 0; x < piece.Width; x++)
                Assert.Equal((2 + x, 1 + y), (piece.Pixels[(y * 3 + x) * 4], piece.Pixels[(y * 3 + x) * 4 + 1]));
        // The four source pixels (3, 3), (4, 3), (3, 4) and (4, 4) in row order, each with the
        // fixed blue 7 and alpha 255.
        Assert.Equal([3, 3, 7, 255, 4, 3, 7, 255, 3, 4, 7, 255, 4, 4, 7, 255], corner.Pixels);
        Assert.Same(source.Pixels, source.Pixels);
        Assert.Equal(1, paints);
        Assert.True(source.IsPainted && piece.IsPainted);
        Assert.False(source.IsRegion);
        Assert.True(corner.IsRegion);
    }

    /// <summary>
    /// The picture is 8 by 6. Two rows start below zero, two run over the edge (7 + 2 is 9, 5 + 2
    /// is 7), one has no width and one is wider than the picture.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 2, 2)]
    [InlineData(0, -1, 2, 2)]
    [InlineData(7, 0, 2, 2)]
    [InlineData(0, 5, 2, 2)]
    [InlineData(0, 0, 0, 2)]
    [InlineData(0, 0, 9, 1)]
    public void A_region_outside_its_picture_is_refused(int x, int y, int width, int height)
    {
        var source = new Sprite("picture", 8, 6, () => new byte[8 * 6 * 4]);
        // ThrowsAny also accepts derived types, such as ArgumentOutOfRangeException.
        Assert.ThrowsAny<ArgumentException>(() => source.Region("bad", x, y, width, height));
    }

    [Fact]
    public void Draw_commands_know_the_very_object_that_asked_for_them()
    {
        SceneObject? a = null, b = null;
        var host = RuntimeFixture.Running(r =>
        {
            var canvas = RuntimeFixture.Canvas(r);
            // The two boxes share a name on purpose, so looking a command up by name could not
            // tell them apart.
            a = RuntimeFixture.Box(r, canvas, "Twin", -200, 0, 100, 100);
            b = RuntimeFixture.Box(r, canvas, "Twin", 200, 0, 100, 100);
        });
        host.Frame();

        Assert.Equal(960 - 200, DrawnOf(host, a!).Center.X, 3);
        Assert.Equal(960 + 200, DrawnOf(host, b!).Center.X, 3);
        Assert.All(host.Drawn, c => Assert.Equal(c.Object!.Name, c.ObjectName));
    }

    [Fact]
    public void Sparkles_on_a_card_inside_a_canvas_are_as_large_and_fly_as_far_as_in_the_world()
    {
        ParticleEffect? inWorld = null, onCard = null;
        var host = RuntimeFixture.Running(r =>
        {
            inWorld = r.CreateObject("world sparkles").AddComponent(new ParticleEffect { BurstCount = 6 });
            // The card sits at the view's middle, where the world object's origin is also drawn,
            // so the two bursts can be compared by absolute position.
            var card = RuntimeFixture.Box(r, RuntimeFixture.Canvas(r), "card", 0, 0, 200, 200);
            onCard = card.AddComponent(new ParticleEffect { BurstCount = 6 });
        });
        inWorld!.Play();
        onCard!.Play();
        host.Frames(20);

        var world = host.Drawn.Where(c => c.Object == inWorld.Owner).ToList();
        // The card's own picture is drawn under the same object. It is 200 wide, so the size limit
        // drops it and leaves the particles.
        var card = host.Drawn.Where(c => c.Object == onCard.Owner && c.Kind != DrawKind.Text && c.Sprite is null && c.Size.X < 100).ToList();
        Assert.Equal(world.Count, card.Count);
        // Without a minimum size, two bursts that were equally far too small would pass. The index
        // also throws if nothing was drawn.
        Assert.True(world[0].Size.X > 5f);
        // Pairs particles by index, which relies on both bursts of six spreading in the same
        // pattern and being drawn in the same order.
        for (var i = 0; i < world.Count; i++)
        {
            Assert.Equal(world[i].Size.X, card[i].Size.X, 2);
            Assert.Equal(world[i].Center.X, card[i].Center.X, 1);
            Assert.Equal(world[i].Center.Y, card[i].Center.Y, 1);
        }
    }
}
