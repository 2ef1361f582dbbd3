using System.Numerics;
using BrainGames.Art;
using BrainGames.Games.Frame.Art;
using BrainGames.Platform.Animation;
using BrainGames.Platform.Effects;
using BrainGames.Platform.Rendering;
using BrainGames.Platform.Scenes;
using BrainGames.Platform.UI;
using BrainGames.Shell;
using BrainGames.Sound;
using BrainGames.Stickers;

namespace BrainGames.Games.Frame;

/// <summary>
/// What every game scene has around its own content: the camera, the canvas the game draws
/// on, the celebration with its fireworks, the four sounds, the transition, a back button at
/// the top left and room for the scene's own buttons along the top right. The buttons sit on
/// a canvas above the celebration, and nothing of the celebration takes taps, so the way out
/// is never covered.
/// </summary>
public sealed class GameSceneFrame
{
    public const string GameCanvasName = "GameCanvas";
    public const string CelebrationCanvasName = "canvas";
    public const string CelebrationClipName = "Celebration";
    public const string FireworksName = "fireworks";
    public const string BadgeName = "WellDone";
    public const string MascotName = "CelebrationMascot";
    public const string BackName = "Back";

    public const int GameSortOrder = 0;
    public const int CelebrationSortOrder = 10;
    public const int FireworksSortOrder = 15;
    public const int ControlSortOrder = 20;

    public const float ButtonSize = 200f;
    public const float CelebrationSeconds = 2.6f;

    // The controls' row along the top edge, clear of the corners by half a button.
    private const float ControlRowY = 400f;
    private const float ControlEdgeX = 820f;
    private const float ControlSpacing = 240f;

    private readonly SceneParts parts;
    private readonly SceneObject controlCanvas;
    private readonly int partySize;
    private readonly CelebrationPlaces places;
    private int rightButtons;

    private GameSceneFrame(SceneParts parts, bool movingBackground, int pieces, CelebrationPlaces places)
    {
        this.parts = parts;
        this.places = places;
        partySize = pieces <= 4 ? 1 : pieces <= 12 ? 2 : 3;
        Camera = parts.Camera(changingColour: movingBackground);
        ClickSound = parts.Sound("clickSound", GameSounds.Click);
        GreatSound = parts.Sound("greatSound", GameSounds.Fanfare);
        WrongSound = parts.Sound("wrongSound", GameSounds.Wrong);
        CorrectSound = parts.Sound("correctSound", GameSounds.Correct);
        LevelLoader = parts.Transition(startsActive: true);
        GameCanvas = parts.Canvas(GameCanvasName, GameSortOrder);
        Canvas = BuildCelebration();
        Fireworks = BuildFireworks();
        BuildParty();
        controlCanvas = parts.Canvas("ControlCanvas", ControlSortOrder);
        Back = parts.Button(controlCanvas, BackName, GameArt.BackButton, -ControlEdgeX, ControlRowY, ButtonSize);
    }

    public Camera Camera { get; }
    /// <summary>The canvas for the game's own pictures and buttons, under the celebration.</summary>
    public SceneObject GameCanvas { get; }
    /// <summary>The celebration's canvas; its animation player's default clip is the celebration.</summary>
    public SceneObject Canvas { get; }
    /// <summary>The main burst; its child effects follow in other colours and places.</summary>
    public SceneObject Fireworks { get; }
    public SceneObject ClickSound { get; }
    public SceneObject GreatSound { get; }
    public SceneObject WrongSound { get; }
    public SceneObject CorrectSound { get; }
    public LevelLoader LevelLoader { get; }
    /// <summary>Top left; the scene's builder gives it the listener that does what the back key does there.</summary>
    public Button Back { get; }

    /// <param name="movingBackground">Whether the background colour fades between bright colours.</param>
    /// <param name="pieces">How many pieces, cards or finds the game has: a bigger game gets a bigger party.</param>
    /// <param name="places">Where the star, sticker and mascot stand, for a game whose own things fill the standard places.</param>
    public static GameSceneFrame Build(SceneParts parts, bool movingBackground = true, int pieces = 7, CelebrationPlaces? places = null) =>
        new(parts, movingBackground, pieces, places ?? CelebrationPlaces.Standard);

    /// <summary>The places of the buttons along the top, with this many on the right, for a game that keeps the celebration clear of them.</summary>
    public static IEnumerable<CelebrationPlaces.Area> ControlAreas(int rightButtons)
    {
        var size = new Vector2(ButtonSize);
        yield return CelebrationPlaces.Area.Around(new Vector2(-ControlEdgeX, ControlRowY), size);
        for (var i = 0; i < rightButtons; i++)
            yield return CelebrationPlaces.Area.Around(new Vector2(ControlEdgeX - ControlSpacing * i, ControlRowY), size);
    }

    /// <summary>The pieces of the finished picture, which hop in a wave across it during the party.</summary>
    public void Celebrate(IEnumerable<SceneObject> pieces) => Canvas.RequireComponent<CelebrationParty>().celebrated = [.. pieces];

    /// <summary>Adds a button to the top right row, each new one left of the one before.</summary>
    public Button AddButton(string name, Sprite picture)
    {
        var x = ControlEdgeX - ControlSpacing * rightButtons++;
        return parts.Button(controlCanvas, name, picture, x, ControlRowY, ButtonSize);
    }

    private SceneObject BuildCelebration()
    {
        var canvas = parts.Canvas(CelebrationCanvasName, CelebrationSortOrder);
        var content = parts.Group(canvas, "CelebrationContent");
        var shade = parts.Picture(content, "CelebrationGlow", null, 0, 0, 1920, 1080);
        var side = CelebrationPlaces.BadgeSide;
        var badge = parts.Picture(content, BadgeName, FrameArt.WellDoneBadge, places.Badge.X, places.Badge.Y, side, side);
        var mascot = parts.Picture(content, MascotName, GameArt.Mascot, places.Mascot.X, places.Mascot.Y, places.MascotSize, places.MascotSize);
        content.SetActive(false);
        celebrationContent = content;
        celebrationMascot = mascot.Owner;

        var player = canvas.AddComponent<AnimationPlayer>();
        player.AddClip(CelebrationClip(content, shade, badge, places.BadgeScale, mascot, places.MascotRise, places.MascotStride), asDefault: true);
        // Beside the star, clear of the mascot: where a first finish's sticker comes to rest.
        StickerParts.InCelebration(parts, canvas, places.Badge, places.Sticker, places.StickerSide);
        return canvas;
    }

    private SceneObject celebrationContent = null!;
    private SceneObject celebrationMascot = null!;

    /// <summary>
    /// The star and its ribbon pop in at the top with a little twist and a spin while the mascot
    /// jumps up in the corner and hops for joy; a flash of light passes over the finished
    /// picture and clears, and the party goes on over it.
    /// </summary>
    private static AnimationClip CelebrationClip(SceneObject content, Image shade, Image badge, float badgeRestScale, Image mascot, float mascotRise, float mascotStride)
    {
        var glow = Color.White;
        var badgeObject = badge.Owner;
        var mascotObject = mascot.Owner;
        var mascotRest = mascotObject.LocalPosition;
        return new AnimationClip(CelebrationClipName, CelebrationSeconds, t =>
        {
            if (t <= 0f) content.SetActive(true);
            // A flash of light over the finished picture, gone again within a second.
            shade.Color = glow.WithAlpha(0.3f * MathF.Sin(MathF.PI * Ease.Progress(t, 0f, 0.9f)));

            var pop = Ease.Progress(t, 0f, 0.55f);
            var breathe = 1f + 0.05f * MathF.Sin(Ease.Progress(t, 0.55f, CelebrationSeconds) * MathF.PI * 4f);
            badgeObject.LocalScale = new Vector2(t <= 0f ? 0f : Ease.Lerp(0.2f, badgeRestScale, Ease.OutBack(pop)) * breathe);
            badge.RotationDegrees = Ease.Lerp(-25f, 0f, Ease.OutBack(pop)) + 360f * Ease.InOutCubic(Ease.Progress(t, 0.7f, 1.5f));

            var rise = Ease.OutBack(Ease.Progress(t, 0.3f, 0.8f));
            var hops = MathF.Abs(MathF.Sin(Ease.Progress(t, 0.8f, CelebrationSeconds) * MathF.PI * 3f)) * 60f * mascotStride;
            mascotObject.LocalPosition = mascotRest + new Vector3(0, Ease.Lerp(-mascotRise, 0f, rise) + hops, 0);
            // One that does not jump up from below pops in where it stands.
            mascotObject.LocalScale = new Vector2(t < 0.3f ? 0f : mascotRise > 0f ? 1f : rise);
        });
    }

    private static readonly Color SunnyYellow = Color.FromBytes(255, 214, 10);
    private static readonly Color HotPink = Color.FromBytes(255, 105, 180);
    private static readonly Color Aqua = Color.FromBytes(64, 255, 255);
    private static readonly Color Chartreuse = Color.FromBytes(127, 255, 0);
    private static readonly Color Orchid = Color.FromBytes(186, 85, 211);
    private static readonly Color Orange = Color.FromBytes(255, 165, 0);
    private static readonly Color SkyBlue = Color.FromBytes(0, 191, 255);
    private static readonly Color LeafGreen = Color.FromBytes(46, 204, 113);

    private SceneObject BuildFireworks()
    {
        var main = Burst(null, FireworksName, new Vector2(-4.2f, 2.6f), 0f, 60, GameArt.Star, [SunnyYellow, HotPink]);
        Burst(main, "fireworksLeft", new Vector2(-6.3f, -0.8f), 0.35f, 40, GameArt.Confetti, [Aqua, Chartreuse]);
        Burst(main, "fireworksRight", new Vector2(5.5f, 1.8f), 0.7f, 40, GameArt.Star, [Orchid, Orange]);
        Burst(main, "fireworksHigh", new Vector2(2.2f, 3.8f), 1.05f, 40, GameArt.Confetti, [SkyBlue, LeafGreen]);
        Burst(main, "fireworksLow", new Vector2(4.2f, -1.6f), 1.4f, 40, GameArt.Star, [LeafGreen, Orange]);
        return main.Owner;
    }

    /// <summary>
    /// Showers of confetti and stars spread along the top edge, falling slowly over the whole
    /// view; the party plays them one after another until the scene is left.
    /// </summary>
    private void BuildParty()
    {
        var party = Canvas.AddComponent<CelebrationParty>();
        party.content = celebrationContent;
        party.mascot = celebrationMascot;
        party.clip = Canvas.RequireComponent<AnimationPlayer>();
        party.size = partySize;
        party.stride = places.MascotStride;
        Color[][] colours = [[SunnyYellow, HotPink], [Aqua, Orchid], [Chartreuse, Orange], [SkyBlue, LeafGreen], [HotPink, SunnyYellow], [Orange, SkyBlue]];
        var count = 4 + 2 * partySize;
        var showers = new ParticleEffect[count];
        for (var i = 0; i < count; i++)
        {
            // Spread across the view's width, in an order that hops from side to side.
            var slot = i * 5 % count;
            var x = -8.2f + 16.4f * (slot + 0.5f) / count;
            var o = parts.Runtime.CreateObject($"confettiShower{i + 1}");
            o.LocalPosition = new Vector3(x, 5.6f, 0);
            var shower = o.AddComponent<ParticleEffect>();
            shower.Sprite = i % 2 == 0 ? GameArt.Confetti : GameArt.Star;
            shower.Colors = colours[i % colours.Length];
            shower.BurstCount = 6 + 3 * partySize;
            shower.MinSpeed = 0.6f;
            shower.MaxSpeed = 1.6f;
            shower.Direction = -90f;
            shower.Spread = 40f;
            shower.Gravity = -0.9f;
            shower.Lifetime = 4.5f;
            shower.StartSize = 0.34f;
            shower.EndSize = 0.22f;
            shower.SortingOrder = FireworksSortOrder;
            showers[i] = shower;
        }
        party.showers = showers;
    }

    /// <summary>A burst at a world place (relative to its parent), a moment after the effect is played.</summary>
    private ParticleEffect Burst(ParticleEffect? parent, string name, Vector2 place, float delay, int count, Sprite sprite, Color[] colours)
    {
        var o = parts.Runtime.CreateObject(name, parent?.Owner);
        var local = parent is null ? place : place - new Vector2(parent.Owner.LocalPosition.X, parent.Owner.LocalPosition.Y);
        o.LocalPosition = new Vector3(local, 0);
        var effect = o.AddComponent<ParticleEffect>();
        effect.Sprite = sprite;
        effect.Colors = colours;
        effect.BurstCount = count;
        effect.StartDelay = delay;
        effect.MinSpeed = 2.5f;
        effect.MaxSpeed = 6.5f;
        effect.Lifetime = 1.6f;
        effect.StartSize = 0.4f;
        effect.SortingOrder = FireworksSortOrder;
        return effect;
    }
}
