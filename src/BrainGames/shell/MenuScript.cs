using BrainGames.Ads;
using BrainGames.Platform.Animation;
using BrainGames.Platform.Input;
using BrainGames.Platform.Scenes;

namespace BrainGames.Shell;

/// <summary>
/// The main menu: opens the four game families and goes back to the start screen. Arriving
/// here readies the drag-and-drop count, shows an advert once enough games were started,
/// and starts the music.
/// </summary>
public sealed class MenuScript : Component
{
    public const string AdvertTag = "reklam";
    public const int ItemsPerDragDropLevel = 7;
    public const string StartGameClip = "StartGameAnim";
    public const string SettingsPageClip = "SettingsPageAnim";

    /// <summary>Items of the drag-and-drop level still to be placed.</summary>
    public static int dragDropCount;

    public SceneObject menuGameAnimation = null!;
    public LevelLoader levelLoader = null!;
    public SceneObject clickSound = null!;
    public SceneObject fonMusic = null!;

    public override void OnStart()
    {
        dragDropCount = ItemsPerDragDropLevel;
        if (StartGameScript.oynamaSayisi > 1)
        {
            // Cleared first, so an advert that has not loaded yet waits for two more games.
            StartGameScript.oynamaSayisi = 0;
            Runtime.FindWithTag(AdvertTag)?.GetComponent<adScript>()?.ShowAd();
        }
        FonMusicCheck();
    }

    public override void OnFrame()
    {
        if (Runtime.Service<InputState>().KeyWentDown(Key.Escape)) levelLoader.SelectLevel(SceneNames.StartScene);
    }

    public void loadPuzzleScene() => Open(SceneNames.MenuPuzzles);
    public void loadMemoryScene() => Open(SceneNames.MenuMemory);
    public void loadDragDropScene() => Open(SceneNames.MenuDandD);
    public void loadFindTheDifference() => Open(SceneNames.MenuFtheD);
    public void GoToStartScene() => Open(SceneNames.StartScene);

    public void StartGame() => menuGameAnimation.RequireComponent<AnimationPlayer>().Play(StartGameClip);

    public void ClickSettingsButton() => menuGameAnimation.RequireComponent<AnimationPlayer>().Play(SettingsPageClip);

    public void SoundCheck() => SoundRule.PlayWhenOn(this, PreferenceKeys.Sound, clickSound);

    public void FonMusicCheck() => SoundRule.PlayWhenOn(this, PreferenceKeys.Music, fonMusic);

    private void Open(string sceneName)
    {
        SoundCheck();
        levelLoader.SelectLevel(sceneName);
    }
}
