using BrainGames.Platform.Animation;
using BrainGames.Platform.Scenes;
using BrainGames.Platform.Services;

namespace BrainGames.Shell;

/// <summary>The exit confirmation's two answers.</summary>
public sealed class ToastForEscapeScript : Component
{
    public const string CloseClip = "ToastForEscapeCloseAnim";

    public void ClickYes()
    {
        StartGameScript.isToastEscape = false;
        Owner.RequireComponent<AnimationPlayer>().Play(CloseClip);
        // Quit at once: the closing clip need not finish first.
        Runtime.Service<IOperatingSystem>().Quit();
    }

    public void ClickCancel()
    {
        StartGameScript.isToastEscape = false;
        Owner.RequireComponent<AnimationPlayer>().Play(CloseClip);
    }
}
