/*
 * Measures rendered sounds and writes both the audio and the figures out for checking by hand. One
 * test ranks the clips by momentary loudness, the others run samples through a SoundMixer and look
 * at the level above 8 kHz, where a click shows, and at the level before and after a fade. In the
 * mixer tests the order of Start, Mix and Stop matters, since each Mix call renders the next
 * stretch of sound after the one before. Report sends its lines to the test output and to a text
 * file beside the WAV files.
 */
using System.Globalization;
using BrainGames.Platform.Audio;
using BrainGames.Sound;
using Xunit.Abstractions;

namespace BrainGames.Tests.Sound;

/// <summary>
/// The game's sounds rendered to files (in the temporary folder, brain-games-sound) and measured
/// as an ear would: how loud each is, what a sound started again does at the restart, and how
/// the music comes and goes. The figures go to the test output as well.
/// </summary>
public class SoundFiguresTests(ITestOutputHelper output)
{
    private const int Rate = GameSounds.SampleRate;

    [Fact]
    public void The_reward_is_the_loudest_sound_a_mistake_is_soft_and_the_music_lies_well_under_them()
    {
        // Filled for all the clips before anything is compared, since the checks below set clips
        // against each other.
        var loudness = new Dictionary<string, double>();
        foreach (var clip in GameSounds.All)
        {
            var samples = Loudness.Floats(clip.Samples);
            WaveFile.Write(clip.Name, samples, clip.SampleRate);
            loudness[clip.Name] = Loudness.Momentary(samples, clip.SampleRate);
            Report($"{clip.Name}: {loudness[clip.Name]:F1} LUFS (400 ms), peak {20 * Math.Log10(SignalMeasure.Peak(clip.Samples)):F1} dBFS");
        }

        // The fanfare is left out because it cannot be 1 dB above itself.
        foreach (var other in GameSounds.All.Where(c => c.Name != "fanfare"))
            Assert.True(loudness["fanfare"] >= loudness[other.Name] + 1, $"the fanfare ({loudness["fanfare"]:F1}) is not above {other.Name} ({loudness[other.Name]:F1})");
        Assert.True(loudness["wrong"] <= loudness["correct"] - 2, $"wrong ({loudness["wrong"]:F1}) is not softer than correct ({loudness["correct"]:F1})");
        Assert.True(loudness["giggle"] <= loudness["fanfare"] - 3, $"the giggle ({loudness["giggle"]:F1}) is not softer than the fanfare ({loudness["fanfare"]:F1})");
        Assert.True(loudness["wrong"] <= loudness["fanfare"] - 5, $"wrong ({loudness["wrong"]:F1}) is not well under the fanfare ({loudness["fanfare"]:F1})");
        // Lying 4 dB under the softest effect puts the music at least that far under the others
        // too.
        var softestEffect = GameSounds.Effects.Min(c => loudness[c.Name]);
        Assert.True(loudness["music"] <= softestEffect - 4, $"the music ({loudness["music"]:F1}) is not well under the softest effect ({softestEffect:F1})");
    }

    /// <summary>
    /// The restart moments fall while the sound is still running. The click, for one, is restarted
    /// at 0.02 s and is at least 0.025 s long, so there is something to cut off.
    /// </summary>
    [Theory]
    [InlineData("correct", 0.2)]
    [InlineData("fanfare", 0.6)]
    [InlineData("click", 0.02)]
    [InlineData("giggle", 0.12)]
    public void A_sound_tapped_again_restarts_without_a_cut(string name, double restartAt)
    {
        var clip = GameSounds.All.Single(c => c.Name == name);
        var samples = Loudness.Floats(clip.Samples);
        // Around the restart: from just before it to the new sound's first moments.
        var (from, to) = (restartAt - 0.005, restartAt + 0.025);
        // What the sound itself has above 8 kHz in the same stretch, so that its own brightness is
        // not taken for a click.
        var own = Loudness.AboveInDb(samples, Rate, 8000, from, to);

        var mixer = new SoundMixer(Rate);
        // The object serves as the identity of the voice. Passing the same one to Start again
        // makes it a restart and not a second sound.
        var voice = new object();
        mixer.Start(voice, samples, Rate, 1f, loop: false);
        var before = new float[(int)(restartAt * Rate)];
        mixer.Mix(before);
        mixer.Start(voice, samples, Rate, 1f, loop: false);
        var after = new float[samples.Length];
        mixer.Mix(after);
        var faded = before.Concat(after).ToArray();
        // The same beginning with the raw sound joined on without a fade, as a comparison for what
        // a hard restart would do.
        var cut = before.Concat(samples).ToArray();
        WaveFile.Write($"{name}-restart-faded", faded, Rate);
        WaveFile.Write($"{name}-restart-cut", cut, Rate);

        var fadedHigh = Loudness.AboveInDb(faded, Rate, 8000, from, to);
        var cutHigh = Loudness.AboveInDb(cut, Rate, 8000, from, to);
        Report($"{name} restarted at {restartAt:F2} s: above 8 kHz around the restart {fadedHigh:F1} dBFS faded, {cutHigh:F1} cut, {own:F1} in the sound itself there");
        // The floor of -80 keeps a silent stretch, measured as -200, from asking the impossible:
        // the limit is then -70 dBFS.
        Assert.True(fadedHigh <= Math.Max(own, -80) + 10, $"the restart still clicks: {fadedHigh:F1} dBFS above 8 kHz against {own:F1} in the sound");
        // Checks the measure itself. If a hard cut did not stand out by 12 dB, passing the check
        // above would prove nothing.
        Assert.True(cutHigh >= fadedHigh + 12, $"a hard cut ({cutHigh:F1}) would be no worse than the fade ({fadedHigh:F1}), so the measure sees nothing");
    }

    [Fact]
    public void The_music_swells_in_and_fades_out_without_a_tick()
    {
        var music = Loudness.Floats(GameSounds.Music.Samples);
        var mixer = new SoundMixer(Rate);
        var voice = new object();
        mixer.Start(voice, music, Rate, 1f, loop: true);
        // Two seconds, so that the second one can be taken as the full level after the swell.
        var start = new float[2 * Rate];
        mixer.Mix(start);
        // Stopped in the middle of a note, as when its scene goes.
        mixer.Stop(voice);
        var end = new float[Rate];
        mixer.Mix(end);
        WaveFile.Write("music-in-and-out", start.Concat(end).ToArray(), Rate);

        var first = Db(start.AsSpan(0, Rate / 10));
        var full = Db(start.AsSpan(Rate, Rate));
        // Begins 10 ms after the fade should be over, so the last of the fade is not counted as
        // music still playing.
        var tail = Db(end.AsSpan((int)((SoundMixer.StopFadeSeconds + 0.01) * Rate)));
        var high = Loudness.AboveInDb(end, Rate, 8000);
        var own = Loudness.AboveInDb(music, Rate, 8000);
        Report($"music: first 100 ms {first:F1} dBFS RMS, full {full:F1}, after the fade {tail:F1}; above 8 kHz while fading {high:F1} (the loop itself {own:F1})");
        Assert.True(first <= full - 15, $"the music starts at {first:F1} dBFS against {full:F1} in full");
        Assert.True(tail < -90, $"the music is still at {tail:F1} dBFS after its fade");
        Assert.True(high <= Math.Max(own, -80) + 6, $"the fade out ticks: {high:F1} dBFS above 8 kHz");
    }

    /// <summary>
    /// RMS level in dB, where a full-scale sine reads about -3. A silent or empty span gives -200,
    /// which avoids the logarithm of zero and the division by a length of zero.
    /// </summary>
    private static double Db(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (var s in samples) sum += s * s;
        return sum > 0 ? 10 * Math.Log10(sum / samples.Length) : -200;
    }

    private void Report(string line)
    {
        output.WriteLine(line);
        Directory.CreateDirectory(WaveFile.Folder);
        // Lines are appended, so the figures of earlier runs stay above the new ones, while the
        // WAV files are overwritten. xUnit runs the tests of one class one after another, so they
        // do not compete for this file.
        File.AppendAllText(Path.Combine(WaveFile.Folder, "figures.txt"), line.ToString(CultureInfo.InvariantCulture) + "\n");
    }
}
