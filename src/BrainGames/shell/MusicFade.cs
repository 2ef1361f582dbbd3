using BrainGames.Platform.Audio;
using BrainGames.Platform.Scenes;

namespace BrainGames.Shell;

/// <summary>
/// The music bows out with its scene: while the transition covers the screen it fades from its
/// own volume to nothing, so the next scene's music comes in after a quiet moment instead of
/// cutting across a note. Whether and when it plays stays the menus' business.
/// </summary>
public sealed class MusicFade : Component
{
    private AudioSource music = null!;
    private LevelLoader? loader;
    private float restVolume;
    private float leaving;

    public override void OnStart()
    {
        music = Owner.RequireComponent<AudioSource>();
        restVolume = music.Volume;
        loader = Runtime.FindComponent<LevelLoader>();
    }

    public override void OnFrame()
    {
        if (loader is null) return;
        leaving = loader.IsCovering ? leaving + Clock.DeltaTime : 0f;
        var left = loader.transitionTime > 0f ? 1f - Math.Clamp(leaving / loader.transitionTime, 0f, 1f) : 1f;
        music.Volume = restVolume * left;
    }
}
