using BrainGames.Platform.Scenes;

namespace BrainGames.Shell;

/// <summary>A button that only plays the click sound, under the sound rule, when pressed.</summary>
public abstract class ClickSoundButton : Component
{
    public SceneObject clickSound = null!;

    public void ClickSoundCheck() => SoundRule.PlayWhenOn(this, PreferenceKeys.Sound, clickSound);
}
