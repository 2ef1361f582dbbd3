using System.Numerics;
using BrainGames.Platform.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Color = Raylib_cs.Color;

namespace BrainGames.Platform.Raylib;

/// <summary>
/// The pictures the cached layers are kept in, one per layer, the window's size each: a layer
/// the plan says changed is drawn into its picture (clear where nothing covers it, colours
/// premultiplied), and each frame lays only the tiles of it that hold anything onto the screen
/// (see <see cref="LayerCover"/>), texel for pixel, so nothing is smoothed twice. Where the card cannot make such a picture the layer
/// is drawn straight onto the screen instead.
/// </summary>
internal sealed class CachedLayers : IDisposable
{
    // Smoothed edges and letters reach a little past the boxes they are drawn in.
    private const float Margin = 3f;

    private readonly RenderTexture2D[] pictures = new RenderTexture2D[LayerPlan.MostLayers];
    private readonly LayerCover[] covers = [new(), new(), new()];
    private int width;
    private int height;

    /// <summary>Draws every layer of the plan that does not hold its run yet into its picture; false when none needed it.</summary>
    public bool DrawChanged(DrawListPainter painter, DrawList list, ScreenView view, LayerPlan plan)
    {
        var drawn = false;
        foreach (var step in plan.Steps)
        {
            if (step.Layer < 0 || !plan.NeedsDrawing(step.Layer)) continue;
            // Made once the first layer is wanted, so a window's first frames make none.
            Fit((int)view.WindowWidth, (int)view.WindowHeight);
            var picture = pictures[step.Layer];
            if (picture.Id == 0) continue;
            var missed = painter.Textures.Misses;
            BeginTextureMode(picture);
            ClearBackground(new Color(0, 0, 0, 0));
            BeginScissorMode((int)view.OffsetX, (int)view.OffsetY, (int)MathF.Ceiling(view.ViewWidth), (int)MathF.Ceiling(view.ViewHeight));
            painter.Begin(intoLayer: true);
            painter.DrawRange(list.Commands, step.Start, step.Count, view);
            EndBlendMode();
            EndScissorMode();
            EndTextureMode();
            painter.Begin(intoLayer: false);
            FindCover(covers[step.Layer], picture, Cover(painter, list.Commands, step.Start, step.Count, view));
            plan.LayerDrawn(step.Layer, painter.Textures.Misses == missed);
            drawn = true;
        }
        return drawn;
    }

    /// <summary>Whether the layer has a picture to lay on, and what it holds where.</summary>
    public LayerCover? Laid(int layer) => pictures[layer].Id == 0 ? null : covers[layer];

    /// <summary>Lays the layer on the screen, but for the kept tiles if any; false when it has no picture and must be drawn afresh.</summary>
    public bool LayOn(DrawListPainter painter, int layer, KeptTiles? kept = null)
    {
        var picture = pictures[layer];
        if (picture.Id == 0) return false;
        var parts = kept is null ? covers[layer].Parts : kept.PartsOf(covers[layer]);
        if (parts.Count == 0) return true;
        painter.UseBlend(BlendMode.AlphaPremultiply);
        foreach (var part in parts)
        {
            // The picture's rows run bottom to top.
            var source = new Rectangle(part.Left, height - part.Bottom, part.Width, -part.Height);
            DrawTexturePro(picture.Texture, source, new Rectangle(part.Left, part.Top, part.Width, part.Height), Vector2.Zero, 0f, Color.White);
        }
        return true;
    }

    // Read back once each time the layer is drawn, so every frame after lays on only what is there.
    private unsafe void FindCover(LayerCover cover, RenderTexture2D picture, Rectangle area)
    {
        var bounds = new ScreenDamage.Rect(area.X, area.Y, area.X + area.Width, area.Y + area.Height);
        var pixels = Rlgl.ReadTexturePixels(picture.Texture.Id, width, height, PixelFormat.UncompressedR8G8B8A8);
        if (pixels is null)
        {
            cover.Whole(bounds);
            return;
        }
        cover.Find(new ReadOnlySpan<uint>(pixels, width * height), width, height, bounds);
        MemFree(pixels);
    }

    private void Fit(int windowWidth, int windowHeight)
    {
        if (windowWidth == width && windowHeight == height) return;
        Dispose();
        width = windowWidth;
        height = windowHeight;
        for (var i = 0; i < pictures.Length; i++) pictures[i] = Picture(width, height);
    }

    // Colour alone: nothing is drawn in depth, and a depth buffer the window's size would cost as much again.
    private static unsafe RenderTexture2D Picture(int width, int height)
    {
        var frame = Rlgl.LoadFramebuffer();
        if (frame == 0) return default;
        var colour = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.FramebufferAttach(frame, colour, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        var picture = new RenderTexture2D
        {
            Id = frame,
            Texture = new Texture2D { Id = colour, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
        };
        if (colour == 0 || !Rlgl.FramebufferComplete(frame))
        {
            UnloadRenderTexture(picture);
            return default;
        }
        SetTextureFilter(picture.Texture, TextureFilter.Point);
        return picture;
    }

    /// <summary>The whole window pixels the commands can touch, within the view.</summary>
    private static Rectangle Cover(DrawListPainter painter, IReadOnlyList<DrawCommand> commands, int start, int count, ScreenView view)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = start; i < start + count; i++)
        {
            var command = commands[i];
            if (command.Color.A <= 0f) continue;
            var reach = painter.Reach(command);
            if (command.RotationDegrees != 0f)
            {
                var (sin, cos) = MathF.SinCos(command.RotationDegrees * (MathF.PI / 180f));
                reach = new Vector2(reach.X * MathF.Abs(cos) + reach.Y * MathF.Abs(sin), reach.X * MathF.Abs(sin) + reach.Y * MathF.Abs(cos));
            }
            var center = view.ScreenToWindow(command.Center);
            min = Vector2.Min(min, center - reach);
            max = Vector2.Max(max, center + reach);
        }
        var left = MathF.Max(MathF.Floor(min.X - Margin), view.OffsetX);
        var top = MathF.Max(MathF.Floor(min.Y - Margin), view.OffsetY);
        var right = MathF.Min(MathF.Ceiling(max.X + Margin), view.OffsetX + MathF.Ceiling(view.ViewWidth));
        var bottom = MathF.Min(MathF.Ceiling(max.Y + Margin), view.OffsetY + MathF.Ceiling(view.ViewHeight));
        return right <= left || bottom <= top ? default : new Rectangle(left, top, right - left, bottom - top);
    }

    public void Dispose()
    {
        for (var i = 0; i < pictures.Length; i++)
        {
            if (pictures[i].Id != 0) UnloadRenderTexture(pictures[i]);
            pictures[i] = default;
        }
        width = height = 0;
    }
}
