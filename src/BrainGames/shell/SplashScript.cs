using BrainGames.Platform.Scenes;

namespace BrainGames.Shell;

/// <summary>Shows the title for two seconds of game time, then moves on to the start screen.</summary>
public sealed class SplashScript : Component
{
    public const float ShowSeconds = 2f;

    /// <summary>Wrong answers at the parental gate since this launch; cleared here, once per launch.</summary>
    public static int hataliAyarlarGirisiSayisi;

    public float timeDuration;
    public LevelLoader levelLoader = null!;

    public override void OnStart()
    {
        timeDuration = ShowSeconds;
        hataliAyarlarGirisiSayisi = 0;
    }

    public override void OnFrame()
    {
        timeDuration -= Clock.DeltaTime;
        if (timeDuration < 0f)
        {
            // Asked again every frame until the start screen replaces this one; the loader makes it one load.
            levelLoader.Owner.SetActive(true);
            levelLoader.SelectLevel(SceneNames.StartScene);
        }
    }
}
