/*
 * Checks the game's synthesized clips by their samples, without playing them. Find fetches a clip
 * from GameSounds by name and SignalMeasure turns its samples into a peak, an RMS level or a
 * crossing rate, which the tests hold against ranges or against other clips. The remaining tests
 * look at how the clips are kept: made once, with distinct names and contents, and the same result
 * from each synthesis.
 */
using BrainGames.Platform.Audio;
using BrainGames.Sound;

namespace BrainGames.Tests.Sound;

public class GameSoundsTests
{
    // Name, shortest and longest acceptable length in seconds, lowest and highest acceptable
    // peak. The peaks differ because the sounds are matched by loudness, not by peak.
    public static TheoryData<string, double, double, double, double> Clips => new()
    {
        { "click", 0.025, 0.06, 0.6, 0.75 },
        { "correct", 0.4, 0.7, 0.35, 0.5 },
        { "wrong", 0.4, 0.7, 0.22, 0.35 },
        { "fanfare", 1.2, 1.8, 0.6, 0.75 },
        { "giggle", 0.3, 0.6, 0.25, 0.35 },
        { "music", 16.0, 24.0, 0.07, 0.15 },
    };

    [Theory]
    [MemberData(nameof(Clips))]
    public void Clip_has_intended_length_and_level_without_clipping(
        string name, double minSeconds, double maxSeconds, double minPeak, double maxPeak)
    {
        AudioClip clip = Find(name);

        Assert.Equal(44100, clip.SampleRate);
        Assert.InRange(clip.LengthSeconds, minSeconds, maxSeconds);
        double peak = SignalMeasure.Peak(clip.Samples);
        Assert.InRange(peak, minPeak, maxPeak);
        // The widest range in the table ends at 0.75, so this limit matters only if a range is
        // raised later.
        Assert.True(peak < 0.95, $"{name} comes too close to clipping: peak {peak:F3}");
    }

    /// <summary>
    /// Taken from GameSounds.All, so a new sound is checked for silent edges without an edit here,
    /// while the length and level table needs a row of its own.
    /// </summary>
    public static TheoryData<string> ClipNames => new(GameSounds.All.Select(c => c.Name));

    [Theory]
    [MemberData(nameof(ClipNames))]
    public void Clip_starts_and_ends_at_silence(string name)
    {
        short[] samples = Find(name).Samples;
        const int edge = 3;
        // As a fraction of full scale, 0.005 lets sample values up to 163 of 32767 pass. A larger
        // first or last value would be heard as a click.
        const double nearZero = 0.005;

        Assert.True(SignalMeasure.Peak(samples.AsSpan(0, edge)) < nearZero, $"{name} starts with a jump");
        Assert.True(SignalMeasure.Peak(samples.AsSpan(samples.Length - edge)) < nearZero, $"{name} ends with a jump");
    }

    [Fact]
    public void Music_is_well_below_every_effect()
    {
        short[] music = GameSounds.Music.Samples;
        double musicPeak = SignalMeasure.Peak(music);
        double musicRms = SignalMeasure.Rms(music);

        foreach (AudioClip effect in GameSounds.Effects)
        {
            double effectPeak = SignalMeasure.Peak(effect.Samples);
            double effectRms = SignalMeasure.Rms(effect.Samples);
            // A ratio of 0.4 is about 8 dB below in peak, and 0.5 in the RMS check is about 6 dB
            // below. Both are needed, as a sound with a low peak can still be loud if it is
            // sustained.
            Assert.True(musicPeak <= 0.4 * effectPeak, $"music peak {musicPeak:F3} is not well below {effect.Name} {effectPeak:F3}");
            Assert.True(musicRms <= 0.5 * effectRms, $"music RMS {musicRms:F3} is not well below {effect.Name} {effectRms:F3}");
        }
    }

    [Theory]
    [InlineData("correct", true)]
    [InlineData("wrong", false)]
    public void Answer_chimes_move_in_the_right_direction(string name, bool rises)
    {
        AudioClip clip = Find(name);
        short[] samples = clip.Samples;
        // With an odd length the second half gets the extra sample, which does no harm because the
        // crossings are counted per second.
        int half = samples.Length / 2;

        double firstHalf = SignalMeasure.ZeroCrossingRate(samples.AsSpan(0, half), clip.SampleRate);
        double secondHalf = SignalMeasure.ZeroCrossingRate(samples.AsSpan(half), clip.SampleRate);

        // At least a semitone apart (ratio 1.06), so a wobble cannot pass as a change of note.
        if (rises)
        {
            Assert.True(secondHalf > firstHalf * 1.06, $"{name} should rise: {firstHalf:F0} then {secondHalf:F0} crossings/s");
        }
        else
        {
            Assert.True(secondHalf * 1.06 < firstHalf, $"{name} should fall: {firstHalf:F0} then {secondHalf:F0} crossings/s");
        }
    }

    [Fact]
    public void Each_sound_is_made_once_so_playing_it_again_costs_nothing()
    {
        var all = GameSounds.All;
        // The first read may have to make the samples, so it happens before the allocation counter
        // is taken. Indexing avoids an enumerator, which could be counted as an allocation itself.
        for (var i = 0; i < all.Count; i++) _ = all[i].Samples;

        // The counter covers this thread alone, so tests running in parallel do not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < all.Count; i++) _ = all[i].Samples;
        _ = GameSounds.Click.Samples;
        _ = GameSounds.Music.Samples;

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Every_sound_has_a_name_of_its_own_and_sounds_unlike_the_others()
    {
        var all = GameSounds.All;
        Assert.Equal(all.Count, all.Select(c => c.Name).Distinct().Count());
        // Starting b after a compares each pair once and no clip with itself; four clips would
        // give six comparisons.
        for (var a = 0; a < all.Count; a++)
            for (var b = a + 1; b < all.Count; b++)
                Assert.False(all[a].Samples.AsSpan().SequenceEqual(all[b].Samples), $"{all[a].Name} and {all[b].Name} are the same sound");
    }

    [Fact]
    public void Synthesis_is_deterministic()
    {
        // The synthesizers are called directly, because the clips in GameSounds are kept and would
        // only be compared with themselves. The arrays are compared by content.
        Assert.Equal(SoundEffects.Click(), SoundEffects.Click());
        Assert.Equal(SoundEffects.Fanfare(), SoundEffects.Fanfare());
        Assert.Equal(CalmMusicLoop.Synthesize(44100), CalmMusicLoop.Synthesize(44100));
    }

    /// <summary>
    /// Fails when no clip or more than one has the name, so a duplicate cannot be measured by
    /// accident.
    /// </summary>
    private static AudioClip Find(string name) => Assert.Single(GameSounds.All, c => c.Name == name);
}
