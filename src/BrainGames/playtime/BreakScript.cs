using BrainGames.Platform.Animation;
using BrainGames.Platform.Scenes;
using BrainGames.Shell;

namespace BrainGames.PlayTime;

/// <summary>
/// The break once the day's play is used up: quiet, with soft music when music is on. The back
/// key does nothing here; the only way on is the grown-ups' question, which opens the settings.
/// </summary>
public sealed class BreakScript : Component
{
    public SceneObject menuGameAnimation = null!;
    public SceneObject clickSound = null!;
    public SceneObject fonMusic = null!;

    public override void OnStart() => SoundRule.PlayWhenOn(this, PreferenceKeys.Music, fonMusic);

    /// <summary>Shows the grown-ups' question; like the main menu's, it does not look at earlier wrong answers.</summary>
    public void ClickSettingsButton()
    {
        SoundRule.PlayWhenOn(this, PreferenceKeys.Sound, clickSound);
        menuGameAnimation.RequireComponent<AnimationPlayer>().Play(StartGameScript.SettingsPageClip);
    }
}
