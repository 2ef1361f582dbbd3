using BrainGames.Platform.Animation;
using BrainGames.Platform.Effects;
using BrainGames.Platform.Input;
using BrainGames.Platform.Preferences;
using BrainGames.Platform.Scenes;
using BrainGames.Platform.Time;
using BrainGames.Shell;
using BrainGames.Stickers;

namespace BrainGames.Games.Frame;

/// <summary>
/// The flow shared by the games whose levels form a ring: count a play, celebrate when nothing is
/// left to do, count down in game time and then open the next level, and serve Next, Replay and
/// the back key. A game says only what it counts, where its level is stored and which menu is home.
/// </summary>
public abstract class LevelRingScript : Component
{
    public const float CountdownSeconds = 6f;
    public const float NextLevelWaitSeconds = 2f;

    public LevelLoader levelLoader = null!;
    public SceneObject fireworks = null!;
    public SceneObject canvas = null!;
    public SceneObject greatSound = null!;
    public bool startNewGame;
    public float durationOfNewGame;

    private readonly string menuScene;
    private readonly string levelKey;

    protected LevelRingScript(LevelInRing level, string menuScene, string levelKey)
    {
        Level = level;
        this.menuScene = menuScene;
        this.levelKey = levelKey;
    }

    public LevelInRing Level { get; }

    /// <summary>What is still to be done in this level; exactly zero is a finished level.</summary>
    protected abstract int ItemsLeft { get; set; }

    /// <summary>What a fresh level starts with, and what the count goes back to after a celebration.</summary>
    protected abstract int ItemsPerLevel { get; }

    public override void OnStart()
    {
        startNewGame = false;
        ItemsLeft = ItemsPerLevel;
        durationOfNewGame = CountdownSeconds;
        StartGameScript.oynamaSayisi++;
    }

    public override void OnFrame()
    {
        if (Runtime.Service<InputState>().KeyWentDown(Key.Escape)) BackToMenu();

        // Exactly zero: two counted at once with one left step past it, and that round is not celebrated.
        if (ItemsLeft == 0)
        {
            // Saved with the level's number when it moves on, or on the way back to the menu.
            Finishes.Record(this, Level.SceneName, saveNow: false);
            canvas.RequireComponent<AnimationPlayer>().Play();
            GreatSoundCheck();
            startNewGame = true;
            fireworks.RequireComponent<ParticleEffect>().Play(withChildren: true);
            ItemsLeft = ItemsPerLevel;
        }

        if (startNewGame)
        {
            durationOfNewGame -= Clock.DeltaTime;
            // Never disarmed: every frame past the end asks again until the next level replaces this one.
            if (durationOfNewGame < 0f) StartSequence(NextLevel(NextLevelWaitSeconds));
        }
    }

    /// <summary>What the back key does here; the back button does the same.</summary>
    public void BackToMenu()
    {
        if (startNewGame) Runtime.Service<IPreferencesStore>().Save();
        levelLoader.SelectLevel(menuScene);
    }

    public void ClickNext() => StartSequence(NextLevel(0f));

    public void ClickReplay() => StartSequence(ReplayLevel(0f));

    public void GreatSoundCheck() => SoundRule.PlayWhenOn(this, PreferenceKeys.Sound, greatSound);

    public IEnumerator<Wait> NextLevel(float duration) => Open(duration, Level.NextNumber, Level.NextSceneName);

    public IEnumerator<Wait> ReplayLevel(float duration) => Open(duration, Level.Number, Level.SceneName);

    private IEnumerator<Wait> Open(float duration, int number, string scene)
    {
        yield return Wait.RealSeconds(duration);
        ItemsLeft = ItemsPerLevel;
        var preferences = Runtime.Service<IPreferencesStore>();
        preferences.SetInt(levelKey, number);
        preferences.Save();
        levelLoader.SelectLevel(scene);
    }
}
