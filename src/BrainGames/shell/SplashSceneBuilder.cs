using BrainGames.Art;
using BrainGames.Platform.Scenes;
using BrainGames.Shell.Art;

namespace BrainGames.Shell;

/// <summary>The launch scene: the title and the mascot, then off to the start screen.</summary>
public static class SplashSceneBuilder
{
    public static void Build(SceneRuntime runtime)
    {
        var parts = new SceneParts(runtime);
        parts.Camera(changingColour: false);
        var canvas = parts.Canvas("SplashCanvas");
        parts.Joyful(parts.Picture(canvas, "Title", ShellArt.Title, 0, 150, 1200, 420));
        parts.Joyful(parts.Picture(canvas, "Mascot", GameArt.Mascot, 0, -250, 380, 380), GameArt.MascotWinking);

        // The overlay waits switched off until the splash screen leaves.
        var loader = parts.Transition(startsActive: false);
        var splash = runtime.CreateObject("Splash").AddComponent<SplashScript>();
        splash.levelLoader = loader;
    }
}
