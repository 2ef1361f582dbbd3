using BrainGames.Platform.Animation;
using BrainGames.Platform.Scenes;
using BrainGames.Platform.Time;

namespace BrainGames.Shell;

/// <summary>
/// Every change of scene goes through here: the overlay starts covering the screen, and once
/// it has had <see cref="transitionTime"/> the named scene replaces this one. Callers may ask
/// again every frame; the first wait to end decides, and the load ends the other waits. A
/// scene that cannot be loaded leaves this one in place, uncovered again.
/// </summary>
public sealed class LevelLoader : Component
{
    public const string CoverTrigger = "Start";
    public const string UncoverTrigger = "End";

    public Animator transition = null!;
    public float transitionTime = 1f;

    /// <summary>Whether the overlay is covering the screen for a change of scene.</summary>
    public bool IsCovering { get; private set; }

    public void SelectLevel(string levelName) => StartSequence(LoadLevel(levelName));

    private IEnumerator<Wait> LoadLevel(string levelName)
    {
        IsCovering = true;
        transition.SetTrigger(CoverTrigger);
        // The first wait to end decides, so the first scene asked for is the one coming.
        if (Runtime.ForeseenScene is null) Runtime.ForeseeLoad(levelName);
        yield return Wait.GameSeconds(transitionTime);
        // Two waits ending in the same frame: the one started first has already asked.
        if (Runtime.PendingLoad is null) Runtime.RequestLoad(levelName);
        yield return Wait.NextFrame;
        // Still here: the scene could not be loaded. Uncover this one so it stays usable.
        IsCovering = false;
        transition.SetTrigger(UncoverTrigger);
    }
}
