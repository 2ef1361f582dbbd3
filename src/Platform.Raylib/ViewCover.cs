using BrainGames.Platform.Rendering;

namespace BrainGames.Platform.Raylib;

/// <summary>
/// Whether a command hides the whole view: an opaque round picture whose opaque inside reaches
/// past every corner of the view. Whatever is drawn before it cannot be seen.
/// </summary>
internal static class ViewCover
{
    public static bool Hides(in DrawCommand command, ScreenView view)
    {
        if (command.Kind != DrawKind.Sprite || command.Sprite is not { OpaqueDiscShare: > 0f } sprite || command.Color.A < 1f) return false;
        var radius = MathF.Min(MathF.Abs(command.Size.X), MathF.Abs(command.Size.Y)) / 2f * sprite.OpaqueDiscShare;
        var farX = MathF.Max(command.Center.X, view.ViewWidth - command.Center.X);
        var farY = MathF.Max(command.Center.Y, view.ViewHeight - command.Center.Y);
        return farX * farX + farY * farY <= radius * radius;
    }
}
