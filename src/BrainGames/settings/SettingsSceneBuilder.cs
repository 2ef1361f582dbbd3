/*
 * Builds the whole settings scene once and wires it to the components that run it. Build creates
 * the SettingsScript first, then fills its fields with the objects that the helper methods return,
 * so that script can later switch tabs by turning those objects on and off. The helpers work
 * through SceneParts and share one set of coordinates: panels are groups centred on the card, and
 * whatever they hold is placed relative to that centre. The settings panel also gets the
 * components for its switches, the daily limit and the clearing of stickers, each handed the
 * labels, images and sounds it needs.
 */
using System.Globalization;
using System.Numerics;
using BrainGames.Art;
using BrainGames.Platform.Animation;
using BrainGames.Platform.Rendering;
using BrainGames.Platform.Scenes;
using BrainGames.Platform.UI;
using BrainGames.PlayTime;
using BrainGames.Settings.Art;
using BrainGames.Shell;
using BrainGames.Stickers.Art;

namespace BrainGames.Settings;

/// <summary>
/// The settings page for grown-ups: four tabs along the top, the shown tab's panel on a card
/// below them, and a close button. The page opens on the settings tab with its two switches.
/// </summary>
public static class SettingsSceneBuilder
{
    public const string LinkNoteName = "LinkNote";
    public const float TabWidth = 400f;
    public const float TabHeight = 170f;
    public const float TabY = 370f;
    /// <summary>
    /// The card is 700 high around this centre, so it reaches from -500 to 200, while the tabs
    /// start at 370 - 85 = 285. The note's plate, 130 high around 243, spans 178 to 308 and so
    /// covers that gap, reaching a little over both.
    /// </summary>
    private const float PanelY = -150f;
    private const float NoteY = 243f;
    /// <summary>
    /// Tab centres lie 424 apart, which leaves 24 between tabs 400 wide. The last one ends at 542 +
    /// 200 = 742, before the close button's left edge at 860 - 80 = 780; a wider tab or step has to
    /// keep that distance.
    /// </summary>
    private static readonly float[] TabX = [-730f, -306f, 118f, 542f];

    /// <summary>
    /// The links are read in two places: the contact panel prints the mail address while it is
    /// built, and the page keeps the record for its buttons. Both must come from the same record,
    /// or the address shown would differ from the one opened.
    /// </summary>
    public static void Build(SceneRuntime runtime, LinkSettings links)
    {
        var parts = new SceneParts(runtime);
        parts.Camera(changingColour: true);
        var clickSound = parts.ClickSound();
        var loader = parts.Transition(startsActive: true);

        var canvas = parts.Canvas("SettingsCanvas");
        // Has to exist before the tabs and panels, because their buttons are given this
        // component's own methods as tap actions.
        var page = canvas.AddComponent<SettingsScript>();
        page.links = links;
        page.levelLoader = loader;
        page.clickSound = clickSound;

        (page.ppAktif, page.ppPasif) = Tab(parts, canvas, "PrivacyTab", "Privacy", SettingsIcon.Privacy, TabX[0], page.ClickPrivacyPolicy);
        (page.cuAktif, page.cuPasif) = Tab(parts, canvas, "ContactTab", "Contact", SettingsIcon.Contact, TabX[1], page.ClickContactUs);
        (page.ruAktif, page.ruPasif) = Tab(parts, canvas, "RateUs", "Rate us", SettingsIcon.Rating, TabX[2], page.RateUs);
        (page.sAktif, page.sPasif) = Tab(parts, canvas, "SettingsTab", "Settings", SettingsIcon.Settings, TabX[3], page.ClickSettings);
        parts.Button(canvas, "Close", GameArt.CloseButton, 860, 440, 160, page.CloseSettingsPage);

        parts.Picture(canvas, "PageCard", SettingsArt.PageCard, 0, PanelY, 1720, 700);
        page.PanelForPP = LinkPanel(parts, canvas, "PanelForPP", SettingsIcon.Privacy, "Privacy policy",
            "Brain Games asks for nothing and sends nothing. It keeps only its settings and a note of the levels played, on this computer.",
            56, "PrivacyPolicy", "Read the policy", page.GoToPrivacyPolicyWebSite);
        // Shows the bare address, so a grown-up can read it without a mail program; SendEmailUs
        // puts "mailto:" in front only when it opens the link.
        page.PanelForCU = LinkPanel(parts, canvas, "PanelForCU", SettingsIcon.Contact, "Contact us",
            links.SupportEmail, 64, "SendEmail", "Write to us", page.SendEmailUs);
        page.PanelForRU = RatingPanel(parts, canvas);
        page.PanelForS = SwitchPanel(parts, canvas, clickSound);
        // Between the tabs and the page, on a plate of its own, shown only once a link could not be opened.
        var plate = parts.Picture(canvas, LinkNoteName + "Plate", SettingsArt.NotePlate, 0, NoteY, 1640, 130).Owner;
        // Stays empty until ShowNote writes the failed link into it and turns on the plate, which
        // carries the label with it.
        page.linkNote = parts.Label(plate, LinkNoteName, "", 0, 6, 1560, 38);
        page.linkNotePlate = plate;
        plate.SetActive(false);

        // The page opens on the switches, the reason a grown-up comes here.
        page.ppAktif.SetActive(false);
        page.cuAktif.SetActive(false);
        page.ruAktif.SetActive(false);
        // Here the unselected look is the one hidden, which leaves sAktif and PanelForS active.
        // That is the state ShowTab gives for ClickSettings, reached without the click sound.
        page.sPasif.SetActive(false);
        page.PanelForPP.SetActive(false);
        page.PanelForCU.SetActive(false);
        page.PanelForRU.SetActive(false);
    }

    /// <summary>Both looks of one tab, each a button under the same name, so whichever shows is the one tapped.</summary>
    private static (SceneObject Selected, SceneObject Normal) Tab(SceneParts parts, SceneObject canvas, string name, string word, SettingsIcon icon, float x, Action onClick)
    {
        // Both looks carry the same action, so tapping the tab that is already selected runs it
        // again: the click sounds and the panel's entrance replays.
        SceneObject Look(bool selected)
        {
            var button = parts.Button(canvas, name, SettingsArt.Tab(icon, selected), x, TabY, TabWidth, TabHeight, onClick);
            // Between the icon and the rim with an even gap each side for the longest word, "Settings".
            var label = parts.Label(button.Owner, $"{name}Word", word, 75, 0, 220, 48);
            label.Alignment = TextAlignment.Left;
            return button.Owner;
        }
        // The selected look comes first, and Build unpacks the pair as Aktif, then Pasif. Swapping
        // them would compile and show every tab the wrong way round.
        return (Look(selected: true), Look(selected: false));
    }

    /// <summary>
    /// Adds a text and one button to the common Panel. The text box, 1150 wide around 150, starts
    /// at -425, clear of the icon that ends at -510.
    /// </summary>
    private static SceneObject LinkPanel(SceneParts parts, SceneObject canvas, string name, SettingsIcon icon, string title, string text, float textSize, string buttonName, string buttonWord, Action onClick)
    {
        var panel = Panel(parts, canvas, name, icon, title);
        var body = parts.Label(panel, $"{name}Text", text, 150, 20, 1150, textSize);
        body.Alignment = TextAlignment.Left;
        var button = parts.Button(panel, buttonName, SettingsArt.WordButton, 0, -210, 560, 170, onClick);
        parts.Label(button.Owner, $"{buttonName}Word", buttonWord, 0, 0, 500, 56);
        return panel;
    }

    // Never shown by the page's own tabs: its tab opens the store page at once.
    private static SceneObject RatingPanel(SceneParts parts, SceneObject canvas)
    {
        // Has no AnimationPlayer, unlike the other panels. ShowTab requires one on the panel it is
        // told to show, so this one would need a player before it could be passed there.
        var panel = parts.Group(canvas, "PanelForRU", 0, PanelY);
        parts.Picture(panel, "PanelForRUIcon", SettingsArt.PageIcon(SettingsIcon.Rating), -620, 120, 220, 220);
        parts.Label(panel, "PanelForRUTitle", "Do you like Brain Games?", 150, 160, 1150, 72).Alignment = TextAlignment.Left;
        return panel;
    }

    // The settings tab in two columns: what is heard on the left; how long a day and what was collected on the right.
    private const float LeftColumn = -430f;
    /// <summary>
    /// Boxes 760 wide around this centre run from 50 to 810, inside the card's right edge at 860.
    /// </summary>
    private const float RightColumn = 430f;
    private const float ColumnTitleY = 250f;
    // A chip's shadow fills the bottom of its picture, so its face, and the word on it, sit above the middle.
    private const float ChipWordLift = 10f;

    private static SceneObject SwitchPanel(SceneParts parts, SceneObject canvas, SceneObject clickSound)
    {
        var panel = parts.Group(canvas, "PanelForS", 0, PanelY);
        // Starts where the icons below start, clear of the card's rounded rim.
        parts.Label(panel, "PanelForSTitle", "Sound and music", LeftColumn + 30, ColumnTitleY, 760, 64).Alignment = TextAlignment.Left;
        AddSwitch<toggleSwitchForSound>(parts, panel, "SoundSwitch", "Sounds", 60, SettingsArt.SpeakerIcon);
        AddSwitch<toggleSwitchForMusic>(parts, panel, "MusicSwitch", "Music", -160, SettingsArt.NoteIcon);
        AddPlayTime(parts, panel, clickSound);
        AddStickers(parts, canvas, panel, clickSound);
        var player = panel.AddComponent<AnimationPlayer>();
        // ShowTab calls Play without a clip name, so the entrance has to be the default clip.
        player.AddClip(PanelClips.PopIn("PanelForSAppear", panel), asDefault: true);
        return panel;
    }

    /// <summary>
    /// PlayTimeSetting matches tiles to DailyPlayTime.LimitChoices by index, so there must be one
    /// tile per choice, added in the same order.
    /// </summary>
    private static void AddPlayTime(SceneParts parts, SceneObject panel, SceneObject clickSound)
    {
        parts.Label(panel, "PlayTimeTitle", "Play time a day (minutes)", RightColumn, ColumnTitleY, 760, 56).Alignment = TextAlignment.Left;
        var setting = panel.AddComponent<PlayTimeSetting>();
        setting.chosen = SettingsArt.ChoiceChip(chosen: true);
        setting.normal = SettingsArt.ChoiceChip(chosen: false);
        setting.clickSound = clickSound;
        var choices = DailyPlayTime.LimitChoices;
        for (var i = 0; i < choices.Length; i++)
        {
            // A copy made anew in each round, so each button's action keeps its own minutes;
            // capturing i instead would leave them all sharing its final value.
            var minutes = choices[i];
            var name = minutes == 0 ? "PlayTimeOff" : $"PlayTime{minutes}";
            // Chips 140 wide stand 160 apart, the first spanning 40 to 180. A fifth would end at
            // 110 + 640 + 70 = 820, still on the card; a sixth would pass its edge at 860. All
            // start with the normal picture, and PlayTimeSetting marks the chosen one when it
            // starts.
            var tile = parts.Button(panel, name, setting.normal, 110 + 160 * i, 100, 140, 130, () => setting.Choose(minutes));
            parts.Label(tile.Owner, $"{name}Word", minutes == 0 ? "Off" : minutes.ToString(CultureInfo.InvariantCulture), 0, ChipWordLift, 140, 48);
            setting.tiles.Add(tile.Owner.RequireComponent<Image>());
        }
        setting.left = parts.Label(panel, "PlayTimeLeft", "", RightColumn, -40, 760, 56);
        setting.left.Alignment = TextAlignment.Left;
    }

    private static void AddStickers(SceneParts parts, SceneObject canvas, SceneObject panel, SceneObject clickSound)
    {
        var clearing = panel.AddComponent<StickerClearing>();
        clearing.clickSound = clickSound;
        // Spans 50 to 590, exactly up to the left edge of the Clear chip at 710 - 120, so neither
        // can grow without moving the other.
        clearing.collected = parts.Label(panel, "StickersCollected", "", 320, -190, 540, 56);
        clearing.collected.Alignment = TextAlignment.Left;
        // This chip only asks; ClearAll is tied to the button inside the dialog.
        var clear = parts.Button(panel, "ClearStickers", SettingsArt.ChoiceChip(chosen: false), 710, -190, 240, 130, clearing.AskToClear);
        parts.Label(clear.Owner, "ClearStickersWord", "Clear", 0, ChipWordLift, 240, 56);

        const string name = "ClearStickersConfirmation";
        var root = parts.Dialog(name, 200, new Vector2(1100, 760), StickerArt.Sticker(280), 170, "Clear all stickers?", -20);
        // The dialog's parts are found again by the names SceneParts derives from the dialog's
        // name. The clips take shade and body separately, and a name that no longer matched would
        // fail here, while the scene is built.
        var shade = root.FindChild(SceneParts.DialogShadeName(name))!.RequireComponent<Image>();
        var body = root.FindChild(SceneParts.DialogBodyName(name))!;
        // Keeping them is the big, friendly choice; clearing is the small one beside it.
        var keep = parts.Button(body, "KeepStickers", SettingsArt.WordButton, -140, -220, 560, 170, clearing.KeepAll);
        parts.Label(keep.Owner, "KeepStickersWord", "Keep them", 0, 0, 500, 64);
        var confirm = parts.Button(body, "ConfirmClearStickers", SettingsArt.ChoiceChip(chosen: false), 330, -220, 260, 130, clearing.ClearAll);
        parts.Label(confirm.Owner, "ConfirmClearStickersWord", "Clear", 0, ChipWordLift, 240, 56);
        // Neither clip is a default, so they have to be played by the names StickerClearing
        // declares.
        var player = root.AddComponent<AnimationPlayer>();
        player.AddClip(PanelClips.DialogPopIn(StickerClearing.OpenClip, root, shade, body));
        player.AddClip(PanelClips.DialogPopOut(StickerClearing.CloseClip, root, shade, body));
        clearing.confirmation = player;
    }

    private static SceneObject Panel(SceneParts parts, SceneObject canvas, string name, SettingsIcon icon, string title)
    {
        var panel = parts.Group(canvas, name, 0, PanelY);
        parts.Picture(panel, $"{name}Icon", SettingsArt.PageIcon(icon), -620, 120, 220, 220);
        parts.Label(panel, $"{name}Title", title, 150, 200, 1150, 72).Alignment = TextAlignment.Left;
        // Needed on each panel that ShowTab can show, since it looks for the player on the panel
        // itself.
        var player = panel.AddComponent<AnimationPlayer>();
        player.AddClip(PanelClips.PopIn($"{name}Appear", panel), asDefault: true);
        return panel;
    }

    /// <summary>A row: the word, the on and off icons that cross-fade, and the switch with its sliding handle.</summary>
    private static void AddSwitch<T>(SceneParts parts, SceneObject panel, string name, string word, float y, Func<bool, Sprite> icon)
        where T : ToggleSwitch<T>, new()
    {
        parts.Label(panel, $"{name}Word", word, -440, y, 300, 64).Alignment = TextAlignment.Left;
        var onIcon = parts.Picture(panel, $"{name}OnIcon", icon(true), -720, y, 160, 160).Owner;
        onIcon.AddComponent<CanvasGroup>();
        var offIcon = parts.Picture(panel, $"{name}OffIcon", icon(false), -720, y, 160, 160).Owner;
        offIcon.AddComponent<CanvasGroup>();

        // Created without an action, because the toggle that handles the tap can only be added
        // once the button's object exists; the listener follows on the last line.
        var track = parts.Button(panel, name, SettingsArt.SwitchTrackFill, -170, y, 320, 160);
        parts.Picture(track.Owner, $"{name}Edge", SettingsArt.SwitchTrackEdge, 0, 0, 320, 160);
        var handle = parts.Picture(track.Owner, $"{name}Handle", SettingsArt.SwitchHandle, 0, 0, 150, 150).Owner;

        var toggle = track.Owner.AddComponent<T>();
        toggle.onColorBg = Color.FromBytes(46, 204, 113);
        toggle.offColorBg = Color.FromBytes(190, 198, 215);
        // This is the fill's image. The edge is a separate picture on top, so colouring the fill
        // leaves the rim as painted.
        toggle.toggleBgImage = track.Owner.RequireComponent<Image>();
        toggle.toggle = track.Owner.RequireComponent<RectTransform>();
        toggle.handle = handle;
        toggle.handleOffset = 10f;
        toggle.onIcon = onIcon;
        toggle.offIcon = offIcon;
        track.AddListener(toggle.Switching);
    }
}
