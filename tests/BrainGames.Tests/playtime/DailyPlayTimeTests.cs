/*
 * Checks how DailyPlayTime reads, counts and stores the seconds used in a day. Each test fills a
 * memory store through Stored and opens a DailyPlayTime on it for a given date. The date is passed
 * again with every Count, so a test can change the day while counting goes on. A second
 * DailyPlayTime on the same store plays the restart and sees only what was written there.
 */
using BrainGames.Platform.Preferences;
using BrainGames.PlayTime;

namespace BrainGames.Tests.PlayTime;

/// <summary>The day's count as the preferences keep it: what a new day, a restart, a clock put back or a damaged value leave.</summary>
public class DailyPlayTimeTests
{
    private static readonly DateOnly Monday = new(2027, 1, 4);

    /// <summary>
    /// A null leaves its key out of the store, which is not the same as storing zero. The limit is
    /// 15 minutes unless a test says otherwise.
    /// </summary>
    private static MemoryPreferencesStore Stored(string? day, int? used, int? limit = 15)
    {
        var store = new MemoryPreferencesStore();
        if (day is not null) store.SetString(DailyPlayTime.DayKey, day);
        if (used is { } u) store.SetInt(DailyPlayTime.UsedKey, u);
        if (limit is { } l) store.SetInt(DailyPlayTime.LimitKey, l);
        return store;
    }

    public sealed record Opening(string Name, string? StoredDay, int? StoredUsed, int DaysFromMonday, string Day, double Used)
    {
        /// <summary>
        /// xUnit shows a theory's arguments by their text, so a failing case is listed by its name.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// The later of the stored and the given date wins. With the clock put back a day the given
    /// date is 2027-01-03, so 2027-01-04 stays with its 600 seconds; a later given date starts at
    /// 0. The count is kept between 0 and 86400, the seconds in a day.
    /// </summary>
    public static TheoryData<Opening> Openings => new(
    [
        new("nothing stored", null, null, 0, "2027-01-04", 0),
        new("the same day after a restart", "2027-01-04", 600, 0, "2027-01-04", 600),
        new("the next day", "2027-01-04", 600, 1, "2027-01-05", 0),
        new("a week later", "2027-01-04", 900, 7, "2027-01-11", 0),
        new("the clock put back a day", "2027-01-04", 600, -1, "2027-01-04", 600),
        new("the clock put back a year", "2027-01-04", 900, -365, "2027-01-04", 900),
        new("a count below zero", "2027-01-04", -50, 0, "2027-01-04", 0),
        new("a count longer than a day", "2027-01-04", int.MaxValue, 0, "2027-01-04", 86400),
        new("a day that is no date", "yesterday", 600, 0, "2027-01-04", 0),
        new("a count with no day", null, 600, 0, "2027-01-04", 0),
    ]);

    [Theory]
    [MemberData(nameof(Openings))]
    public void Opening_the_day_keeps_the_count_of_the_same_or_a_later_stored_day_and_starts_afresh_on_a_new_one(Opening opening)
    {
        var today = new DailyPlayTime(Stored(opening.StoredDay, opening.StoredUsed), Monday.AddDays(opening.DaysFromMonday));

        Assert.Equal(DateOnly.Parse(opening.Day, System.Globalization.CultureInfo.InvariantCulture), today.Day);
        Assert.Equal(opening.Used, today.UsedSeconds);
    }

    [Fact]
    public void A_clock_put_back_gives_no_time_and_the_real_next_day_starts_afresh()
    {
        // The limit is 900 seconds. 880 + 30 passes it on Monday, and the 5 seconds on 2027-01-05
        // still belong to the stored day. Only 2027-01-06 is later than that, so the count there
        // is just its own 5.
        var store = Stored("2027-01-05", 880);
        var today = new DailyPlayTime(store, Monday);

        today.Count(30, Monday);
        Assert.True(today.IsUp);
        today.Count(5, Monday.AddDays(1));
        Assert.True(today.IsUp);

        today.Count(5, Monday.AddDays(2));
        Assert.False(today.IsUp);
        Assert.Equal(5, today.UsedSeconds);
        today.Save();
        Assert.Equal("2027-01-06", store.GetString(DailyPlayTime.DayKey));
    }

    [Fact]
    public void What_was_counted_reaches_the_store_every_half_minute_and_on_asking_and_a_restart_reads_it_back()
    {
        var store = Stored(null, null);
        var today = new DailyPlayTime(store, Monday);

        // 29 seconds, counted in sixtieths, stay under the half minute, so the key must still be
        // missing. The next 2 seconds cross 30 and bring the first write.
        for (var i = 0; i < 29 * 60; i++) today.Count(1 / 60.0, Monday);
        Assert.False(store.HasKey(DailyPlayTime.UsedKey));
        for (var i = 0; i < 2 * 60; i++) today.Count(1 / 60.0, Monday);
        Assert.InRange(store.GetInt(DailyPlayTime.UsedKey), 30, 31);

        today.Count(10, Monday);
        today.Save();
        var writes = store.WriteCount;
        // Nothing was counted since the save before, so this one must not write.
        today.Save();
        Assert.Equal(writes, store.WriteCount);

        var restarted = new DailyPlayTime(store, Monday);
        // The store keeps whole seconds, so the fraction is cut off before the two are compared.
        Assert.Equal((int)today.UsedSeconds, (int)restarted.UsedSeconds);
        Assert.InRange(restarted.UsedSeconds, 40, 41);
        // Without a limit the count waits for the owner's save.
        var unlimited = Stored(null, null, limit: null);
        var free = new DailyPlayTime(unlimited, Monday);
        free.Count(90, Monday);
        Assert.False(unlimited.HasKey(DailyPlayTime.UsedKey));
        free.Save();
        Assert.Equal(90, unlimited.GetInt(DailyPlayTime.UsedKey));
    }

    /// <summary>
    /// A missing, zero or negative limit means no limit, and the seconds left are then null, not 0.
    /// With 15 minutes, 14 used and 59 seconds more make 899 and leave 1; at 900 the time is up.
    /// Beyond the limit the rest stays at 0 and does not go negative.
    /// </summary>
    public static TheoryData<int?, int, double, bool, double?> Limits => new()
    {
        // stored limit, minutes used, seconds more, is up, seconds left
        { null, 500, 0, false, null },
        { 0, 500, 0, false, null },
        { -15, 10, 0, false, null },
        { 15, 14, 59, false, 1 },
        { 15, 14, 60, true, 0 },
        { 15, 20, 0, true, 0 },
        { 60, 0, 0, false, 3600 },
    };

    [Theory]
    [MemberData(nameof(Limits))]
    public void The_time_is_up_only_with_a_limit_once_it_is_used(int? limit, int minutesUsed, double more, bool up, double? left)
    {
        var today = new DailyPlayTime(Stored("2027-01-04", minutesUsed * 60, limit), Monday);
        today.Count(more, Monday);

        Assert.Equal(up, today.IsUp);
        Assert.Equal(left, today.RemainingSeconds);
    }

    [Fact]
    public void Starting_today_at_some_minutes_and_setting_the_limit_are_saved_at_once()
    {
        var store = Stored("2027-01-01", 3000, limit: null);
        var today = new DailyPlayTime(store, Monday);

        // 14.9 minutes are 894 seconds. They replace the day's count, and the 3000 seconds stored
        // three days earlier do not carry over.
        today.StartTodayAt(14.9, Monday);
        today.SetLimit(15);

        var restarted = new DailyPlayTime(store, Monday);
        Assert.Equal(894, restarted.UsedSeconds);
        Assert.Equal(15, restarted.LimitMinutes);
        // One write for each of the two calls. The test never calls Save, so both must store their
        // change themselves.
        Assert.Equal(2, store.WriteCount);
    }
}
