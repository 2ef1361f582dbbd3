using BrainGames.Platform.Audio;
using BrainGames.Platform.Preferences;
using BrainGames.Platform.Scenes;

namespace BrainGames.Shell;

/// <summary>
/// The one rule every sound and all music obey: play only while the preference reads exactly
/// "True". The value is read anew each time, so a switch changed in the settings counts at once.
/// </summary>
public static class SoundRule
{
    public const string On = "True";

    public static bool IsOn(IPreferencesStore preferences, string key) =>
        string.Equals(preferences.GetString(key), On, StringComparison.Ordinal);

    /// <summary>Plays the audio source on <paramref name="source"/> when the key is on.</summary>
    public static void PlayWhenOn(Component caller, string key, SceneObject? source)
    {
        if (!IsOn(caller.Runtime.Service<IPreferencesStore>(), key)) return;
        if (source is null) throw new InvalidOperationException($"{caller.GetType().Name} on \"{caller.Owner.Name}\" has no audio object for \"{key}\"");
        source.RequireComponent<AudioSource>().Play();
    }
}
