using BrainGames.Art;
using BrainGames.Platform.Animation;
using BrainGames.Platform.Rendering;
using BrainGames.Platform.Scenes;
using BrainGames.Platform.UI;
using BrainGames.Settings.Art;
using BrainGames.Shell;

namespace BrainGames.Settings;

/// <summary>
/// The settings page for grown-ups: four tabs along the top, the shown tab's panel on a card
/// below them, and a close button. The page opens on the settings tab with its two switches.
/// </summary>
public static class SettingsSceneBuilder
{
    public const float TabWidth = 400f;
    public const float TabHeight = 170f;
    public const float TabY = 370f;
    private const float PanelY = -150f;
    private static readonly float[] TabX = [-730f, -306f, 118f, 542f];

    public static void Build(SceneRuntime runtime, LinkSettings links)
    {
        var parts = new SceneParts(runtime);
        parts.Camera(changingColour: true);
        var clickSound = parts.ClickSound();
        var loader = parts.Transition(startsActive: true);

        var canvas = parts.Canvas("SettingsCanvas");
        var page = canvas.AddComponent<SettingsScript>();
        page.links = links;
        page.levelLoader = loader;
        page.clickSound = clickSound;

        (page.ppAktif, page.ppPasif) = Tab(parts, canvas, "PrivacyTab", "Privacy", SettingsIcon.Privacy, TabX[0], page.ClickPrivacyPolicy);
        (page.cuAktif, page.cuPasif) = Tab(parts, canvas, "ContactTab", "Contact", SettingsIcon.Contact, TabX[1], page.ClickContactUs);
        (page.ruAktif, page.ruPasif) = Tab(parts, canvas, "RateUs", "Rate us", SettingsIcon.Rating, TabX[2], page.RateUs);
        (page.sAktif, page.sPasif) = Tab(parts, canvas, "SettingsTab", "Sound", SettingsIcon.Settings, TabX[3], page.ClickSettings);
        parts.Button(canvas, "Close", GameArt.CloseButton, 860, 440, 160, page.CloseSettingsPage);

        parts.Picture(canvas, "PageCard", GameArt.PageCard, 0, PanelY, 1720, 700);
        page.PanelForPP = LinkPanel(parts, canvas, "PanelForPP", SettingsIcon.Privacy, "Privacy policy",
            "Brain Games asks for nothing and sends nothing. It keeps only its settings and a note of the levels played, on this computer.",
            56, "PrivacyPolicy", "Read the policy", page.GoToPrivacyPolicyWebSite);
        page.PanelForCU = LinkPanel(parts, canvas, "PanelForCU", SettingsIcon.Contact, "Contact us",
            links.SupportEmail, 64, "SendEmail", "Write to us", page.SendEmailUs);
        page.PanelForRU = RatingPanel(parts, canvas);
        page.PanelForS = SwitchPanel(parts, canvas);

        // The page opens on the switches, the reason a grown-up comes here.
        page.ppAktif.SetActive(false);
        page.cuAktif.SetActive(false);
        page.ruAktif.SetActive(false);
        page.sPasif.SetActive(false);
        page.PanelForPP.SetActive(false);
        page.PanelForCU.SetActive(false);
        page.PanelForRU.SetActive(false);
    }

    /// <summary>Both looks of one tab, each a button under the same name, so whichever shows is the one tapped.</summary>
    private static (SceneObject Selected, SceneObject Normal) Tab(SceneParts parts, SceneObject canvas, string name, string word, SettingsIcon icon, float x, Action onClick)
    {
        SceneObject Look(bool selected)
        {
            var button = parts.Button(canvas, name, GameArt.Tab(icon, selected), x, TabY, TabWidth, TabHeight, onClick);
            var label = parts.Label(button.Owner, $"{name}Word", word, 85, 0, 220, 48);
            label.Alignment = TextAlignment.Left;
            return button.Owner;
        }
        return (Look(selected: true), Look(selected: false));
    }

    private static SceneObject LinkPanel(SceneParts parts, SceneObject canvas, string name, SettingsIcon icon, string title, string text, float textSize, string buttonName, string buttonWord, Action onClick)
    {
        var panel = Panel(parts, canvas, name, icon, title);
        var body = parts.Label(panel, $"{name}Text", text, 150, 20, 1150, textSize);
        body.Alignment = TextAlignment.Left;
        var button = parts.Button(panel, buttonName, GameArt.WordButton, 0, -210, 560, 170, onClick);
        parts.Label(button.Owner, $"{buttonName}Word", buttonWord, 0, 0, 500, 56);
        return panel;
    }

    // Never shown by the page's own tabs: its tab opens the store page at once.
    private static SceneObject RatingPanel(SceneParts parts, SceneObject canvas)
    {
        var panel = parts.Group(canvas, "PanelForRU", 0, PanelY);
        parts.Picture(panel, "PanelForRUIcon", GameArt.PageIcon(SettingsIcon.Rating), -620, 120, 220, 220);
        parts.Label(panel, "PanelForRUTitle", "Do you like Brain Games?", 150, 160, 1150, 72).Alignment = TextAlignment.Left;
        return panel;
    }

    private static SceneObject SwitchPanel(SceneParts parts, SceneObject canvas)
    {
        var panel = Panel(parts, canvas, "PanelForS", SettingsIcon.Settings, "Sound and music");
        AddSwitch<toggleSwitchForSound>(parts, panel, "SoundSwitch", "Sounds", 20, GameArt.SpeakerIcon);
        AddSwitch<toggleSwitchForMusic>(parts, panel, "MusicSwitch", "Music", -200, GameArt.NoteIcon);
        return panel;
    }

    private static SceneObject Panel(SceneParts parts, SceneObject canvas, string name, SettingsIcon icon, string title)
    {
        var panel = parts.Group(canvas, name, 0, PanelY);
        parts.Picture(panel, $"{name}Icon", GameArt.PageIcon(icon), -620, 120, 220, 220);
        parts.Label(panel, $"{name}Title", title, 150, 200, 1150, 72).Alignment = TextAlignment.Left;
        var player = panel.AddComponent<AnimationPlayer>();
        player.AddClip(PanelClips.PopIn($"{name}Appear", panel), asDefault: true);
        return panel;
    }

    /// <summary>A row: the word, the on and off icons that cross-fade, and the switch with its sliding handle.</summary>
    private static void AddSwitch<T>(SceneParts parts, SceneObject panel, string name, string word, float y, Func<bool, Sprite> icon)
        where T : ToggleSwitch<T>, new()
    {
        parts.Label(panel, $"{name}Word", word, -130, y, 400, 64).Alignment = TextAlignment.Left;
        var onIcon = parts.Picture(panel, $"{name}OnIcon", icon(true), -420, y, 160, 160).Owner;
        onIcon.AddComponent<CanvasGroup>();
        var offIcon = parts.Picture(panel, $"{name}OffIcon", icon(false), -420, y, 160, 160).Owner;
        offIcon.AddComponent<CanvasGroup>();

        var track = parts.Button(panel, name, GameArt.SwitchTrackFill, 400, y, 320, 160);
        parts.Picture(track.Owner, $"{name}Edge", GameArt.SwitchTrackEdge, 0, 0, 320, 160);
        var handle = parts.Picture(track.Owner, $"{name}Handle", GameArt.SwitchHandle, 0, 0, 150, 150).Owner;

        var toggle = track.Owner.AddComponent<T>();
        toggle.onColorBg = Color.FromBytes(46, 204, 113);
        toggle.offColorBg = Color.FromBytes(190, 198, 215);
        toggle.toggleBgImage = track.Owner.RequireComponent<Image>();
        toggle.toggle = track.Owner.RequireComponent<RectTransform>();
        toggle.handle = handle;
        toggle.handleOffset = 10f;
        toggle.onIcon = onIcon;
        toggle.offIcon = offIcon;
        track.AddListener(toggle.Switching);
    }
}
