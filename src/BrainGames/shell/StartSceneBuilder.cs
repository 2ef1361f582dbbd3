/*
 * Builds the start screen in code and wires its components together. Build makes the shared parts
 * first, since the loader, click sound and animation player are passed on to what follows, then
 * the canvas with its script, buttons and toast. The exit confirmation and settings panel come
 * next, and the script's references are filled in last. The confirmation has an animation player
 * of its own, while the screen's entrance clip plays on the shared one.
 */
using System.Numerics;
using BrainGames.Ads;
using BrainGames.Art;
using BrainGames.Platform.Animation;
using BrainGames.Platform.Rendering;
using BrainGames.Platform.Scenes;
using BrainGames.Platform.UI;
using BrainGames.Settings;
using BrainGames.Settings.Art;
using BrainGames.Shell.Art;

namespace BrainGames.Shell;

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
        parts.Joyful(parts.Picture(canvas, "Title", ShellArt.Title, 0, 250, 1200, 420));
        var mascot = parts.Picture(canvas, "Mascot", GameArt.Mascot, -720, -330, 300, 300);
        parts.Joyful(mascot, GameArt.MascotWinking);
        // Added before the buttons because they bind to its methods. Those methods read the
        // script's fields only when tapped, so the fields can wait until the end of Build.
        var script = canvas.AddComponent<StartGameScript>();
        var start = parts.Button(canvas, "Start", GameArt.PlayButton, 0, -140, 360, script.StartGame);
        var settings = parts.Button(canvas, "Settings", GameArt.SettingsButton, 820, 400, 200, script.ClickSettingsButton);
        // Two targets take 0.25 + 0.07 = 0.32 seconds; the settings button stays at scale zero for
        // the first 0.07.
        animations.AddClip(PanelClips.PopInTurn("StartScreenAppear", [start.Owner, settings.Owner]), asDefault: true);
        animations.PlayDefaultOnStart = true;
        var idle = canvas.AddComponent<IdleLife>();
        idle.mascot = mascot;
        idle.eyesOpen = GameArt.Mascot;
        idle.eyesClosed = GameArt.MascotBlinking;
        idle.breather = start;
        idle.screenAnimations = animations;

        // The toast is the mascot's speech bubble: beside it along the bottom edge, clear of the
        // start button even while it breathes, with room for the message in two lines.
        var toast = parts.Group(canvas, ToastPanelName, 60, -440);
        var bubble = parts.Group(toast, "ToastBubble");
        parts.Picture(bubble, "ToastCard", SettingsArt.ToastBubble, 0, 0, 1200, 200);
        // Centred 60 to the right, the text spans -420 to 540 within a card reaching from -600 to
        // 600. ToastMesaj fills it in.
        var toastText = parts.Label(bubble, "ToastText", "", 60, 12, 960, 56);
        var pop = canvas.AddComponent<ToastPop>();
        pop.toaster = script;
        pop.bubble = bubble;
        toast.SetActive(false);

        var confirmation = AddExitConfirmation(parts);
        SettingsPanelParts.Add(parts, animations, clickSound, loader, settings);

        script.levelLoader = loader;
        script.menuGameAnimation = animations.Owner;
        script.clickSound = clickSound;
        script.toastForEscape = confirmation;
        script.toastPanel = toast;
        script.toastText = toastText;
    }

    private static SceneObject AddExitConfirmation(SceneParts parts)
    {
        // Order 200 draws above the start canvas at 0 and below the transition at 5000. The dialog
        // comes back already hidden.
        var root = parts.Dialog(ExitConfirmationName, 200, new Vector2(1100, 800), GameArt.ExitDoor, 170, "Leave the game?", -10);

        var shade = root.FindChild(SceneParts.DialogShadeName(ExitConfirmationName))!.RequireComponent<Image>();
        var body = root.FindChild(SceneParts.DialogBodyName(ExitConfirmationName))!;

        var answers = root.AddComponent<ToastForEscapeScript>();
        // Staying is the big bright choice, nearer the middle; leaving the small quiet one beside it.
        parts.Button(body, "Cancel", GameArt.CancelButton, -190, -215, 300, answers.ClickCancel);
        parts.Button(body, "Yes", GameArt.YesButton, 260, -215, 180, answers.ClickYes);

        // The player sits on the root because StartGameScript looks for it on toastForEscape. The
        // opening clip switches the root on at time zero, and the closing one hides it after 0.2
        // seconds.
        var player = root.AddComponent<AnimationPlayer>();
        player.AddClip(PanelClips.DialogPopIn(StartGameScript.OpenConfirmationClip, root, shade, body));
        player.AddClip(PanelClips.DialogPopOut(ToastForEscapeScript.CloseClip, root, shade, body));
        return root;
    }
}
