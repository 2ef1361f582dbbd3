using System.Globalization;
using System.Numerics;
using BrainGames.Art;
using BrainGames.Platform.Animation;
using BrainGames.Platform.Rendering;
using BrainGames.Platform.Scenes;
using BrainGames.Platform.UI;
using BrainGames.Settings.Art;
using BrainGames.Shell;
using BrainGames.Sound;

namespace BrainGames.Settings;

/// <summary>
/// The grown-ups' panel that the settings button slides up: an addition question, ten answer
/// tiles and a close button. Its dark shade fades while only the card slides.
/// </summary>
public static class SettingsPanelParts
{
    public const string PanelName = "SettingsPanel";
    public const string QuestionName = "Question";
    public const string CloseClip = ChildLockScript.CloseClip;
    public const string GateWordName = "GateWord";
    public const string TooManyWrongWord = "Too many tries. Please try later.";
    public const float ShadeAlpha = PanelClips.ShadeAlpha;

    private const float TileSize = 170f;
    private const float TileStep = TileSize + 40f;
    private static readonly Vector2 CardSize = new(1300, 820);

    /// <summary>
    /// Adds the panel under its own canvas and its two clips to <paramref name="animations"/>.
    /// Few visits open it, so its pictures are painted only from the press on the button that opens it.
    /// </summary>
    public static ChildLockScript Add(SceneParts parts, AnimationPlayer animations, SceneObject clickSound, LevelLoader loader, Button openedBy)
    {
        var canvas = parts.Canvas($"{PanelName}Canvas", 100);
        var gate = canvas.AddComponent<ChildLockScript>();
        var root = parts.Group(canvas, PanelName);
        var shade = parts.Shade(root, SceneParts.DialogShadeName(PanelName), Color.FromBytes(35, 45, 90).WithAlpha(ShadeAlpha));
        var body = parts.Group(root, SceneParts.DialogBodyName(PanelName));
        parts.Picture(body, $"{PanelName}Card", GameArt.Card((int)CardSize.X, (int)CardSize.Y), 0, 0, CardSize.X, CardSize.Y);
        parts.Picture(body, $"{PanelName}Lock", GameArt.LockIcon, -330, 320, 120, 120);
        parts.Label(body, $"{PanelName}Title", "For grown-ups", 40, 320, 600, 56);

        var question = parts.Label(body, QuestionName, "", 0, 175, 900, 96);
        var shake = question.Owner.AddComponent<AnimationPlayer>();
        shake.AddClip(Shake(ChildLockScript.WrongAnswerClip, question.Owner));

        for (var n = 0; n <= 9; n++)
        {
            var number = n;
            var x = (n % 5 - 2) * TileStep;
            var y = n < 5 ? -20f : -20f - TileStep;
            var tile = parts.Button(body, $"Answer{n}", SettingsArt.AnswerTile(n), x, y, TileSize);
            var flash = tile.Owner.AddComponent<AnswerFlash>();
            flash.tile = tile.Owner.RequireComponent<Image>();
            flash.gate = gate;
            flash.number = number;
            tile.AddListener(flash.Answered);
            tile.AddListener(() => gate.buttonNumbersClick(number));
            parts.Label(tile.Owner, $"Answer{n}Digit", n.ToString(CultureInfo.InvariantCulture), 0, 0, TileSize, 110);
        }
        parts.Button(body, "Close", GameArt.CloseButton, 560, 320, 160, gate.CloseChildLockPanel);
        root.SetActive(false);
        openedBy.Owner.AddComponent<ForeseenOnPress>().part = root.AddComponent<PaintedWhenShown>();

        // Outside the panel, so it stays after the panel has gone; along the bottom, where the
        // start screen's toast goes too, clear of the screens' buttons.
        var word = parts.Group(canvas, GateWordName, 60, -440);
        parts.Picture(word, $"{GateWordName}Plate", SettingsArt.NotePlate, 0, 0, 1100, 130);
        parts.Label(word, $"{GateWordName}Text", TooManyWrongWord, 0, 6, 1000, 56);
        gate.tooManyWrongWord = word.AddComponent<GateWord>();
        word.SetActive(false);

        gate.question = question.Owner;
        gate.wrongAnswerAnim = question.Owner;
        gate.menuGameAnim = animations.Owner;
        gate.levelLoader = loader;
        gate.clickSound = clickSound;
        gate.wrongSound = parts.Sound("WrongSound", GameSounds.Wrong);

        animations.AddClip(PanelClips.DialogSlideIn(StartGameScript.SettingsPageClip, root, shade, body));
        animations.AddClip(PanelClips.DialogSlideOut(CloseClip, root, shade, body));
        return gate;
    }

    /// <summary>A clear side-to-side shake, seen at a glance, that settles back in place.</summary>
    private static AnimationClip Shake(string name, SceneObject target)
    {
        const float seconds = 0.55f;
        var home = target.LocalPosition;
        return new AnimationClip(name, seconds, t =>
        {
            var f = Ease.Progress(t, 0f, seconds);
            var offset = MathF.Sin(f * MathF.PI * 6f) * 60f * (1f - f);
            target.LocalPosition = home + new Vector3(offset, 0, 0);
        });
    }
}
