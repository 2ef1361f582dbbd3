/*
 * Runs the sticker record and the daily play time against a preferences file with a planted fault.
 * The values are written through one store and must be readable from it whatever the fault. A
 * second store opened on the same path afterwards shows what reached the file, and the Saves flag
 * of the fault decides which outcome is expected there.
 */
using BrainGames.Platform.Preferences;
using BrainGames.Platform.Services;
using BrainGames.PlayTime;
using BrainGames.Stickers;
using BrainGames.Tests.PlatformRuntime;

namespace BrainGames.Tests.Stickers;

/// <summary>The stickers and the day's play time kept under every fault the preferences store is proven against.</summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public class StickerFaultTests
{
    /// <summary>
    /// A fixed day, used for writing and for reading back, so that a run across midnight cannot
    /// start a new count.
    /// </summary>
    private static readonly DateOnly Today = new(2027, 1, 1);

    [Theory]
    [MemberData(nameof(PreferencesFaultTests.FaultCases), MemberType = typeof(PreferencesFaultTests))]
    public void The_record_and_the_days_count_are_kept_for_the_session_and_reach_the_file_wherever_the_store_saves(PreferencesFaultTests.Fault fault)
    {
        using var faults = new PreferencesFaultTests();
        var path = fault.Plant(faults);
        var store = new FilePreferencesStore(path, new ProblemReporter(TextWriter.Null));

        StickerBook.RecordFinish(store, "2x2 Memory");
        StickerBook.RecordFinish(store, "2x2 Memory");
        StickerBook.RecordFinish(store, Collectables.Picture(2));
        var today = new DailyPlayTime(store, Today);
        today.SetLimit(30);
        today.StartTodayAt(12, Today);

        Assert.Equal(2, StickerBook.Count(store, "2x2 Memory"));
        // Twelve minutes are 720 seconds. A new DailyPlayTime is made so that the value has to
        // come from the store and not from the object that set it.
        Assert.Equal(720, new DailyPlayTime(store, Today).UsedSeconds);
        var reread = new FilePreferencesStore(path, new ProblemReporter(TextWriter.Null));
        if (fault.Saves)
        {
            Assert.Equal(2, StickerBook.Count(reread, "2x2 Memory"));
            Assert.Equal(1, StickerBook.Count(reread, Collectables.Picture(2)));
            var kept = new DailyPlayTime(reread, Today);
            Assert.Equal((720, 30), (kept.UsedSeconds, kept.LimitMinutes));
        }
        else
        {
            Assert.False(reread.HasKey(StickerBook.KeyOf("2x2 Memory")));
        }
    }
}
