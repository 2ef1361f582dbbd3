using System.Globalization;
using BrainGames.Platform.Rendering;
using BrainGames.Platform.Scenes;
using BrainGames.Platform.UI;
using BrainGames.PlayTime;
using BrainGames.Shell;

namespace BrainGames.Settings;

/// <summary>
/// The daily limit on the settings page: one tile per choice, the chosen one green, and under
/// them what is left of today for the grown-up to read (never shown to the child elsewhere).
/// </summary>
public sealed class PlayTimeSetting : Component
{
    public List<Image> tiles = new();
    public Sprite chosen = null!;
    public Sprite normal = null!;
    public TextLabel left = null!;
    public SceneObject clickSound = null!;

    public override void OnStart() => Show();

    /// <summary>Sets the limit to one of <see cref="DailyPlayTime.LimitChoices"/>; 0 turns it off.</summary>
    public void Choose(int minutes)
    {
        SoundRule.PlayWhenOn(this, PreferenceKeys.Sound, clickSound);
        PlayTimeKeeper.Ledger(Runtime).SetLimit(minutes);
        Show();
    }

    public static string LeftToday(DailyPlayTime today) => today.RemainingSeconds switch
    {
        null => "Left today: no limit",
        <= 0 => "Used up for today",
        var seconds => $"Left today: {Math.Ceiling(seconds.Value / 60).ToString(CultureInfo.InvariantCulture)} min",
    };

    private void Show()
    {
        var today = PlayTimeKeeper.Ledger(Runtime);
        for (var i = 0; i < tiles.Count; i++)
            tiles[i].Sprite = DailyPlayTime.LimitChoices[i] == today.LimitMinutes ? chosen : normal;
        left.Text = LeftToday(today);
    }
}
