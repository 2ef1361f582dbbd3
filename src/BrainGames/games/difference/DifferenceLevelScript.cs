using BrainGames.Games.Frame;
using BrainGames.Platform.Animation;
using BrainGames.Platform.Audio;
using BrainGames.Platform.Scenes;
using BrainGames.Shell;

namespace BrainGames.Games.Difference;

/// <summary>
/// A find-the-difference level; the levels differ only in their own number, which also fixes
/// the level that comes next (after the last comes the first). The first five have a class each,
/// by name, and a later level can use this one as it is.
/// A touch on a difference marks and counts it, a touch beside them sounds a miss; both are
/// heard whatever the sound setting, so a child always knows the touch landed. The seventh find
/// celebrates on the next frame step.
/// </summary>
public class DifferenceLevelScript : LevelRingScript
{
    public const int DifferenceCount = 7;
    public const float MoveOnWaitSeconds = NextLevelWaitSeconds;

    public SceneObject correctItem1 = null!;
    public SceneObject correctItem2 = null!;
    public SceneObject correctItem3 = null!;
    public SceneObject correctItem4 = null!;
    public SceneObject correctItem5 = null!;
    public SceneObject correctItem6 = null!;
    public SceneObject correctItem7 = null!;
    public AudioSource correctSound = null!;
    public AudioSource wrongSound = null!;
    public int correctItemCount;

    public DifferenceLevelScript(int level)
        : base(DifferenceLevel.Ring.Of(level), DifferenceLevel.MenuScene, PreferenceKeys.FtheDLevel) { }

    protected override int ItemsLeft
    {
        get => correctItemCount;
        set => correctItemCount = value;
    }

    protected override int ItemsPerLevel => DifferenceCount;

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
