using System.Collections.Concurrent;
using System.Numerics;
using BrainGames.Art;
using BrainGames.Games.Difference.Art;
using BrainGames.Games.Frame;
using BrainGames.Platform.Animation;
using BrainGames.Platform.Audio;
using BrainGames.Platform.Scenes;
using BrainGames.Platform.UI;
using BrainGames.Shell;

namespace BrainGames.Games.Difference;

/// <summary>
/// Builds a find-the-difference level: the two pictures of its painting side by side, a control
/// over each difference in each picture and one under each whole picture for a miss, the seven
/// differences' found marks, the row of found markers, and the game frame with Next and Replay.
/// </summary>
public static class DifferenceLevelBuilder
{
    public const float PictureCentreX = 470f;
    public const float PictureCentreY = -120f;
    /// <summary>The smallest tap area of a difference, however small the difference itself.</summary>
    public const float MinimumTapSize = 160f;
    public const string FoundClipName = "DifferenceFound";
    public const float FoundClipSeconds = 0.45f;
    public const string MarkerRowName = "FoundMarkers";
    public const string MissClipName = "MissWobble";
    public const float MissClipSeconds = 0.4f;
    private const float MissWobbleDegrees = 1.2f;

    private const float MarkerSize = 96f;
    private const float MarkerSpacing = 112f;
    private const float MarkerRowX = -120f;
    private const float MarkerRowY = 400f;
    private const float RingMargin = 24f;
    private const float MarkerRowHeight = 150f;
    private const float RingPopGrowth = 1.1f;

    private static float MarkerRowWidth(int markers) => MarkerSpacing * markers + 40f;

    public static string ControlName(int number, bool right) => right ? $"Difference{number}Right" : $"Difference{number}";
    public static string RingName(int number, bool right) => $"{ControlName(number, right)}Ring";
    public static string MissName(bool right) => right ? "MissRight" : "MissLeft";
    public static string PictureName(bool right) => right ? "PictureRight" : "PictureLeft";
    public static string CorrectItemName(int number) => $"correctItem{number}";
    public static string MarkerName(int index) => $"FoundMarker{index + 1}";

    public static void Build(SceneRuntime runtime, int level)
    {
        var parts = new SceneParts(runtime);
        var areas = DifferenceArt.Areas(level);
        var frame = GameSceneFrame.Build(parts, places: CelebrationPlacesOf(level, areas));
        var controller = parts.Group(frame.GameCanvas, "LevelController").AddComponent(DifferenceLevel.Ring.Numbered(level).Controller(level));
        if (controller.Level.Number != level)
            throw new InvalidOperationException($"the row of find-the-difference level {level} makes the controller of level {controller.Level.Number}");
        controller.levelLoader = frame.LevelLoader;
        controller.canvas = frame.Canvas;
        controller.fireworks = frame.Fireworks;
        controller.greatSound = frame.GreatSound;
        controller.correctSound = frame.CorrectSound.RequireComponent<AudioSource>();
        controller.wrongSound = frame.WrongSound.RequireComponent<AudioSource>();

        frame.Back.AddListener(controller.BackToMenu);
        AddControlButton(frame, "Next", GameArt.NextButton, controller.ClickNext);
        AddControlButton(frame, "Replay", GameArt.ReplayButton, controller.ClickReplay);

        var controls = new Button[DifferenceLevelScript.DifferenceCount, 2];
        var rings = new Image[DifferenceLevelScript.DifferenceCount, 2];
        foreach (var right in new[] { false, true })
        {
            var side = right ? 1 : 0;
            var picture = parts.Picture(frame.GameCanvas, PictureName(right), DifferenceArt.Picture(level, right),
                (right ? 1 : -1) * PictureCentreX, PictureCentreY, DifferenceArt.PictureWidth, DifferenceArt.PictureHeight);
            var miss = Control(parts, picture.Owner, MissName(right), Vector2.Zero, new Vector2(DifferenceArt.PictureWidth, DifferenceArt.PictureHeight));
            var wobble = picture.Owner.AddComponent<AnimationPlayer>().AddClip(MissClip(picture.Owner));
            miss.AddListener(() => controller.SelectedItemCheck(0));
            miss.AddListener(() => wobble.Play(MissClipName));
            for (var i = 0; i < areas.Count; i++)
            {
                var number = i + 1;
                var tap = areas[i].AtLeast(MinimumTapSize);
                var control = Control(parts, picture.Owner, ControlName(number, right), InPicture(tap), new Vector2(tap.Width, tap.Height));
                control.AddListener(() => controller.SelectedItemCheck(number));
                var ringSize = RingSize(areas[i]);
                var ring = parts.Picture(control.Owner, RingName(number, right), DifferenceArt.FoundRing((int)ringSize.X, (int)ringSize.Y), 0, 0, ringSize.X, ringSize.Y);
                ring.Owner.LocalPosition = new Vector3(InPicture(areas[i]) - InPicture(tap), 0);
                ring.Owner.SetActive(false);
                controls[i, side] = control;
                rings[i, side] = ring;
            }
        }

        var marks = new List<DifferenceMark>();
        for (var i = 0; i < areas.Count; i++)
        {
            var item = parts.Group(frame.GameCanvas, CorrectItemName(i + 1));
            var mark = item.AddComponent<DifferenceMark>();
            item.AddComponent<AnimationPlayer>().AddClip(FoundClip(mark, controls[i, 0], controls[i, 1], rings[i, 0], rings[i, 1]), asDefault: true);
            marks.Add(mark);
        }
        controller.correctItem1 = marks[0].Owner;
        controller.correctItem2 = marks[1].Owner;
        controller.correctItem3 = marks[2].Owner;
        controller.correctItem4 = marks[3].Owner;
        controller.correctItem5 = marks[4].Owner;
        controller.correctItem6 = marks[5].Owner;
        controller.correctItem7 = marks[6].Owner;

        AddMarkerRow(parts, frame.GameCanvas, marks);
    }

    // Found once a level: the search takes a good part of a frame, and a level's marks never move.
    private static readonly ConcurrentDictionary<int, CelebrationPlaces> placesByLevel = new();

    private static CelebrationPlaces CelebrationPlacesOf(int level, IReadOnlyList<DifferenceArea> areas) =>
        placesByLevel.GetOrAdd(level, _ => CelebrationRoom.Clear(KeptInView(areas)));

    /// <summary>
    /// What the celebration must leave in view: the found rings in both pictures, the row of
    /// found markers, and the buttons along the top (Next and Replay on the right).
    /// </summary>
    public static List<CelebrationPlaces.Area> KeptInView(IReadOnlyList<DifferenceArea> areas)
    {
        var kept = new List<CelebrationPlaces.Area>(GameSceneFrame.ControlAreas(rightButtons: 2));
        foreach (var right in new[] { false, true })
        {
            var picture = new Vector2((right ? 1 : -1) * PictureCentreX, PictureCentreY);
            // A ring pops in up to a tenth over its size, which may be while the party begins.
            foreach (var area in areas) kept.Add(CelebrationPlaces.Area.Around(picture + InPicture(area), RingSize(area) * RingPopGrowth));
        }
        kept.Add(CelebrationPlaces.Area.Around(new Vector2(MarkerRowX, MarkerRowY), new Vector2(MarkerRowWidth(areas.Count), MarkerRowHeight)));
        return kept;
    }

    private static void AddControlButton(GameSceneFrame frame, string name, Platform.Rendering.Sprite picture, Action onClick)
    {
        var button = frame.AddButton(name, picture);
        var click = button.Owner.AddComponent<ReplayButtonClickScript>();
        click.clickSound = frame.ClickSound;
        button.AddListener(click.ClickSoundCheck);
        button.AddListener(onClick);
    }

    /// <summary>An invisible tap area: it draws nothing, so it neither hides the picture nor shrinks it when pressed.</summary>
    private static Button Control(SceneParts parts, SceneObject picture, string name, Vector2 centre, Vector2 size)
    {
        var o = parts.Runtime.CreateObject(name, picture);
        var rect = o.AddComponent<RectTransform>();
        rect.Size = size;
        rect.AnchoredPosition = centre;
        return o.AddComponent<Button>();
    }

    /// <summary>
    /// Marks the difference as found in both pictures: both rings pop in and stay, both controls
    /// stop reacting, so a difference counts once however often a child taps it.
    /// </summary>
    private static AnimationClip FoundClip(DifferenceMark mark, Button left, Button right, Image leftRing, Image rightRing)
    {
        var leftRect = leftRing.Owner.RequireComponent<RectTransform>();
        var rightRect = rightRing.Owner.RequireComponent<RectTransform>();
        var size = leftRect.Size;
        return new AnimationClip(FoundClipName, FoundClipSeconds, t =>
        {
            if (t <= 0f)
            {
                mark.Found = true;
                left.Interactable = false;
                right.Interactable = false;
                leftRing.Owner.SetActive(true);
                rightRing.Owner.SetActive(true);
            }
            var grown = size * Ease.Lerp(0.5f, 1f, Ease.OutBack(Ease.Progress(t, 0f, FoundClipSeconds)));
            leftRect.Size = grown;
            rightRect.Size = grown;
        });
    }

    /// <summary>A miss only rocks the picture gently, so a wrong guess never feels like a telling-off.</summary>
    private static AnimationClip MissClip(SceneObject picture) =>
        new(MissClipName, MissClipSeconds, t =>
        {
            var fade = 1f - t / MissClipSeconds;
            picture.LocalRotation = MissWobbleDegrees * MathF.Sin(t / MissClipSeconds * MathF.PI * 4f) * fade;
        });

    private static void AddMarkerRow(SceneParts parts, SceneObject canvas, List<DifferenceMark> marks)
    {
        var trayWidth = MarkerRowWidth(marks.Count);
        var tray = parts.Picture(canvas, MarkerRowName, GameArt.Card((int)trayWidth, (int)MarkerRowHeight), MarkerRowX, MarkerRowY, trayWidth, MarkerRowHeight);
        var row = tray.Owner.AddComponent<FoundMarkerRow>();
        row.marks.AddRange(marks);
        row.emptyMarker = DifferenceArt.FoundMarker(false);
        row.foundMarker = DifferenceArt.FoundMarker(true);
        row.markerSize = new Vector2(MarkerSize, MarkerSize);
        for (var i = 0; i < marks.Count; i++)
        {
            var x = (i - (marks.Count - 1) / 2f) * MarkerSpacing;
            row.markers.Add(parts.Picture(tray.Owner, MarkerName(i), row.emptyMarker, x, 6, MarkerSize, MarkerSize));
        }
    }

    /// <summary>A point of the picture (pixels, y down) as a place relative to the picture's centre (canvas units, y up).</summary>
    private static Vector2 InPicture(DifferenceArea area) =>
        new(area.CentreX - DifferenceArt.PictureWidth / 2f, DifferenceArt.PictureHeight / 2f - area.CentreY);

    // Rounded to tens, so differences of about one size share one painted ring.
    private static Vector2 RingSize(DifferenceArea area)
    {
        static float Round(float v) => MathF.Ceiling((v + RingMargin * 2) / 10f) * 10f;
        return new Vector2(Round(area.Width), Round(area.Height));
    }
}
