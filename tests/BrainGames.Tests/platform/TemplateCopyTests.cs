/*
 * Checks what copying a template object yields: when the copy's components load, where their
 * references point, and that clips and layout belong to the copy alone. The callback given to
 * RuntimeFixture.Running builds the scene and captures the objects needed later in locals. A copy
 * is then made with Copy on the runtime, the host is stepped by frames or seconds, and the copy is
 * compared with its template. Card is the test component whose members hold the references to be
 * followed.
 */
using System.Numerics;
using BrainGames.Platform.Animation;
using BrainGames.Platform.Scenes;
using BrainGames.Platform.UI;

namespace BrainGames.Tests.PlatformRuntime;

public class TemplateCopyTests
{
    /// <summary>A card that knows its picture child and its own button, as a card template would.</summary>
    private sealed class Card : Component
    {
        public SceneObject? Picture;
        public Button? Press { get; set; }
        public SceneObject? Outside;
        public SceneObject[] Parts = [];
        public List<Component> Listeners = new();
        public string? SeenAtLoad;
        public int Loads;

        /// <summary>
        /// Clears what the template had recorded, so that Loads == 1 in the test counts the copy's
        /// own load. It has to run before OnLoad: run afterwards, it would leave Loads at 0 and
        /// SeenAtLoad null.
        /// </summary>
        protected override void OnCopied()
        {
            Loads = 0;
            SeenAtLoad = null;
        }

        public override void OnLoad()
        {
            Loads++;
            // The whole copy must exist here: its child and the child's components.
            SeenAtLoad = Owner.FindChild("picture")?.GetComponent<Image>() is { } image ? image.Owner.Name : "missing";
        }
    }

    /// <summary>
    /// The card gets references in several shapes (field, property, array, list), some to things
    /// inside the template and some to the object outside it. Press and Listeners are filled in
    /// last because the button must first exist on the template.
    /// </summary>
    private static (SceneObject template, Card card) CardTemplate(SceneRuntime r, SceneObject outside)
    {
        var template = RuntimeFixture.Box(r, RuntimeFixture.Canvas(r), "card", 0, 0, 200, 200);
        var picture = RuntimeFixture.Box(r, template, "picture", 0, 0, 150, 150);
        var card = template.AddComponent(new Card { Picture = picture, Outside = outside, Parts = [picture, outside] });
        card.Press = template.AddComponent<Button>();
        card.Listeners.Add(card.Press);
        return (template, card);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_copy_loads_after_the_whole_copy_exists_and_only_once(bool whileBuilding)
    {
        Card? copied = null;
        var host = RuntimeFixture.Running(r =>
        {
            var (template, _) = CardTemplate(r, r.CreateObject("outside"));
            // Copies either inside the building callback or from a start step once the scene runs.
            // In the second case copied stays null until that step, so frames must pass before it
            // is read.
            if (whileBuilding) copied = r.Copy(template).GetComponent<Card>();
            else r.CreateObject("dealer").AddComponent(new Probe(new List<string>(), "dealer") { AtStart = p => copied = p.Runtime.Copy(template).GetComponent<Card>() });
        });
        host.Frames(3);

        Assert.Equal("picture", copied!.SeenAtLoad);
        Assert.Equal(1, copied.Loads);
        Assert.Empty(host.Problems);
    }

    [Fact]
    public void References_inside_the_template_point_at_the_copy_and_those_outside_stay()
    {
        SceneObject? outside = null, template = null;
        Card? original = null;
        var host = RuntimeFixture.Running(r =>
        {
            outside = r.CreateObject("outside");
            (template, original) = CardTemplate(r, outside);
        });
        var copy = host.Runtime.Copy(template!);
        var card = copy.GetComponent<Card>()!;
        host.Frame();

        var copiedPicture = copy.FindChild("picture")!;
        Assert.Same(copiedPicture, card.Picture);
        Assert.Same(copy.GetComponent<Button>(), card.Press);
        Assert.Same(outside, card.Outside);
        Assert.Equal([copiedPicture, outside!], card.Parts);
        // Assert.Single returns the only element, so this checks both the length of the list and
        // that its entry is the copy's button.
        Assert.Same(copy.GetComponent<Button>(), Assert.Single(card.Listeners));
        // The template keeps its own.
        Assert.Same(template!.FindChild("picture"), original!.Picture);
        Assert.Same(template.GetComponent<Button>(), original.Press);
        Assert.Equal([template.FindChild("picture")!, outside!], original.Parts);
        Assert.Same(template.GetComponent<Button>(), Assert.Single(original.Listeners));
        // Grows the copy's list only. A list shared by both cards would now hold two entries and
        // fail the next line.
        card.Listeners.Add(card);
        Assert.Single(original.Listeners);
    }

    [Fact]
    public void A_clip_played_on_a_copy_moves_the_copy_and_never_the_template()
    {
        SceneObject? template = null;
        var host = RuntimeFixture.Running(r =>
        {
            template = RuntimeFixture.Box(r, RuntimeFixture.Canvas(r), "card", 0, 0, 200, 200);
            // The clip gets its target as an argument and captures no object, so it can act on
            // whichever object plays it. The width goes from 1 at t = 0 to 0 at t = 1.
            var flip = new AnimationClip("Flip", 1f, (SceneObject target, float t) => target.LocalScale = new Vector2(1f - t, 1f));
            template.AddComponent<AnimationPlayer>().AddClip(flip, asDefault: true);
        });
        var first = host.Runtime.Copy(template!);
        var second = host.Runtime.Copy(template!);
        host.Frame();

        first.GetComponent<AnimationPlayer>()!.Play("Flip");
        host.Step(0.5);

        // Compared to one decimal, because time moves in whole frames and need not land exactly on
        // half of the one-second clip.
        Assert.Equal(0.5f, first.LocalScale.X, 1);
        Assert.Equal(Vector2.One, template!.LocalScale);
        Assert.Equal(Vector2.One, second.LocalScale);
        Assert.False(second.GetComponent<AnimationPlayer>()!.IsPlaying);
        Assert.False(template.GetComponent<AnimationPlayer>()!.IsPlaying);

        // Play without a name takes the clip added with asDefault. The two seconds that follow
        // outlast both clips, so both copies end at width 0.
        second.GetComponent<AnimationPlayer>()!.Play();
        host.Step(2);
        Assert.Equal(0f, first.LocalScale.X, 3);
        Assert.Equal(0f, second.LocalScale.X, 3);
        Assert.Equal(Vector2.One, template.LocalScale);
    }

    [Fact]
    public void A_copy_keeps_the_template_turn_scale_and_place()
    {
        SceneObject? template = null;
        var host = RuntimeFixture.Running(r =>
        {
            template = RuntimeFixture.Box(r, RuntimeFixture.Canvas(r), "card", 120, -40, 200, 200);
            // Scale and turn differ from the neutral 1 and 0, and x differs from y, so a lost or
            // swapped value would show.
            template.LocalScale = new Vector2(0.5f, 2f);
            template.LocalRotation = 30f;
        });

        var copy = host.Runtime.Copy(template!);

        Assert.Equal((template!.LocalPosition, template.LocalScale, template.LocalRotation), (copy.LocalPosition, copy.LocalScale, copy.LocalRotation));
        Assert.Same(template.Parent, copy.Parent);
    }
}
