using BrainGames.Platform.Animation;
using BrainGames.Platform.Audio;
using BrainGames.Platform.Effects;
using BrainGames.Platform.Input;
using BrainGames.Platform.Scenes;
using BrainGames.Platform.Time;
using BrainGames.Shell;

namespace BrainGames.Games.Difference;

/// <summary>
/// What every find-the-difference level does; the five levels differ only in their own number,
/// which also fixes the level that comes next (after the last comes the first).
/// A touch on a difference marks and counts it, a touch beside them sounds a miss; both are
/// heard whatever the sound setting, so a child always knows the touch landed. The seventh find
/// celebrates on the next frame step, and a countdown in game time then moves on to the next level.
/// </summary>
public abstract class DifferenceLevelScript : Component
{
    public const int DifferenceCount = 7;
    public const int LevelCount = 5;
    public const float CountdownSeconds = 6f;
    public const float MoveOnWaitSeconds = 2f;

    public SceneObject correctItem1 = null!;
    public SceneObject correctItem2 = null!;
    public SceneObject correctItem3 = null!;
    public SceneObject correctItem4 = null!;
    public SceneObject correctItem5 = null!;
    public SceneObject correctItem6 = null!;
    public SceneObject correctItem7 = null!;
    public AudioSource correctSound = null!;
    public AudioSource wrongSound = null!;
    public SceneObject greatSound = null!;
    public int correctItemCount;
    public LevelLoader levelLoader = null!;
    public SceneObject fireworks = null!;
    public SceneObject canvas = null!;
    public bool startNewGame;
    public float durationOfNewGame;

    private readonly string levelScene;
    private readonly string nextScene;

    protected DifferenceLevelScript(int level)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(level, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(level, LevelCount);
        Level = level;
        NextLevelNumber = level % LevelCount + 1;
        levelScene = SceneNames.DifferenceLevel(level);
        nextScene = SceneNames.DifferenceLevel(NextLevelNumber);
    }

    /// <summary>This level's number, which Replay stores.</summary>
    public int Level { get; }

    /// <summary>The level Next opens and stores.</summary>
    public int NextLevelNumber { get; }

    public override void OnStart()
    {
        startNewGame = false;
        correctItemCount = DifferenceCount;
        durationOfNewGame = CountdownSeconds;
        StartGameScript.oynamaSayisi++;
    }

    public override void OnFrame()
    {
        if (Runtime.Services.Input.KeyWentDown(Key.Escape)) levelLoader.SelectLevel(SceneNames.MenuFtheD);

        // Exactly zero: two finds counted in one frame with one left step past it, and that round
        // is not celebrated.
        if (correctItemCount == 0)
        {
            canvas.RequireComponent<AnimationPlayer>().Play();
            GreatSoundCheck();
            startNewGame = true;
            fireworks.RequireComponent<ParticleEffect>().Play(withChildren: true);
            correctItemCount = DifferenceCount;
        }

        if (startNewGame)
        {
            durationOfNewGame -= Clock.DeltaTime;
            // Never disarmed: every frame past the end asks again until the next level replaces this one.
            if (durationOfNewGame < 0f) StartSequence(NextLevel(MoveOnWaitSeconds));
        }
    }

    /// <summary>A touch on the pictures: 1 to 7 is that difference, anything else a miss.</summary>
    public void SelectedItemCheck(int value)
    {
        if (value is >= 1 and <= DifferenceCount)
        {
            CorrectItem(value).RequireComponent<AnimationPlayer>().Play();
            correctSound.Play();
            correctItemCount--;
            return;
        }
        wrongSound.Play();
    }

    public void ClickNext() => StartSequence(NextLevel(0f));

    public void ClickReplay() => StartSequence(ReplayLevel(0f));

    public void GreatSoundCheck() => SoundRule.PlayWhenOn(this, PreferenceKeys.Sound, greatSound);

    public IEnumerator<Wait> NextLevel(float duration) => MoveTo(duration, NextLevelNumber, nextScene);

    public IEnumerator<Wait> ReplayLevel(float duration) => MoveTo(duration, Level, levelScene);

    private IEnumerator<Wait> MoveTo(float duration, int level, string scene)
    {
        yield return Wait.RealSeconds(duration);
        correctItemCount = DifferenceCount;
        var preferences = Runtime.Services.Preferences;
        preferences.SetInt(PreferenceKeys.FtheDLevel, level);
        preferences.Save();
        levelLoader.SelectLevel(scene);
    }

    private SceneObject CorrectItem(int value) => value switch
    {
        1 => correctItem1,
        2 => correctItem2,
        3 => correctItem3,
        4 => correctItem4,
        5 => correctItem5,
        6 => correctItem6,
        _ => correctItem7,
    };
}
