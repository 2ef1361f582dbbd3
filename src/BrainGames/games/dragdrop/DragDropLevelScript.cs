using BrainGames.Platform.Animation;
using BrainGames.Platform.Effects;
using BrainGames.Platform.Input;
using BrainGames.Platform.Scenes;
using BrainGames.Platform.Time;
using BrainGames.Shell;

namespace BrainGames.Games.DragAndDrop;

/// <summary>
/// What every drag-and-drop level does: it readies the count of pictures to place, counts a
/// play, celebrates when the last one is placed, and after a countdown opens the next level.
/// The five levels differ only in which level comes next.
/// </summary>
public abstract class DragDropLevelScript : Component
{
    public const float CountdownSeconds = 6f;
    public const float NextLevelWaitSeconds = 2f;

    public LevelLoader levelLoader = null!;
    public SceneObject fireworks = null!;
    public SceneObject canvas = null!;
    public float durationOfNewGame;
    public bool startNewGame;
    public SceneObject clickSound = null!;
    public SceneObject greatSound = null!;

    protected DragDropLevelScript(int level) => Level = DragDropLevel.Of(level);

    public DragDropLevel Level { get; }

    public override void OnStart()
    {
        durationOfNewGame = CountdownSeconds;
        MenuScript.dragDropCount = MenuScript.ItemsPerDragDropLevel;
        startNewGame = false;
        StartGameScript.oynamaSayisi++;
    }

    public override void OnFrame()
    {
        if (Runtime.Services.Input.KeyWentDown(Key.Escape)) BackToMenu();

        if (MenuScript.dragDropCount == 0)
        {
            canvas.RequireComponent<AnimationPlayer>().Play();
            GreatSoundCheck();
            startNewGame = true;
            fireworks.RequireComponent<ParticleEffect>().Play(withChildren: true);
            MenuScript.dragDropCount = MenuScript.ItemsPerDragDropLevel;
        }

        if (startNewGame)
        {
            durationOfNewGame -= Clock.DeltaTime;
            // Never disarmed: every frame from here on asks again until the next level replaces this one.
            if (durationOfNewGame < 0f) StartSequence(NextLevel(NextLevelWaitSeconds));
        }
    }

    /// <summary>What the back key does here; the back button does the same.</summary>
    public void BackToMenu() => levelLoader.SelectLevel(DragDropLevel.MenuScene);

    public void ClickNext() => StartSequence(NextLevel(0f));

    public void ClickReplay() => StartSequence(ReplayLevel(0f));

    public void ClickSoundCheck() => SoundRule.PlayWhenOn(this, PreferenceKeys.Sound, clickSound);

    public void GreatSoundCheck() => SoundRule.PlayWhenOn(this, PreferenceKeys.Sound, greatSound);

    public IEnumerator<Wait> NextLevel(float duration) => Open(duration, Level.NextNumber, Level.NextSceneName);

    public IEnumerator<Wait> ReplayLevel(float duration) => Open(duration, Level.Number, Level.SceneName);

    private IEnumerator<Wait> Open(float duration, int number, string scene)
    {
        yield return Wait.RealSeconds(duration);
        MenuScript.dragDropCount = MenuScript.ItemsPerDragDropLevel;
        var preferences = Runtime.Services.Preferences;
        preferences.SetInt(PreferenceKeys.DandDLevel, number);
        preferences.Save();
        levelLoader.SelectLevel(scene);
    }
}
