using SkiaSharp;

namespace BrainGames.Art;

/// <summary>Outlines of the shapes that recur across pictures.</summary>
internal static class ShapePaths
{
    /// <summary>A five-point star, point up.</summary>
    public static SKPath Star(SKPoint centre, float outer, float inner)
    {
        var path = new SKPath();
        for (var i = 0; i < 10; i++)
        {
            var radius = i % 2 == 0 ? outer : inner;
            var angle = -MathF.PI / 2 + i * MathF.PI / 5;
            var point = new SKPoint(centre.X + radius * MathF.Cos(angle), centre.Y + radius * MathF.Sin(angle));
            if (i == 0)
                path.MoveTo(point);
            else
                path.LineTo(point);
        }
        path.Close();
        return path;
    }

    /// <summary>
    /// A jigsaw piece on the square <paramref name="body"/>: knobs stick out at the top and right,
    /// sockets bite in at the bottom and left, so it reads as a piece from any angle.
    /// </summary>
    public static SKPath JigsawPiece(SKRect body)
    {
        var size = body.Width;
        var knob = size * 0.19f;
        using var square = new SKPath();
        square.AddRoundRect(body, size * 0.08f, size * 0.08f);
        using var top = Painter.Circle(body.MidX, body.Top - knob * 0.55f, knob);
        using var right = Painter.Circle(body.Right + knob * 0.55f, body.MidY, knob);
        using var bottom = Painter.Circle(body.MidX, body.Bottom - knob * 0.45f, knob * 0.9f);
        using var left = Painter.Circle(body.Left + knob * 0.45f, body.MidY, knob * 0.9f);
        using var withTop = square.Op(top, SKPathOp.Union);
        using var withRight = withTop.Op(right, SKPathOp.Union);
        using var withBottom = withRight.Op(bottom, SKPathOp.Difference);
        return withBottom.Op(left, SKPathOp.Difference);
    }

    /// <summary>A gear with chunky flat-topped teeth.</summary>
    public static SKPath Gear(SKPoint centre, float outer, float inner, int teeth)
    {
        var path = new SKPath();
        var step = MathF.PI * 2 / teeth;
        for (var i = 0; i < teeth; i++)
        {
            var start = -MathF.PI / 2 + i * step;
            // Each tooth: rise, flat top, fall, flat root, so the gear looks chunky rather than spiky.
            AddPoint(path, centre, inner, start, i == 0);
            AddPoint(path, centre, outer, start + step * 0.12f, false);
            AddPoint(path, centre, outer, start + step * 0.42f, false);
            AddPoint(path, centre, inner, start + step * 0.54f, false);
        }
        path.Close();
        return path;
    }

    private static void AddPoint(SKPath path, SKPoint centre, float radius, float angle, bool first)
    {
        var point = new SKPoint(centre.X + radius * MathF.Cos(angle), centre.Y + radius * MathF.Sin(angle));
        if (first)
            path.MoveTo(point);
        else
            path.LineTo(point);
    }

    /// <summary>A fat arrow pointing left, its tip at the left of <paramref name="box"/>.</summary>
    public static SKPath LeftArrow(SKRect box)
    {
        var path = new SKPath();
        var shaftHalf = box.Height * 0.2f;
        var headLength = box.Width * 0.48f;
        path.MoveTo(box.Left, box.MidY);
        path.LineTo(box.Left + headLength, box.Top);
        path.LineTo(box.Left + headLength, box.MidY - shaftHalf);
        path.LineTo(box.Right, box.MidY - shaftHalf);
        path.LineTo(box.Right, box.MidY + shaftHalf);
        path.LineTo(box.Left + headLength, box.MidY + shaftHalf);
        path.LineTo(box.Left + headLength, box.Bottom);
        path.Close();
        return path;
    }

    /// <summary>The same arrow turned to point right.</summary>
    public static SKPath RightArrow(SKRect box)
    {
        var path = LeftArrow(box);
        path.Transform(SKMatrix.CreateScale(-1, 1, box.MidX, box.MidY));
        return path;
    }
}
