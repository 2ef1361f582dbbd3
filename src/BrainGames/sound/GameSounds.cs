using BrainGames.Platform.Audio;

namespace BrainGames.Sound;

/// <summary>
/// The one list of the game's sounds, each made once on first play and then reused. All are
/// synthesised in code; there are no sound files. A new sound is one line here with its recipe,
/// and its use.
/// </summary>
public static class GameSounds
{
    public const int SampleRate = SoundEffects.SampleRate;

    // Filled by the effects below as they are made, so the list can never miss one.
    private static readonly List<AudioClip> effects = [];

    /// <summary>A soft pop for pressing a button.</summary>
    public static AudioClip Click { get; } = Effect("click", SoundEffects.Click);

    /// <summary>A bright rising two-note chime for a right answer.</summary>
    public static AudioClip Correct { get; } = Effect("correct", SoundEffects.Correct);

    /// <summary>A gentle falling "boop-boop" for a wrong answer.</summary>
    public static AudioClip Wrong { get; } = Effect("wrong", SoundEffects.Wrong);

    /// <summary>A rising arpeggio with sparkles for finishing a game.</summary>
    public static AudioClip Fanfare { get; } = Effect("fanfare", SoundEffects.Fanfare);

    /// <summary>A short soft giggle for a character or title that was tapped.</summary>
    public static AudioClip Giggle { get; } = Effect("giggle", SoundEffects.Giggle);

    /// <summary>The calm background loop, much quieter than the effects.</summary>
    public static AudioClip Music { get; } = new("music", SampleRate, () => CalmMusicLoop.Synthesize(SampleRate));

    /// <summary>The short feedback sounds, for preloading or for a sound test screen.</summary>
    public static IReadOnlyList<AudioClip> Effects { get; } = effects.AsReadOnly();

    public static IReadOnlyList<AudioClip> All { get; } = [.. effects, Music];

    private static AudioClip Effect(string name, Func<short[]> recipe)
    {
        var clip = new AudioClip(name, SampleRate, recipe);
        effects.Add(clip);
        return clip;
    }
}
