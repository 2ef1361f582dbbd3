/*
 * Assembles the objects a game level shares: camera, four sounds, two canvases, a star badge,
 * fireworks, a level loader and a Back button. Build is the only way to get a frame, since the
 * constructor is private; it fills every property before returning. A level then calls AddButton
 * for its own buttons, which go on GameCanvas through the same SceneParts that Build used.
 */
using BrainGames.Content.Art;
using BrainGames.Content.Sound;
using BrainGames.Platform.Animation;
using BrainGames.Platform.Effects;
using BrainGames.Platform.Rendering;
using BrainGames.Platform.Scenes;
using BrainGames.Platform.UI;
using BrainGames.Shell;

namespace BrainGames.Content;

/// <summary>
/// Placeholder with the shape of the shared game-scene frame, so the drag-and-drop levels can
/// be built and tested before the shared one arrives; replaced by it on merge.
/// </summary>
public sealed class GameSceneFrame
{
    private readonly SceneParts parts;
    /// <summary>
    /// Counts AddButton calls and only ever grows, so each new button gets its own place. Back is
    /// made directly in Build and is not counted.
    /// </summary>
    private int buttons;

    private GameSceneFrame(SceneParts parts) => this.parts = parts;

    /// <summary>
    /// The null! defaults only quiet the compiler; Build assigns each property, and the private
    /// setters keep callers from swapping the objects later.
    /// </summary>
    public Camera Camera { get; private set; } = null!;
    public SceneObject GameCanvas { get; private set; } = null!;
    public SceneObject Canvas { get; private set; } = null!;
    public SceneObject Fireworks { get; private set; } = null!;
    public SceneObject ClickSound { get; private set; } = null!;
    public SceneObject GreatSound { get; private set; } = null!;
    public SceneObject WrongSound { get; private set; } = null!;
    public SceneObject CorrectSound { get; private set; } = null!;
    public LevelLoader LevelLoader { get; private set; } = null!;
    public Button Back { get; private set; } = null!;

    public static GameSceneFrame Build(SceneParts parts, bool movingBackground = true)
    {
        var frame = new GameSceneFrame(parts);
        frame.Camera = parts.Camera(movingBackground);
        frame.ClickSound = parts.Sound("clickSound", GameSounds.Click);
        frame.GreatSound = parts.Sound("greatSound", GameSounds.Fanfare);
        frame.WrongSound = parts.Sound("wrongSound", GameSounds.Wrong);
        frame.CorrectSound = parts.Sound("correctSound", GameSounds.Correct);
        frame.GameCanvas = parts.Canvas("GameCanvas");
        frame.Canvas = parts.Canvas("canvas", 100);
        // Created with zero width and height, so the star takes up no room until the clip below
        // sizes it.
        var badge = parts.Picture(frame.Canvas, "WellDone", GameArt.Star, 0, 0, 0, 0);
        var badgeRect = badge.Owner.RequireComponent<RectTransform>();
        frame.Canvas.AddComponent<AnimationPlayer>().AddClip(new AnimationClip("Celebration", 2.5f, t =>
        {
            // Growth over the first 0.5 is multiplied by a factor that falls from 1 between 2.2
            // and 2.5, so one formula covers appearing, holding at 500 and shrinking away.
            var s = 500f * Ease.OutBack(Ease.Progress(t, 0f, 0.5f)) * (1f - Ease.Progress(t, 2.2f, 2.5f));
            badgeRect.Size = new System.Numerics.Vector2(s, s);
        }), asDefault: true);
        frame.Fireworks = parts.Runtime.CreateObject("fireworks");
        frame.Fireworks.AddComponent<ParticleEffect>().Sprite = GameArt.Star;
        for (var i = 0; i < 3; i++)
        {
            // Children are named fireworks1 to fireworks3, with start delays of 0.3, 0.6 and 0.9,
            // so the bursts are staggered.
            var child = parts.Runtime.CreateObject($"fireworks{i + 1}", frame.Fireworks);
            child.AddComponent<ParticleEffect>().StartDelay = 0.3f * (i + 1);
        }
        frame.LevelLoader = parts.Transition(startsActive: true);
        frame.Back = parts.Button(frame.GameCanvas, "Back", GameArt.BackButton, -820, 400, 200);
        return frame;
    }

    public Button AddButton(string name, Sprite picture)
    {
        // Fills the row from the right towards Back at -820: the first button is at 820, the
        // second at 580, the third at 340. Call order therefore decides position.
        var x = 820f - 240f * buttons++;
        return parts.Button(GameCanvas, name, picture, x, 400, 200);
    }
}
