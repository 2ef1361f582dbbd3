using BrainGames.Platform.Rendering;

namespace BrainGames.Platform.Raylib;

/// <summary>
/// Whether a command hides the whole view: an opaque round picture whose opaque inside reaches
/// past every corner of the view. Whatever is drawn before it cannot be seen.
/// </summary>
internal static class ViewCover
{
    // Painted pixels lost at the rim: a pixel of anti-aliasing, and the smoothing that mixes in
    // the texels up to a diagonal step further out, with a little to spare.
    private const float SoftRim = 3f;

    /// <param name="paintedWidth">The width in pixels its picture was painted at.</param>
    public static bool Hides(in DrawCommand command, ScreenView view, float paintedWidth)
    {
        if (command.Kind != DrawKind.Sprite || command.Sprite is not { OpaqueDiscShare: > 0f } sprite || command.Color.A < 1f || paintedWidth <= 0f) return false;
        var share = sprite.OpaqueDiscShare - SoftRim / (paintedWidth / 2f);
        var radius = MathF.Min(MathF.Abs(command.Size.X), MathF.Abs(command.Size.Y)) / 2f * share;
        var farX = MathF.Max(command.Center.X, view.ViewWidth - command.Center.X);
        var farY = MathF.Max(command.Center.Y, view.ViewHeight - command.Center.Y);
        return farX * farX + farY * farY <= radius * radius;
    }
}
