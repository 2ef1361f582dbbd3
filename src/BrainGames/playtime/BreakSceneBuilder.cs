using BrainGames.Art;
using BrainGames.Platform.Rendering;
using BrainGames.Platform.Scenes;
using BrainGames.PlayTime.Art;
using BrainGames.Settings;
using BrainGames.Shell;
using BrainGames.Sound;

namespace BrainGames.PlayTime;

/// <summary>
/// The break: an evening sky with a sleepy moon, the mascot asleep on a cloud, and in the top
/// right corner the settings button that opens the grown-ups' question.
/// </summary>
public static class BreakSceneBuilder
{
    public const string SettingsButtonName = "Settings";

    // A soft evening blue: calm beside the bright colours of play, and navy still reads on it.
    private static readonly Color Evening = Color.FromBytes(120, 140, 220);

    public static void Build(SceneRuntime runtime)
    {
        var parts = new SceneParts(runtime);
        parts.Camera(changingColour: false).BackgroundColor = Evening;
        var clickSound = parts.ClickSound();
        var music = parts.Sound("FonMusic", GameSounds.Music, loop: true, volume: 0.2f);
        var loader = parts.Transition(startsActive: true);
        var animations = parts.Animations("BreakAnimations");

        var canvas = parts.Canvas("BreakCanvas");
        var script = canvas.AddComponent<BreakScript>();
        script.menuGameAnimation = animations.Owner;
        script.clickSound = clickSound;
        script.fonMusic = music;

        parts.Picture(canvas, "Moon", PlayTimeArt.Moon, -620, 290, 300, 300);
        foreach (var (x, y, size) in new[] { (-250f, 380f, 50f), (120f, 300f, 40f), (420f, 400f, 56f), (700f, 220f, 40f), (-820f, 40f, 44f) })
            parts.Picture(canvas, $"SkyStar{x}", GameArt.Star, x, y, size, size).Color = Color.FromBytes(255, 236, 150);
        parts.Picture(canvas, "Cloud", PlayTimeArt.SleepCloud, 0, -300, 700, 300);
        var sleeper = parts.Picture(canvas, "SleepingMascot", GameArt.MascotSleeping, 0, -110, 420, 420).Owner;
        var life = canvas.AddComponent<SleepyLife>();
        life.sleeper = sleeper;
        for (var i = 0; i < 3; i++)
            life.snores.Add(parts.Picture(canvas, $"Snore{i + 1}", PlayTimeArt.Snore, 130, 50, 90, 90));

        var settings = parts.Button(canvas, SettingsButtonName, GameArt.SettingsButton, 820, 400, 200, script.ClickSettingsButton);
        SettingsPanelParts.Add(parts, animations, clickSound, loader, settings);
    }
}
