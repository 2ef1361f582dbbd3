using BrainGames.Art;
using SkiaSharp;

namespace BrainGames.Games.DragAndDrop.Art;

/// <summary>
/// Shapes shared by the drag-and-drop themes. Pictures are drawn in a 100-unit square (y down),
/// scenery on the 1920 x 1080 view in pixels (y down).
/// </summary>
internal static class ThemeKit
{
    public const float Outline = 3.6f;
    public const float SceneryOutline = 8f;
    public const float ViewWidth = 1920f;
    public const float ViewHeight = 1080f;

    public static SKPath Oval(float left, float top, float right, float bottom)
    {
        var path = new SKPath();
        path.AddOval(new SKRect(left, top, right, bottom));
        return path;
    }

    public static SKPath Polygon(params SKPoint[] points)
    {
        var path = new SKPath();
        path.AddPoly(points, close: true);
        return path;
    }

    /// <summary>A filled part with the navy edge and, where asked, the one highlight.</summary>
    public static void Part(SKCanvas canvas, SKPath shape, SKColor fill, bool gloss = false)
    {
        Painter.Shape(canvas, shape, fill, Outline);
        if (!gloss)
            return;
        Painter.Gloss(canvas, shape, 0.5f);
        using var edge = Painter.Stroke(ArtPalette.Navy, Outline);
        canvas.DrawPath(shape, edge);
    }

    public static void Circle(SKCanvas canvas, float x, float y, float radius, SKColor fill, bool gloss = false)
    {
        using var shape = Painter.Circle(x, y, radius);
        Part(canvas, shape, fill, gloss);
    }

    public static void Line(SKCanvas canvas, float x0, float y0, float x1, float y1, SKColor colour, float width)
    {
        using var paint = Painter.Stroke(colour, width);
        canvas.DrawLine(x0, y0, x1, y1, paint);
    }

    /// <summary>A line drawn as a navy edge with a coloured middle, for stems, handles and strings.</summary>
    public static void EdgedLine(SKCanvas canvas, SKPath path, SKColor colour, float width)
    {
        using var edge = Painter.Stroke(ArtPalette.Navy, width + Outline * 2);
        canvas.DrawPath(path, edge);
        using var middle = Painter.Stroke(colour, width);
        canvas.DrawPath(path, middle);
    }

    /// <summary>A wheel: dark tyre, light hub.</summary>
    public static void Wheel(SKCanvas canvas, float x, float y, float radius)
    {
        Circle(canvas, x, y, radius, new SKColor(70, 75, 100));
        Circle(canvas, x, y, radius * 0.45f, new SKColor(225, 230, 240));
    }

    /// <summary>The pale strip along the bottom of the view where the pictures wait.</summary>
    public static void Tray(SKCanvas canvas, SKColor fill)
    {
        var strip = new SKRect(90, 815, ViewWidth - 90, 1048);
        using var shape = Painter.RoundRect(strip, 56);
        Painter.Shadow(canvas, shape, 8, 10);
        Painter.Shape(canvas, shape, fill, SceneryOutline);
    }

    public static void Sky(SKCanvas canvas, float bottom, SKColor top, SKColor horizon)
    {
        using var paint = Painter.Fill(SKColors.White);
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, bottom), [top, horizon], SKShaderTileMode.Clamp);
        paint.Shader = shader;
        canvas.DrawRect(new SKRect(0, 0, ViewWidth, bottom), paint);
    }

    /// <summary>A rounded panel drawn behind the places, so they sit on something.</summary>
    public static SKPath Panel(SKCanvas canvas, SKRect area, SKColor fill, float radius)
    {
        var shape = Painter.RoundRect(area, radius);
        Painter.Shadow(canvas, shape, 10, 12);
        Painter.Shape(canvas, shape, fill, SceneryOutline);
        return shape;
    }
}
