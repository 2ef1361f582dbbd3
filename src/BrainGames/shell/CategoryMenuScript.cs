using BrainGames.Platform.Input;
using BrainGames.Platform.Scenes;

namespace BrainGames.Shell;

/// <summary>
/// What every category menu does; each family's menu differs only in its table of choices.
/// Keys compare exactly, case and all, in table order; an unknown key clicks and opens nothing.
/// </summary>
public abstract class CategoryMenuScript : Component
{
    public LevelLoader levelLoader = null!;
    public SceneObject clickSound = null!;
    public SceneObject fonMusic = null!;

    public abstract IReadOnlyList<MenuChoice> Choices { get; }

    public override void OnStart() => FonMusicCheck();

    public override void OnFrame()
    {
        if (Runtime.Service<InputState>().KeyWentDown(Key.Escape)) levelLoader.SelectLevel(SceneNames.MainMenu);
    }

    public void OpenTheGame(string type)
    {
        SoundCheck();
        var choices = Choices;
        for (var i = 0; i < choices.Count; i++)
        {
            if (string.Equals(choices[i].Key, type, StringComparison.Ordinal))
            {
                levelLoader.SelectLevel(choices[i].Scene);
                return;
            }
        }
    }

    public void BackToMainMenu()
    {
        SoundCheck();
        levelLoader.SelectLevel(SceneNames.MainMenu);
    }

    public void SoundCheck() => SoundRule.PlayWhenOn(this, PreferenceKeys.Sound, clickSound);

    public void FonMusicCheck() => SoundRule.PlayWhenOn(this, PreferenceKeys.Music, fonMusic);
}
