using System.Globalization;
using BrainGames.Platform.Preferences;

namespace BrainGames.PlayTime;

/// <summary>
/// The time played on one calendar day, and the limit a grown-up set for a day, both kept with
/// the preferences so a restart neither resets the day's count nor forgets the limit. A day
/// earlier than the one counted (a clock put back) carries on with the count it has: only a
/// later day starts afresh. Counted seconds reach the file whenever the owner asks and, while a
/// limit is set, every half minute, so a crash loses little.
/// </summary>
public sealed class DailyPlayTime
{
    /// <summary>Minutes of play a day; absent or 0 is no limit.</summary>
    public const string LimitKey = "playtime.limit";
    /// <summary>The day counted, as yyyy-MM-dd.</summary>
    public const string DayKey = "playtime.day";
    /// <summary>Whole seconds played on that day.</summary>
    public const string UsedKey = "playtime.used";

    /// <summary>What the settings page offers, in minutes; 0 is off.</summary>
    public static readonly int[] LimitChoices = [0, 15, 30, 45, 60];

    private const double SecondsBetweenSaves = 30;
    // A day is the longest any count or limit can be; a larger stored number is a damaged one.
    private const int SecondsInDay = 24 * 60 * 60;
    private const string DayFormat = "yyyy-MM-dd";

    private DateOnly day;
    private double used;
    private double unsaved;
    private bool changed;

    public DailyPlayTime(IPreferencesStore store, DateOnly today)
    {
        Store = store;
        var stored = DateOnly.TryParseExact(store.GetString(DayKey), DayFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var d);
        day = stored ? d : today;
        used = stored ? Math.Clamp(store.GetInt(UsedKey), 0, SecondsInDay) : 0;
        TurnTo(today);
    }

    public IPreferencesStore Store { get; }

    /// <summary>The day being counted: today, or a later day when the clock was put back.</summary>
    public DateOnly Day => day;

    public double UsedSeconds => used;

    /// <summary>The limit in minutes; 0 when there is none.</summary>
    public int LimitMinutes => Math.Clamp(Store.GetInt(LimitKey), 0, SecondsInDay / 60);

    public bool HasLimit => LimitMinutes > 0;

    /// <summary>Whether today's play is over; never with no limit.</summary>
    public bool IsUp => HasLimit && used >= LimitMinutes * 60.0;

    /// <summary>Seconds left today; null with no limit.</summary>
    public double? RemainingSeconds => HasLimit ? Math.Max(0, LimitMinutes * 60.0 - used) : null;

    /// <summary>Adds seconds played; a new day first starts the count afresh.</summary>
    public void Count(double seconds, DateOnly today)
    {
        TurnTo(today);
        if (seconds <= 0 || double.IsNaN(seconds)) return;
        used = Math.Min(used + seconds, SecondsInDay);
        unsaved += seconds;
        changed = true;
        // Without a limit nothing hangs on the count, so it waits for the owner's next save.
        if (HasLimit && unsaved >= SecondsBetweenSaves) Save();
    }

    /// <summary>Starts today's count at the given minutes, as if that much had been played.</summary>
    public void StartTodayAt(double minutes, DateOnly today)
    {
        TurnTo(today);
        used = Math.Clamp(minutes * 60, 0, SecondsInDay);
        changed = true;
        Save();
    }

    public void SetLimit(int minutes)
    {
        Store.SetInt(LimitKey, Math.Clamp(minutes, 0, SecondsInDay / 60));
        changed = true;
        Save();
    }

    /// <summary>Writes the day, its count and the limit out now, when any of them changed since the last time.</summary>
    public void Save()
    {
        if (!changed) return;
        changed = false;
        Store.SetString(DayKey, day.ToString(DayFormat, CultureInfo.InvariantCulture));
        Store.SetInt(UsedKey, (int)used);
        Store.Save();
        unsaved = 0;
    }

    private void TurnTo(DateOnly today)
    {
        if (today <= day) return;
        day = today;
        used = 0;
        changed = true;
    }
}
