using System.Numerics;
using BrainGames.Art;
using BrainGames.Platform.Animation;
using BrainGames.Platform.Audio;
using BrainGames.Platform.Rendering;
using BrainGames.Platform.Scenes;
using BrainGames.Platform.UI;
using BrainGames.PlayTime;
using BrainGames.Sound;

namespace BrainGames.Shell;

/// <summary>
/// The pieces scenes are put together from, with the values a scene editor would set:
/// camera, canvases, pictures, buttons, labels, sounds and the transition overlay.
/// Positions and sizes are canvas units of the 1920 x 1080 view, origin at its centre, y up.
/// </summary>
public sealed class SceneParts
{
    public const string CameraName = "Main Camera";
    public const int TransitionSortOrder = 5000;

    public SceneParts(SceneRuntime runtime) => Runtime = runtime;

    public SceneRuntime Runtime { get; }

    private SceneObject? giggleSound;

    public Camera Camera(bool changingColour)
    {
        var o = Runtime.CreateObject(CameraName);
        var camera = o.AddComponent<Camera>();
        camera.BackgroundColor = Color.FromBytes(0, 191, 255);
        if (changingColour) o.AddComponent<ColorChangeScript>();
        return camera;
    }

    public SceneObject Canvas(string name, int sortOrder = 0)
    {
        var o = Runtime.CreateObject(name);
        o.AddComponent<Canvas>().SortOrder = sortOrder;
        return o;
    }

    public SceneObject Group(SceneObject parent, string name, float x = 0, float y = 0)
    {
        var o = Runtime.CreateObject(name, parent);
        o.LocalPosition = new Vector3(x, y, 0);
        return o;
    }

    /// <summary>A picture, or a plain filled rectangle when there is no sprite; pictures never catch taps.</summary>
    public Image Picture(SceneObject parent, string name, Sprite? sprite, float x, float y, float width, float height)
    {
        var o = Runtime.CreateObject(name, parent);
        var rect = o.AddComponent<RectTransform>();
        rect.Size = new Vector2(width, height);
        rect.AnchoredPosition = new Vector2(x, y);
        var image = o.AddComponent<Image>();
        image.Sprite = sprite;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A full-view rectangle that catches every tap, under a panel or dialog.</summary>
    public Image Shade(SceneObject parent, string name, Color colour)
    {
        var image = Picture(parent, name, null, 0, 0, 1920, 1080);
        image.Color = colour;
        image.RaycastTarget = true;
        image.CoversWindow = true;
        return image;
    }

    public Button Button(SceneObject parent, string name, Sprite sprite, float x, float y, float size, Action? onClick = null) =>
        Button(parent, name, sprite, x, y, size, size, onClick);

    public Button Button(SceneObject parent, string name, Sprite sprite, float x, float y, float width, float height, Action? onClick = null)
    {
        var image = Picture(parent, name, sprite, x, y, width, height);
        image.RaycastTarget = true;
        var button = image.Owner.AddComponent<Button>();
        if (onClick is not null) button.AddListener(onClick);
        return button;
    }

    /// <summary>
    /// A dialog over the whole view on a canvas of its own: a shade that takes every tap, a
    /// white card, a picture and a short line for the grown-up. Hidden until a clip shows it.
    /// </summary>
    public SceneObject Dialog(string name, int sortOrder, Vector2 cardSize, Sprite picture, float pictureY, string text, float textY)
    {
        var canvas = Canvas($"{name}Canvas", sortOrder);
        var root = Group(canvas, name);
        Shade(root, DialogShadeName(name), Color.FromBytes(35, 45, 90).WithAlpha(PanelClips.ShadeAlpha));
        var body = Group(root, DialogBodyName(name));
        Picture(body, $"{name}Card", GameArt.Card((int)cardSize.X, (int)cardSize.Y), 0, 0, cardSize.X, cardSize.Y);
        Picture(body, $"{name}Picture", picture, 0, pictureY, 280, 280);
        Label(body, $"{name}Text", text, 0, textY, cardSize.X - 100, 72);
        root.SetActive(false);
        return root;
    }

    /// <summary>The dark full-view rectangle of a dialog, which fades rather than moves.</summary>
    public static string DialogShadeName(string dialog) => $"{dialog}Shade";

    /// <summary>The part of a dialog that pops or slides: its card and everything on it.</summary>
    public static string DialogBodyName(string dialog) => $"{dialog}Body";

    public TextLabel Label(SceneObject parent, string name, string text, float x, float y, float width, float fontSize)
    {
        var o = Runtime.CreateObject(name, parent);
        var rect = o.AddComponent<RectTransform>();
        rect.Size = new Vector2(width, fontSize * 1.4f);
        rect.AnchoredPosition = new Vector2(x, y);
        var label = o.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = fontSize;
        return label;
    }

    /// <summary>Makes a character or title answer a tap with a giggling bounce, and a wink where it has one.</summary>
    public TapJoy Joyful(Image picture, Sprite? wink = null)
    {
        picture.RaycastTarget = true;
        var joy = picture.Owner.AddComponent<TapJoy>();
        joy.picture = picture;
        joy.wink = wink;
        joy.giggleSound = giggleSound ??= Sound("GiggleSound", GameSounds.Giggle);
        return joy;
    }

    public SceneObject Sound(string name, AudioClip clip, bool loop = false, float volume = 1f)
    {
        var o = Runtime.CreateObject(name);
        var source = o.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        source.Volume = volume;
        return o;
    }

    public SceneObject ClickSound() => Sound("ClickSound", GameSounds.Click);

    public SceneObject Music()
    {
        var music = Sound("FonMusic", GameSounds.Music, loop: true, volume: 0.35f);
        music.AddComponent<MusicFade>();
        return music;
    }

    /// <summary>An object whose animation player holds the scene's panel clips.</summary>
    public AnimationPlayer Animations(string name)
    {
        var o = Runtime.CreateObject(name);
        return o.AddComponent<AnimationPlayer>();
    }

    /// <summary>
    /// The overlay every scene change passes through: a sunny disc that grows from the centre
    /// until it covers the view, and in the next scene shrinks away again. It also swallows
    /// taps while it covers, so nothing is pressed twice on the way out.
    /// </summary>
    public LevelLoader Transition(bool startsActive)
    {
        var root = Canvas("Transition", TransitionSortOrder);
        var disc = Picture(root, "TransitionDisc", GameArt.Disc, 0, 0, 0, 0);
        disc.Color = Color.FromBytes(255, 214, 10);
        var star = Picture(root, "TransitionStar", GameArt.Star, 0, 0, 0, 0);
        var discRect = disc.Owner.RequireComponent<RectTransform>();
        var starRect = star.Owner.RequireComponent<RectTransform>();

        void Cover(float fraction)
        {
            var d = CoveredDiameter * fraction;
            discRect.Size = new Vector2(d, d);
            disc.RaycastTarget = fraction > 0.05f;
            disc.Enabled = fraction > 0f;
            star.Enabled = fraction > 0f;
            var s = 360f * MathF.Sin(MathF.PI * fraction);
            starRect.Size = new Vector2(s, s);
        }

        var animator = root.AddComponent<Animator>();
        animator.OnTrigger(LevelLoader.CoverTrigger, new AnimationClip("TransitionCover", CoverSeconds, t => Cover(Ease.InOutCubic(Ease.Progress(t, 0f, CoverSeconds)))));
        var uncover = new AnimationClip("TransitionUncover", CoverSeconds, t => Cover(1f - Ease.InOutCubic(Ease.Progress(t, 0f, CoverSeconds))));
        animator.EntryClip = uncover;
        animator.OnTrigger(LevelLoader.UncoverTrigger, uncover);
        Cover(startsActive ? 1f : 0f);

        var loader = root.AddComponent<LevelLoader>();
        loader.transition = animator;
        root.SetActive(startsActive);
        // Every scene that can be left also keeps the day's play time and leads to the break.
        Runtime.CreateObject("PlayTime").AddComponent<PlayTimeKeeper>().levelLoader = loader;
        return loader;
    }

    // Corner to corner of the view, so the disc's edge clears every corner.
    private const float CoveredDiameter = 2260f;
    private const float CoverSeconds = 0.8f;
}
