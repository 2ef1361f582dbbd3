/*
 * Tests SoundMixer on constant levels, so that a change in the output comes from a fade, a volume
 * glide or the sum of voices. Sounds are started under a key object, and samples are pulled with
 * Mix and read at index seconds * Rate. Each Mix call carries on where the last one ended, so
 * their order and lengths set when things happen.
 */
using BrainGames.Platform.Audio;

namespace BrainGames.Tests.PlatformRuntime;

/// <summary>The mixer on plain level signals, where every fade can be read off sample by sample.</summary>
public class SoundMixerTests
{
    private const int Rate = 44100;
    private static readonly object Voice = new();

    private static float[] Level(float value, double seconds) => Enumerable.Repeat(value, (int)(seconds * Rate)).ToArray();

    private static float[] Mix(SoundMixer mixer, double seconds)
    {
        var output = new float[(int)(seconds * Rate)];
        mixer.Mix(output);
        return output;
    }

    [Fact]
    public void A_sound_started_again_fades_its_old_self_out_over_five_to_ten_milliseconds_under_the_new_one()
    {
        var mixer = new SoundMixer(Rate);
        mixer.Start(Voice, Level(0.5f, 1), Rate, 1f, loop: false);
        Mix(mixer, 0.01);
        // The new sound is silence under the same key, so the next 20 ms hold only the old one's
        // tail: above 0.01 at sample 220, exactly 0 at sample 441.
        mixer.Start(Voice, Level(0f, 1), Rate, 1f, loop: false);
        var after = Mix(mixer, 0.02);

        Assert.InRange(after[0], 0.45f, 0.5f);
        Assert.True(after[(int)(0.005 * Rate)] > 0.01f, "the old sound is gone before 5 ms");
        Assert.Equal(0f, after[(int)(0.010 * Rate)]);
        for (var i = 1; i < after.Length; i++)
            Assert.True(after[i] <= after[i - 1] && after[i - 1] - after[i] < 0.01f, $"a step of {after[i - 1] - after[i]:F3} at sample {i}");
        Assert.Equal(1, mixer.Sounding);
    }

    [Fact]
    public void A_loop_swells_in_goes_round_without_a_gap_and_fades_away_when_stopped()
    {
        var mixer = new SoundMixer(Rate);
        mixer.Start(Voice, Level(0.4f, 0.25), Rate, 1f, loop: true);
        // The half second past the fade-in is twice the 0.25 s clip, so the flat stretch crosses
        // the seam where the loop starts over.
        var swell = Mix(mixer, SoundMixer.LoopFadeInSeconds + 0.5);

        Assert.True(swell[10] < 0.01f, $"the loop starts at {swell[10]:F3}");
        Assert.InRange(swell[(int)(SoundMixer.LoopFadeInSeconds / 2 * Rate)], 0.15f, 0.25f);
        Assert.All(swell[(int)((SoundMixer.LoopFadeInSeconds + 0.01) * Rate)..], s => Assert.Equal(0.4f, s, 4));
        Assert.True(mixer.IsSounding(Voice));

        mixer.Stop(Voice);
        var fade = Mix(mixer, SoundMixer.StopFadeSeconds + 0.05);
        Assert.InRange(fade[(int)(SoundMixer.StopFadeSeconds / 2 * Rate)], 0.15f, 0.25f);
        Assert.Equal(0f, fade[^1]);
        Assert.False(mixer.IsSounding(Voice));
        Assert.Equal(0, mixer.Sounding);
    }

    [Fact]
    public void A_change_of_volume_glides_and_two_voices_add_up_within_full_scale()
    {
        var mixer = new SoundMixer(Rate);
        var other = new object();
        mixer.Start(Voice, Level(0.6f, 1), Rate, 1f, loop: false);
        mixer.Start(other, Level(0.7f, 1), Rate, 1f, loop: false);
        // 0.6 + 0.7 = 1.3 is held at 1.
        Assert.All(Mix(mixer, 0.01), s => Assert.Equal(1f, s));

        mixer.Stop(other, 0);
        Mix(mixer, 0.02);
        // The target is 0.6 * 0.5 = 0.3, yet the first sample must still be above 0.55, so the
        // volume may not jump.
        mixer.SetVolume(Voice, 0.5f);
        var glide = Mix(mixer, 0.05);
        Assert.True(glide[0] > 0.55f && glide[^1] == 0.3f, $"{glide[0]:F3} then {glide[^1]:F3}");
    }
}
