using BrainGames.Games.Frame;
using BrainGames.Platform.Animation;
using BrainGames.Platform.Effects;
using BrainGames.Platform.Input;
using BrainGames.Platform.Preferences;
using BrainGames.Platform.Scenes;
using BrainGames.Platform.Services;
using BrainGames.Shell;

namespace BrainGames.PlayTime;

/// <summary>
/// Counts the day's play in every scene a child plays in, while the window is on screen and has
/// been used in the last two minutes, and once the day's limit is reached asks for the break
/// through the scene's transition: at once, or when a running celebration is over, so a
/// finished game still gets its party. The grown-ups' page and the break itself are not play.
/// </summary>
public sealed class PlayTimeKeeper : Component
{
    public const double IdleAfterSeconds = 120;

    // One count for the whole process, made from the preferences when first needed.
    private static DailyPlayTime? ledger;

    public LevelLoader levelLoader = null!;

    private bool plays;
    private bool breakAsked;
    private AnimationPlayer? celebration;
    private ParticleEffect? fireworks;

    /// <summary>Today's count and limit, kept in the runtime's preferences store.</summary>
    public static DailyPlayTime Ledger(SceneRuntime runtime)
    {
        var store = runtime.Service<IPreferencesStore>();
        if (ledger is null || !ReferenceEquals(ledger.Store, store))
            ledger = new DailyPlayTime(store, runtime.Service<ICalendar>().Today);
        return ledger;
    }

    public override void OnStart()
    {
        var scene = Runtime.CurrentScene;
        plays = scene != SceneNames.Settings && scene != SceneNames.Break;
        // Only a game scene has a celebration for the break to wait for.
        celebration = Runtime.Find(GameSceneFrame.CelebrationCanvasName)?.GetComponent<AnimationPlayer>();
        fireworks = Runtime.Find(GameSceneFrame.FireworksName)?.GetComponent<ParticleEffect>();
        // Each scene change is a moment to keep what was counted, while a limit makes it matter.
        var today = Ledger(Runtime);
        if (today.HasLimit) today.Save();
    }

    public override void OnFrame()
    {
        if (!plays) return;
        var today = Ledger(Runtime);
        var presence = Runtime.Service<Presence>();
        if (presence.WindowShown && presence.SecondsSinceInput <= IdleAfterSeconds)
            today.Count(Clock.RealDeltaTime, Runtime.Service<ICalendar>().Today);
        if (breakAsked || !today.IsUp || Celebrating()) return;
        breakAsked = true;
        today.Save();
        levelLoader.SelectLevel(SceneNames.Break);
    }

    private bool Celebrating() => celebration is { IsPlaying: true } || fireworks is { IsPlaying: true };
}
