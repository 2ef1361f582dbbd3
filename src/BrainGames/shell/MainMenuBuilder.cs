using BrainGames.Ads;
using BrainGames.Art;
using BrainGames.Platform.Scenes;
using BrainGames.Settings;
using BrainGames.Shell.Art;
using BrainGames.Stickers;

namespace BrainGames.Shell;

/// <summary>The main menu: one big picture button per game family, back and settings in the top corners.</summary>
public static class MainMenuBuilder
{
    public static void Build(SceneRuntime runtime, AdvertisingSettings adverts)
    {
        var parts = new SceneParts(runtime);
        parts.Camera(changingColour: true);
        // Before the menu, so its start step runs first: beside a live controller it removes
        // itself, and an advert shown here leaves no controller until the next scene carrying one.
        AdvertControllerParts.Add(runtime, adverts);
        var clickSound = parts.ClickSound();
        var music = parts.Music();
        var loader = parts.Transition(startsActive: true);
        var animations = parts.Animations("MenuAnimations");

        var canvas = parts.Canvas("MenuCanvas");
        var menu = canvas.AddComponent<MenuScript>();
        menu.levelLoader = loader;
        menu.clickSound = clickSound;
        menu.fonMusic = music;
        menu.menuGameAnimation = animations.Owner;

        parts.Joyful(parts.Picture(canvas, "Mascot", GameArt.Mascot, 0, 330, 260, 260), GameArt.MascotWinking);
        var families = new[]
        {
            parts.Button(canvas, "Puzzles", ShellArt.PuzzleFamilyButton, -600, -60, 320, menu.loadPuzzleScene).Owner,
            parts.Button(canvas, "Memory", ShellArt.MemoryFamilyButton, -200, -60, 320, menu.loadMemoryScene).Owner,
            parts.Button(canvas, "DragAndDrop", ShellArt.DragDropFamilyButton, 200, -60, 320, menu.loadDragDropScene).Owner,
            parts.Button(canvas, "FindTheDifference", ShellArt.DifferenceFamilyButton, 600, -60, 320, menu.loadFindTheDifference).Owner,
        };
        StickerParts.Row(parts, canvas, [-600f, -200f, 200f, 600f], -290f);
        parts.Button(canvas, "Back", GameArt.BackButton, -820, 400, 200, menu.GoToStartScene);
        var settings = parts.Button(canvas, "Settings", GameArt.SettingsButton, 820, 400, 200, menu.ClickSettingsButton);

        animations.AddClip(PanelClips.PopInTurn(MenuScript.StartGameClip, families), asDefault: true);
        animations.PlayDefaultOnStart = true;
        SettingsPanelParts.Add(parts, animations, clickSound, loader, settings);
    }
}
