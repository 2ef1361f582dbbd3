using System.Numerics;
using BrainGames.Art;
using BrainGames.Games.DragAndDrop.Art;
using BrainGames.Games.Frame;
using BrainGames.Platform.Animation;
using BrainGames.Platform.Rendering;
using BrainGames.Platform.Scenes;
using BrainGames.Platform.UI;
using BrainGames.Shell;

namespace BrainGames.Games.DragAndDrop;

/// <summary>
/// A drag-and-drop level: its theme's scenery, seven places showing the shapes of their pictures,
/// the seven pictures waiting on the tray in a mixed order, and the level's controller with its
/// Back, Replay and Next buttons over the shared celebration.
/// </summary>
public static class DragDropLevelBuilder
{
    public const string ControllerName = "DragDropLevel";
    public const string PlacedClip = "Placed";
    public const float PlacedClipSeconds = 0.6f;

    private const int PictureSize = (int)DragDropLevel.PictureSize;

    public static void Build(SceneRuntime runtime, int level)
    {
        var row = DragDropLevel.Ring.Numbered(level);
        var theme = level - 1;
        var parts = new SceneParts(runtime);
        var frame = GameSceneFrame.Build(parts, movingBackground: false);

        // A canvas of its own, below the game's, so the scenery lies under the frame's buttons.
        var sceneryCanvas = parts.Canvas("SceneryCanvas", -10);
        parts.Picture(sceneryCanvas, "Scenery", DragDropArt.Scenery(theme), 0, 0, 1920, 1080);

        var controller = runtime.CreateObject(ControllerName);
        var script = controller.AddComponent(row.Controller(level));
        if (script.Level.Number != level)
            throw new InvalidOperationException($"the row of drag-and-drop level {level} makes the controller of level {script.Level.Number}");
        script.levelLoader = frame.LevelLoader;
        script.fireworks = frame.Fireworks;
        script.canvas = frame.Canvas;
        script.clickSound = frame.ClickSound;
        script.greatSound = frame.GreatSound;

        frame.Back.AddListener(script.BackToMenu);
        // Next in the corner, as forward reads to the right; Replay beside it.
        var next = frame.AddButton("Next", GameArt.NextButton);
        next.AddListener(script.ClickSoundCheck);
        next.AddListener(script.ClickNext);
        var replay = frame.AddButton("Replay", GameArt.ReplayButton);
        replay.AddListener(script.ClickSoundCheck);
        replay.AddListener(script.ClickReplay);

        // Places before pictures, so a picture is always drawn over the places.
        var places = parts.Group(frame.GameCanvas, "Places");
        for (var i = 0; i < row.Items.Length; i++)
            AddPlace(parts, places, theme, row.Items[i], row.Places[i]);
        // The filled places are the finished world; they hop in a wave when it is celebrated.
        frame.Celebrate(places.Children);

        var gameCanvas = frame.GameCanvas.RequireComponent<Canvas>();
        var pictures = parts.Group(frame.GameCanvas, "Pictures");
        for (var i = 0; i < row.Items.Length; i++)
        {
            var start = row.StartOf(i);
            var picture = parts.Picture(pictures, row.Items[i], DragDropArt.Item(theme, row.Items[i], PictureSize), start.X, start.Y, PictureSize, PictureSize);
            picture.RaycastTarget = true;
            picture.Owner.AddComponent<DragDrop>().canvas = gameCanvas;
            picture.Owner.AddComponent<ReturnGlide>();
        }
    }

    /// <summary>
    /// The flat shape of the picture, and over it the picture itself, hidden until its clip
    /// fills the place: the colours come in as it swells past its size and settles.
    /// </summary>
    private static void AddPlace(SceneParts parts, SceneObject parent, int theme, string name, Vector2 at)
    {
        var place = parts.Picture(parent, name, DragDropArt.Place(theme, name, PictureSize), at.X, at.Y, PictureSize, PictureSize);
        place.Owner.Tag = DragDrop.SlotTag;
        place.Owner.AddComponent<DropTarget>();
        var filled = parts.Picture(place.Owner, $"{name}Placed", DragDropArt.Item(theme, name, PictureSize), 0, 0, PictureSize, PictureSize);
        filled.Color = Color.White.WithAlpha(0f);
        var filledRect = filled.Owner.RequireComponent<RectTransform>();
        var clip = new AnimationClip(PlacedClip, PlacedClipSeconds, t =>
        {
            filled.Color = Color.White.WithAlpha(Ease.Progress(t, 0f, 0.15f));
            var swell = Ease.Lerp(0.7f, 1f, Ease.OutBack(Ease.Progress(t, 0f, 0.45f)));
            filledRect.Size = new Vector2(PictureSize * swell, PictureSize * swell);
        });
        place.Owner.AddComponent<AnimationPlayer>().AddClip(clip, asDefault: true);
    }
}
