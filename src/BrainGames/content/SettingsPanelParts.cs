using System.Numerics;
using BrainGames.Content.Art;
using BrainGames.Platform.Animation;
using BrainGames.Platform.Scenes;
using BrainGames.Shell;

namespace BrainGames.Content;

/// <summary>
/// The grown-ups' panel that the settings button slides up, with its close button. The
/// question that guards the settings will sit on it.
/// </summary>
public static class SettingsPanelParts
{
    public const string PanelName = "SettingsPanel";
    public const string CloseClip = "SettingsPageCloseAnim";
    private static readonly Vector2 Place = Vector2.Zero;

    /// <summary>Adds the panel under its own canvas and its two clips to <paramref name="animations"/>.</summary>
    public static SceneObject Add(SceneParts parts, AnimationPlayer animations, SceneObject clickSound)
    {
        var root = parts.Dialog(PanelName, 100, new Vector2(1200, 760), GameArt.LockIcon, 90, "For grown-ups", -160);

        var close = parts.Button(root, "Close", GameArt.CloseButton, 520, 300, 180);
        var clicker = close.Owner.AddComponent<MainPageStaticButtonClickScript>();
        clicker.clickSound = clickSound;
        close.AddListener(clicker.ClickSoundCheck);
        close.AddListener(() => animations.Play(CloseClip));

        animations.AddClip(PanelClips.SlideIn(StartGameScript.SettingsPageClip, root, Place));
        animations.AddClip(PanelClips.SlideOut(CloseClip, root, Place));
        return root;
    }
}
