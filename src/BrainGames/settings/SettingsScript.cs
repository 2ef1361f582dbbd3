using BrainGames.Platform.Animation;
using BrainGames.Platform.Scenes;
using BrainGames.Platform.Services;
using BrainGames.Platform.UI;
using BrainGames.Shell;

namespace BrainGames.Settings;

/// <summary>
/// The settings page: switches between its tabs, opens the page's three links and returns to
/// the start screen. Which tab shows is only which objects are active; the page keeps nothing
/// but when it last opened each link.
/// </summary>
public sealed class SettingsScript : Component
{
    /// <summary>A link tapped again sooner than this after it was opened is not opened again: each open starts a program on the desktop.</summary>
    public const double SecondsBetweenOpens = 1.0;

    public SceneObject ppAktif = null!;
    public SceneObject ppPasif = null!;
    public SceneObject cuAktif = null!;
    public SceneObject cuPasif = null!;
    public SceneObject ruAktif = null!;
    public SceneObject ruPasif = null!;
    public SceneObject sAktif = null!;
    public SceneObject sPasif = null!;
    public SceneObject PanelForPP = null!;
    public SceneObject PanelForCU = null!;
    public SceneObject PanelForRU = null!;
    public SceneObject PanelForS = null!;
    public LevelLoader levelLoader = null!;
    public SceneObject clickSound = null!;
    public LinkSettings links = LinkSettings.BuiltIn;
    /// <summary>Where a grown-up reads the address to type in when this computer cannot open a link.</summary>
    public TextLabel? linkNote;
    public SceneObject? linkNotePlate;
    private readonly Dictionary<string, double> lastOpened = new(StringComparer.Ordinal);

    // The desktop's opener may report a link it could not open a moment after it was handed over.
    public override void OnFrame()
    {
        while (Runtime.Service<IOperatingSystem>().TryTakeFailedLink(out var url)) ShowNote(url);
    }

    public void ClickPrivacyPolicy() => ShowTab(privacy: true, contact: false, settings: false, PanelForPP);

    public void ClickContactUs() => ShowTab(privacy: false, contact: true, settings: false, PanelForCU);

    public void ClickSettings() => ShowTab(privacy: false, contact: false, settings: true, PanelForS);

    public void GoToPrivacyPolicyWebSite() => Open(links.PrivacyPolicyUrl);

    /// <summary>
    /// The setting holds a bare address; the mailto scheme added here makes the system treat it as
    /// mail, so the stored value must not carry the scheme itself.
    /// </summary>
    public void SendEmailUs() => Open("mailto:" + links.SupportEmail);

    public void RateUs() => Open(links.StorePageUrl);

    public void CloseSettingsPage()
    {
        SoundCheck();
        levelLoader.SelectLevel(SceneNames.StartScene);
    }

    public void SoundCheck() => SoundRule.PlayWhenOn(this, PreferenceKeys.Sound, clickSound);

    // The rating tab is never selected: its action opens the store page instead.
    private void ShowTab(bool privacy, bool contact, bool settings, SceneObject shown)
    {
        SoundCheck();
        // Each pair gets opposite values, so one of its two objects is on: ClickContactUs turns
        // cuAktif and ppPasif on, cuPasif and ppAktif off.
        ppAktif.SetActive(privacy);
        ppPasif.SetActive(!privacy);
        PanelForPP.SetActive(privacy);
        cuAktif.SetActive(contact);
        cuPasif.SetActive(!contact);
        PanelForCU.SetActive(contact);
        ruAktif.SetActive(false);
        ruPasif.SetActive(true);
        PanelForRU.SetActive(false);
        sAktif.SetActive(settings);
        sPasif.SetActive(!settings);
        PanelForS.SetActive(settings);
        // Must be the panel whose flag is true, or the animation is started on a panel just
        // switched off.
        shown.RequireComponent<AnimationPlayer>().Play();
    }

    private void Open(string url)
    {
        SoundCheck();
        var now = Clock.RealTime;
        if (lastOpened.TryGetValue(url, out var last) && now - last < SecondsBetweenOpens) return;
        lastOpened[url] = now;
        if (!Runtime.Service<IOperatingSystem>().OpenUrl(url)) ShowNote(url);
    }

    // Nothing here could open the link: the grown-up gets the address to type in elsewhere.
    private void ShowNote(string url)
    {
        if (linkNote is null) return;
        linkNotePlate?.SetActive(true);
        const string mail = "mailto:";
        linkNote.Text = url.StartsWith(mail, StringComparison.Ordinal)
            ? $"No mail program here. Write to: {url[mail.Length..]}"
            : $"No browser here. Type in: {url}";
    }
}
