using BrainGames.Games.Frame;
using BrainGames.Platform.Scenes;
using BrainGames.Shell;

namespace BrainGames.Games.DragAndDrop;

/// <summary>
/// A drag-and-drop level: it counts down the pictures still to place in the count it shares with
/// the pictures themselves. The levels differ only in which level comes next; the first five have a
/// class each, by name, and a later level can use this one as it is.
/// </summary>
public class DragDropLevelScript : LevelRingScript
{
    public SceneObject clickSound = null!;

    public DragDropLevelScript(int level)
        : base(DragDropLevel.Ring.Of(level), DragDropLevel.MenuScene, PreferenceKeys.DandDLevel) { }

    protected override int ItemsLeft
    {
        get => MenuScript.dragDropCount;
        set => MenuScript.dragDropCount = value;
    }

    protected override int ItemsPerLevel => MenuScript.ItemsPerDragDropLevel;

    public void ClickSoundCheck() => SoundRule.PlayWhenOn(this, PreferenceKeys.Sound, clickSound);
}
