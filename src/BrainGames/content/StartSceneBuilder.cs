/*
 * Assembles the start screen and wires its objects together. Build makes the shared pieces first
 * (camera, adverts, click sound, transition, animations), then the canvas with its
 * StartGameScript, whose methods the two buttons call. AddExitConfirmation and SettingsPanelParts
 * then add their panels. The script's references are filled in last, because they point to objects
 * made along the way.
 */
using System.Numerics;
using BrainGames.Ads;
using BrainGames.Content.Art;
using BrainGames.Platform.Animation;
using BrainGames.Platform.Rendering;
using BrainGames.Platform.Scenes;
using BrainGames.Platform.UI;
using BrainGames.Shell;

namespace BrainGames.Content;

/// <summary>The start screen: title, a big start button, the settings button, the toast and the exit confirmation.</summary>
public static class StartSceneBuilder
{
    public const string ToastPanelName = "ToastPanel";
    public const string ExitConfirmationName = "ExitConfirmation";

    public static void Build(SceneRuntime runtime, AdvertisingSettings adverts)
    {
        var parts = new SceneParts(runtime);
        parts.Camera(changingColour: true);
        AdvertControllerParts.Add(runtime, adverts);
        var clickSound = parts.ClickSound();
        var loader = parts.Transition(startsActive: true);
        var animations = parts.Animations("MenuAnimations");

        var canvas = parts.Canvas("StartCanvas");
        parts.Picture(canvas, "Title", GameArt.Title, 0, 250, 1200, 420);
        var mascot = parts.Picture(canvas, "Mascot", GameArt.Mascot, -640, -250, 360, 360);
        // Added before the buttons because their clicks bind to its methods. Its fields stay unset
        // until the end of Build, so no click may reach it before then.
        var script = canvas.AddComponent<StartGameScript>();
        var start = parts.Button(canvas, "Start", GameArt.PlayButton, 0, -150, 360, script.StartGame);
        var settings = parts.Button(canvas, "Settings", GameArt.SettingsButton, 820, 400, 200, script.ClickSettingsButton);
        // Covers just the two buttons, not the title or mascot. As the default clip it is the one
        // PlayDefaultOnStart refers to.
        animations.AddClip(PanelClips.PopInTurn("StartScreenAppear", [start.Owner, settings.Owner]), asDefault: true);
        animations.PlayDefaultOnStart = true;
        var idle = canvas.AddComponent<IdleLife>();
        idle.mascot = mascot;
        idle.eyesOpen = GameArt.Mascot;
        idle.eyesClosed = GameArt.MascotBlinking;
        idle.breather = start;
        idle.screenAnimations = animations;

        var toast = parts.Group(canvas, ToastPanelName, 0, -415);
        // Placed relative to the toast group, so a card 250 high centred on y -415 reaches from
        // -540 to -290 on the canvas.
        parts.Picture(toast, "ToastCard", GameArt.TintedCard(1500, 250, Color.FromBytes(255, 214, 10)), 0, 0, 1500, 250);
        var toastText = parts.Label(toast, "ToastText", "", 0, 0, 1400, 56);
        toast.SetActive(false);

        var confirmation = AddExitConfirmation(parts);
        SettingsPanelParts.Add(parts, animations, clickSound);

        script.levelLoader = loader;
        script.menuGameAnimation = animations.Owner;
        script.clickSound = clickSound;
        script.toastForEscape = confirmation;
        script.toastPanel = toast;
        script.toastText = toastText;
    }

    /// <summary>
    /// Returns the dialog's root, which Build hands to the start script as toastForEscape.
    /// </summary>
    private static SceneObject AddExitConfirmation(SceneParts parts)
    {
        var root = parts.Dialog(ExitConfirmationName, 200, new Vector2(1100, 800), GameArt.ExitDoor, 170, "Leave the game?", -10);

        var answers = root.AddComponent<ToastForEscapeScript>();
        parts.Button(root, "Yes", GameArt.YesButton, -200, -200, 240, answers.ClickYes);
        parts.Button(root, "Cancel", GameArt.CancelButton, 200, -200, 240, answers.ClickCancel);

        // The clips are named by constants of the two scripts, so a rename there carries over
        // here. Neither is marked as default.
        var player = root.AddComponent<AnimationPlayer>();
        player.AddClip(PanelClips.PopIn(StartGameScript.OpenConfirmationClip, root));
        player.AddClip(PanelClips.PopOut(ToastForEscapeScript.CloseClip, root));
        return root;
    }
}
