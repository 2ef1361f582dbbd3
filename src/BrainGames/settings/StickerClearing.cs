/*
 * Shows how many stickers are collected out of all there are, and leads the grown-up through
 * clearing them. AskToClear only opens the confirmation; ClearAll and KeepAll are its two ways
 * out, and both play the closing clip. No count is kept here: Show reads it from the preferences
 * store at the start and again after a clear.
 */
using System.Globalization;
using BrainGames.Platform.Animation;
using BrainGames.Platform.Scenes;
using BrainGames.Platform.UI;
using BrainGames.Platform.Preferences;
using BrainGames.Shell;
using BrainGames.Stickers;

namespace BrainGames.Settings;

/// <summary>
/// How many stickers were collected, and clearing them: only after the grown-up says so in a
/// confirmation, where keeping them is the big choice.
/// </summary>
public sealed class StickerClearing : Component
{
    public const string OpenClip = "ClearStickersOpen";
    public const string CloseClip = "ClearStickersClose";

    public TextLabel collected = null!;
    public AnimationPlayer confirmation = null!;
    public SceneObject clickSound = null!;

    public override void OnStart() => Show();

    public void AskToClear()
    {
        Click();
        confirmation.Play(OpenClip);
    }

    public void ClearAll()
    {
        Click();
        StickerBook.Clear(Runtime.Service<IPreferencesStore>(), Collectables.All);
        // Must follow the clear, because Show counts from the store; called earlier it would leave
        // the old number on the label.
        Show();
        confirmation.Play(CloseClip);
    }

    public void KeepAll()
    {
        Click();
        confirmation.Play(CloseClip);
    }

    private void Show()
    {
        var all = Collectables.All;
        var have = StickerBook.Collected(Runtime.Service<IPreferencesStore>(), all);
        collected.Text = $"Stickers: {have.ToString(CultureInfo.InvariantCulture)} of {all.Count.ToString(CultureInfo.InvariantCulture)}";
    }

    private void Click() => SoundRule.PlayWhenOn(this, PreferenceKeys.Sound, clickSound);
}
