using BrainGames.Platform.Audio;

namespace BrainGames.Sound;

/// <summary>
/// Every sound in the game, each made once on first play and then reused.
/// All are synthesised here in code; there are no sound files.
/// </summary>
public static class GameSounds
{
    public const int SampleRate = SoundEffects.SampleRate;

    /// <summary>A soft pop for pressing a button.</summary>
    public static AudioClip Click { get; } = new("click", SampleRate, SoundEffects.Click);

    /// <summary>A bright rising two-note chime for a right answer.</summary>
    public static AudioClip Correct { get; } = new("correct", SampleRate, SoundEffects.Correct);

    /// <summary>A gentle falling "boop-boop" for a wrong answer.</summary>
    public static AudioClip Wrong { get; } = new("wrong", SampleRate, SoundEffects.Wrong);

    /// <summary>A rising arpeggio with sparkles for finishing a game.</summary>
    public static AudioClip Fanfare { get; } = new("fanfare", SampleRate, SoundEffects.Fanfare);

    /// <summary>A bubbly pop for placing a piece.</summary>
    public static AudioClip Pop { get; } = new("pop", SampleRate, SoundEffects.Pop);

    /// <summary>A soft swish for turning a card.</summary>
    public static AudioClip Flip { get; } = new("flip", SampleRate, SoundEffects.Flip);

    /// <summary>The calm background loop, much quieter than the effects.</summary>
    public static AudioClip Music { get; } = new("music", SampleRate, () => CalmMusicLoop.Synthesize(SampleRate));

    /// <summary>The short feedback sounds, for preloading or for a sound test screen.</summary>
    public static IReadOnlyList<AudioClip> Effects { get; } = [Click, Correct, Wrong, Fanfare, Pop, Flip];

    public static IReadOnlyList<AudioClip> All { get; } = [.. Effects, Music];
}
