using System.Numerics;
using BrainGames.Platform.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using GameColor = BrainGames.Platform.Rendering.Color;
using WindowColor = Raylib_cs.Color;

namespace BrainGames.Platform.Raylib;

/// <summary>
/// Puts one frame's draw list on the window: the window filled with the camera's colour, then
/// every picture, rectangle and label in order, clipped to the 16:9 view, and a dialog's shade
/// over the bars around it as well. Pictures are stored premultiplied and drawn with the matching blend; labels use the
/// font's plain alpha; rectangles fit in with whichever blend is current, so they never force
/// a switch.
/// </summary>
internal sealed class DrawListPainter : IDisposable
{
    private const int GlOne = 1;
    private const int GlSourceAlpha = 0x0302;
    private const int GlOneMinusSourceAlpha = 0x0303;
    private const int GlAdd = 0x8006;

    private readonly TextureCache textures;
    private readonly WindowFont font;
    private readonly TextLayoutCache layouts;
    /// <summary>Set to 1, every frame that leaves places as they are is drawn whole again and compared, for the window tests.</summary>
    public const string CheckKeptVariable = "BRAIN_GAMES_CHECK_KEPT_TILES";
    private static readonly bool CheckKept = Environment.GetEnvironmentVariable(CheckKeptVariable) == "1";

    private readonly CachedLayers layers = new();
    private readonly KeptTiles kept = new();
    private readonly LayerCover[] laid = new LayerCover[LayerPlan.MostLayers];
    private int checkedFrames;
    private long checkedDiffering;
    private BlendMode blend;
    private bool intoLayer;

    public DrawListPainter(TextureCache textures, WindowFont font)
    {
        this.textures = textures;
        this.font = font;
        layouts = new TextLayoutCache(font);
    }

    public TextureCache Textures => textures;

    /// <summary>Sends the labels' face to the graphics card now, unless a label already did.</summary>
    public void LoadFont() => font.Load();

    /// <summary>
    /// Draws the frame, with the settled runs the plan names laid on as cached layers (none
    /// without a plan), over the whole window or, where the damage names parts, only in those;
    /// where only the background colour changed, the places the layers cover fully are left as
    /// they are on screen. False when a picture in it was still being painted and was left out.
    /// </summary>
    public bool Paint(DrawList list, ScreenView view, LayerPlan? plan = null, ScreenDamage? damage = null)
    {
        var missed = textures.Misses;
        var redrawn = plan is not null && layers.DrawChanged(this, list, view, plan);
        // The camera colour fills the view at full strength whatever its alpha says: nothing lies behind it.
        var background = ToWindow(list.ClearColor.WithAlpha(1f), premultiplied: false);
        // Only where the window keeps its picture can a part of it be left as it is.
        if (damage is not null) MarkFresh(list, view, plan);
        if (damage is { Whole: false })
        {
            foreach (var part in damage.Parts)
            {
                BeginScissorMode((int)part.Left, (int)part.Top, (int)part.Width, (int)part.Height);
                DrawRectangle((int)part.Left, (int)part.Top, (int)part.Width, (int)part.Height, background);
                DrawSteps(list, view, plan, null);
                EndScissorMode();
            }
            kept.FrameDrawn();
            return textures.Misses == missed;
        }

        // Not under a cover hiding the view, which draws part of a layer afresh.
        var keeping = damage is { OnlyBackground: true } && plan is not null && !redrawn && FirstSeen(list.Commands, view) == 0 && FindKept(plan);
        if (keeping)
        {
            // The bars beside the view are among the places filled; unblended, a fill costs less.
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableColorBlend();
            foreach (var part in kept.Outside)
                DrawRectangle((int)part.Left, (int)part.Top, (int)part.Width, (int)part.Height, background);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
            DrawView(list, view, plan, kept);
            if (CheckKept) CompareWithWhole(list, view, plan!, background);
        }
        else
        {
            // The bars beside or above the view show the scene's own background, so a very wide or
            // tall window looks like more of the same sky; one fill of the window does both.
            ClearBackground(background);
            DrawView(list, view, plan, null);
        }
        ShadeBars(list, (int)view.OffsetX, (int)view.OffsetY, (int)MathF.Ceiling(view.ViewWidth), (int)MathF.Ceiling(view.ViewHeight), view);
        if (damage is not null) kept.FrameDrawn();
        return textures.Misses == missed;
    }

    // Nothing but the background is drawn on the bars, so a shade laid over them after the view
    // gives what it gives inside the view. Any change of a shade damages the whole view, so the
    // bars are only ever drawn with the whole window. The shade is laid on around the pixels it
    // covered in the view, to the pixel, so no seam of undimmed background is left at the edge
    // of a view of fractional width and no column is dimmed twice.
    private static void ShadeBars(DrawList list, int x, int y, int width, int height, ScreenView view)
    {
        var windowWidth = (int)view.WindowWidth;
        var windowHeight = (int)view.WindowHeight;
        if (x <= 0 && y <= 0 && width >= windowWidth && height >= windowHeight) return;
        var commands = list.Commands;
        for (var i = 0; i < commands.Count; i++)
        {
            var command = commands[i];
            if (!command.CoversWindow || command.Color.A <= 0f) continue;
            var center = view.ScreenToWindow(command.Center);
            var half = new Vector2(MathF.Abs(command.Size.X), MathF.Abs(command.Size.Y)) / 2f;
            var left = Math.Clamp((int)MathF.Round(center.X - half.X), x, x + width);
            var right = Math.Clamp((int)MathF.Round(center.X + half.X), left, x + width);
            var top = Math.Clamp((int)MathF.Round(center.Y - half.Y), y, y + height);
            var bottom = Math.Clamp((int)MathF.Round(center.Y + half.Y), top, y + height);
            var colour = ToWindow(command.Color, premultiplied: false);
            DrawRectangle(0, 0, left, windowHeight, colour);
            DrawRectangle(right, 0, windowWidth - right, windowHeight, colour);
            DrawRectangle(left, 0, right - left, top, colour);
            DrawRectangle(left, bottom, right - left, windowHeight - bottom, colour);
        }
    }

    private void DrawView(DrawList list, ScreenView view, LayerPlan? plan, KeptTiles? keptTiles)
    {
        BeginScissorMode((int)view.OffsetX, (int)view.OffsetY, (int)MathF.Ceiling(view.ViewWidth), (int)MathF.Ceiling(view.ViewHeight));
        DrawSteps(list, view, plan, keptTiles);
        EndScissorMode();
    }

    private void DrawSteps(DrawList list, ScreenView view, LayerPlan? plan, KeptTiles? keptTiles)
    {
        Begin(intoLayer: false);
        var commands = list.Commands;
        // Under a cover that hides the whole view (a transition at its fullest) nothing beneath is
        // drawn: the frames around a change of scene, which have the most else to do, stay cheap.
        var first = FirstSeen(commands, view);
        textures.Hidden(commands, first);
        if (plan is null) DrawRange(commands, first, commands.Count - first, view);
        else
            foreach (var step in plan.Steps)
            {
                var end = step.Start + step.Count;
                if (end <= first) continue;
                if (step.Start >= first && step.Layer >= 0 && layers.LayOn(this, step.Layer, keptTiles)) continue;
                var from = Math.Max(step.Start, first);
                DrawRange(commands, from, end - from, view);
            }
        EndBlendMode();
    }

    /// <summary>The last command that hides the whole view with a picture on the card, or 0: the first one that shows.</summary>
    private int FirstSeen(IReadOnlyList<DrawCommand> commands, ScreenView view)
    {
        for (var i = commands.Count - 1; i > 0; i--)
            if (commands[i].Sprite is { } sprite && textures.ScaleOf(sprite.Source) is { } scale && ViewCover.Hides(commands[i], view, sprite.Source.Width * scale)) return i;
        return 0;
    }

    // Everything not laid on from a layer is drawn afresh: where it is now, the screen changes.
    private void MarkFresh(DrawList list, ScreenView view, LayerPlan? plan)
    {
        kept.Fit((int)view.WindowWidth, (int)view.WindowHeight);
        var commands = list.Commands;
        if (plan is null)
        {
            for (var i = 0; i < commands.Count; i++) kept.Fresh(ScreenDamage.Bounds(commands[i], view, Reach(commands[i])));
            return;
        }
        foreach (var step in plan.Steps)
        {
            if (step.Layer >= 0 && layers.Laid(step.Layer) is not null) continue;
            for (var i = step.Start; i < step.Start + step.Count; i++) kept.Fresh(ScreenDamage.Bounds(commands[i], view, Reach(commands[i])));
        }
    }

    private bool FindKept(LayerPlan plan)
    {
        var count = 0;
        foreach (var step in plan.Steps)
            if (step.Layer >= 0 && layers.Laid(step.Layer) is { } cover) laid[count++] = cover;
        return count > 0 && kept.Find(laid.AsSpan(0, count));
    }

    // For the window tests: the frame just drawn keeping tiles, read back, against the same frame
    // drawn whole; the count of differing pixels is told on standard error every second or so.
    private unsafe void CompareWithWhole(DrawList list, ScreenView view, LayerPlan plan, WindowColor background)
    {
        var width = (int)view.WindowWidth;
        var height = (int)view.WindowHeight;
        Rlgl.DrawRenderBatchActive();
        var keptPixels = Rlgl.ReadScreenPixels(width, height);
        ClearBackground(background);
        DrawView(list, view, plan, null);
        Rlgl.DrawRenderBatchActive();
        var wholePixels = Rlgl.ReadScreenPixels(width, height);
        var a = new ReadOnlySpan<uint>(keptPixels, width * height);
        var b = new ReadOnlySpan<uint>(wholePixels, width * height);
        for (var i = 0; i < a.Length; i++)
            if (a[i] != b[i]) checkedDiffering++;
        MemFree(keptPixels);
        MemFree(wholePixels);
        if (++checkedFrames % 60 != 0) return;
        Console.Error.WriteLine($"kept tiles: {checkedFrames} frames checked, {checkedDiffering} pixels differ");
    }

    /// <summary>Starts drawing with the blend pictures expect, onto the screen or into a layer's picture.</summary>
    internal void Begin(bool intoLayer)
    {
        this.intoLayer = intoLayer;
        blend = BlendMode.Alpha;
        BeginBlend(blend);
    }

    internal void DrawRange(IReadOnlyList<DrawCommand> commands, int start, int count, ScreenView view)
    {
        for (var i = start; i < start + count; i++)
        {
            var command = commands[i];
            if (command.Color.A <= 0f) continue;
            switch (command.Kind)
            {
                case DrawKind.Sprite when command.Sprite is not null: DrawPicture(command, view); break;
                case DrawKind.Sprite:
                case DrawKind.Rectangle: DrawFilled(command, view); break;
                case DrawKind.Text when command.Text is not null: DrawLabel(command, view); break;
            }
        }
    }

    /// <summary>How far a command reaches from its centre, in pixels, before it is turned.</summary>
    internal Vector2 Reach(DrawCommand command) =>
        command.Kind == DrawKind.Text && command.Text is not null ? LabelReach(command) : new Vector2(MathF.Abs(command.Size.X), MathF.Abs(command.Size.Y)) / 2f;

    /// <summary>How far a label reaches from its centre, in pixels, before it is turned: its lines may be wider than its box.</summary>
    internal Vector2 LabelReach(in DrawCommand command)
    {
        var size = command.FontSize;
        var widthScale = command.TextWidthScale == 0f ? 1f : command.TextWidthScale;
        if (size < 1f || MathF.Abs(widthScale) < 0.01f) return Vector2.Zero;
        var boxWidth = MathF.Abs(command.Size.X / widthScale);
        var lines = layouts.Lines(command.Text!, boxWidth, size);
        var widest = boxWidth;
        foreach (var line in lines) widest = MathF.Max(widest, line.UnitWidth * size);
        var tall = size + size * TextLayoutCache.LineAdvance * (lines.Length - 1);
        return new Vector2(widest * MathF.Abs(widthScale) / 2f, MathF.Max(tall, MathF.Abs(command.Size.Y)) / 2f);
    }

    /// <summary>Puts what the painter holds into the figures a measurement reads.</summary>
    public void CountHeld(FrameStatistics statistics, DrawList shown)
    {
        if (statistics.ListShownPictures)
        {
            statistics.ListShownPictures = false;
            statistics.ShownPictures.Clear();
            textures.ListShown(shown, statistics.ShownPictures);
        }
        statistics.Textures = textures.Count;
        statistics.TextureBytes = textures.Bytes;
        statistics.TextLayouts = layouts.Count;
    }

    private void DrawPicture(in DrawCommand command, ScreenView view)
    {
        var sprite = command.Sprite!;
        // A region is drawn from its source's texture, so a picture cut into pieces is uploaded once.
        var texture = textures.Get(sprite.Source);
        if (texture.Id == 0 || command.Size.X == 0f || command.Size.Y == 0f) return;
        UseBlend(BlendMode.AlphaPremultiply);
        var center = view.ScreenToWindow(command.Center);
        var width = TexelForPixel(MathF.Abs(command.Size.X), sprite.Width, sprite.Source.Width, texture.Width, view);
        var height = TexelForPixel(MathF.Abs(command.Size.Y), sprite.Height, sprite.Source.Height, texture.Height, view);
        var source = SourceRectangle(sprite, texture.Width, texture.Height, command.Size.X < 0, command.Size.Y < 0);
        var target = new Rectangle(center.X, center.Y, width, height);
        // Game angles turn anticlockwise with y up; Raylib's turn clockwise with y down.
        DrawTexturePro(texture, source, target, new Vector2(width / 2f, height / 2f), -command.RotationDegrees, ToWindow(command.Color, premultiplied: true));
    }

    /// <summary>
    /// A picture shown at its own size is drawn across exactly as many pixels as it has texels,
    /// where the scale leaves its size a fraction of a pixel off a whole number (a 200-unit button
    /// is 133 texels wide at 1280x720, not 133.33): texel for pixel, no smoothing across it.
    /// </summary>
    internal static float TexelForPixel(float drawn, int canvasUnits, int sourceUnits, int textureTexels, ScreenView view)
    {
        var own = canvasUnits * view.CanvasScaleFactor;
        if (MathF.Abs(drawn - own) > 0.01f) return drawn;
        var texels = canvasUnits * (float)textureTexels / sourceUnits;
        var whole = MathF.Round(texels);
        return MathF.Abs(texels - whole) < 0.01f && MathF.Abs(whole - drawn) < 1f ? whole : drawn;
    }

    /// <summary>
    /// The texels to draw, in a texture of the given size (painted at whatever scale the window
    /// wanted), mirrored by a negative width or height as a negative scale would. A region reaches
    /// half a texel less far on each side, so smoothing samples its own edge texels and never its
    /// neighbours': no bleeding in, and neighbouring regions meet edge to edge without a seam.
    /// </summary>
    internal static Rectangle SourceRectangle(Sprite sprite, int textureWidth, int textureHeight, bool mirrorX, bool mirrorY)
    {
        var scaleX = (float)textureWidth / sprite.Source.Width;
        var scaleY = (float)textureHeight / sprite.Source.Height;
        var inset = sprite.IsRegion ? 0.5f : 0f;
        var w = sprite.Width * scaleX - 2f * inset;
        var h = sprite.Height * scaleY - 2f * inset;
        return new Rectangle(sprite.RegionX * scaleX + inset, sprite.RegionY * scaleY + inset, mirrorX ? -w : w, mirrorY ? -h : h);
    }

    private void DrawFilled(in DrawCommand command, ScreenView view)
    {
        var center = view.ScreenToWindow(command.Center);
        var width = MathF.Abs(command.Size.X);
        var height = MathF.Abs(command.Size.Y);
        if (width == 0f || height == 0f) return;
        var color = ToWindow(command.Color, premultiplied: blend == BlendMode.AlphaPremultiply);
        DrawRectanglePro(new Rectangle(center.X, center.Y, width, height), new Vector2(width / 2f, height / 2f), -command.RotationDegrees, color);
    }

    private unsafe void DrawLabel(in DrawCommand command, ScreenView view)
    {
        var size = command.FontSize;
        var widthScale = command.TextWidthScale == 0f ? 1f : command.TextWidthScale;
        if (size < 1f || MathF.Abs(widthScale) < 0.01f) return;
        UseBlend(BlendMode.Alpha);
        // Laid out at the width its letters' height makes it, then squeezed, so a label on a
        // narrowing card keeps its line breaks instead of wrapping anew every frame.
        var boxWidth = MathF.Abs(command.Size.X / widthScale);
        var lines = layouts.Lines(command.Text!, boxWidth, size);
        var advance = size * TextLayoutCache.LineAdvance;
        var center = view.ScreenToWindow(command.Center);
        var transformed = command.RotationDegrees != 0f || widthScale != 1f;
        var origin = transformed ? Vector2.Zero : center;
        if (transformed)
        {
            Rlgl.PushMatrix();
            Rlgl.Translatef(center.X, center.Y, 0f);
            Rlgl.Rotatef(-command.RotationDegrees, 0f, 0f, 1f);
            Rlgl.Scalef(widthScale, 1f, 1f);
        }
        var top = origin.Y - (size + advance * (lines.Length - 1)) / 2f;
        var halfBox = boxWidth / 2f;
        var color = ToWindow(command.Color, premultiplied: false);
        var spacing = size * font.SpacingPerPixel;
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            var width = line.UnitWidth * size;
            var left = command.Alignment switch
            {
                TextAlignment.Left => origin.X - halfBox,
                TextAlignment.Right => origin.X + halfBox - width,
                _ => origin.X - width / 2f,
            };
            // Whole pixels keep the letters from shimmering as a label moves.
            var at = new Vector2(MathF.Round(left), MathF.Round(top + i * advance));
            fixed (byte* text = line.Utf8)
                DrawTextEx(font.Font, (sbyte*)text, at, size, spacing, color);
        }
        if (transformed) Rlgl.PopMatrix();
    }

    internal void UseBlend(BlendMode mode)
    {
        if (blend == mode) return;
        blend = mode;
        BeginBlend(mode);
    }

    // Into a layer's picture, which starts clear, plain alpha blending would square the cover of
    // every label's edge; the cover is added up as the premultiplied pictures add it, so the
    // layer laid on the screen gives what drawing straight onto it gives.
    private void BeginBlend(BlendMode mode)
    {
        if (mode != BlendMode.Alpha || !intoLayer)
        {
            BeginBlendMode(mode);
            return;
        }
        Rlgl.SetBlendFactorsSeparate(GlSourceAlpha, GlOneMinusSourceAlpha, GlOne, GlOneMinusSourceAlpha, GlAdd, GlAdd);
        BeginBlendMode(BlendMode.CustomSeparate);
    }

    private static WindowColor ToWindow(GameColor color, bool premultiplied)
    {
        var a = Math.Clamp(color.A, 0f, 1f);
        var scale = premultiplied ? a : 1f;
        return new WindowColor(ToByte(color.R * scale), ToByte(color.G * scale), ToByte(color.B * scale), ToByte(a));
    }

    private static byte ToByte(float channel) => (byte)Math.Clamp(MathF.Round(channel * 255f), 0f, 255f);

    public void Dispose()
    {
        layers.Dispose();
        textures.Dispose();
        font.Dispose();
    }
}
