using System.Diagnostics;
using BrainGames.Ads;
using BrainGames.Content;
using BrainGames.Platform.Hosting;
using BrainGames.Platform.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace BrainGames.Bench;

/// <summary>
/// Building "4x4 Puzzle": the scene with its five pictures painted and cut into 16 pieces each,
/// the first time and again with everything cached; then sending the 80 pieces to the
/// graphics card in a window, the way the window backend does it.
/// </summary>
internal static class PuzzleBuildMeasure
{
    public static void Run()
    {
        var cold = BuildAndCut(out var pieces);
        var warm = BuildAndCut(out _);
        Console.WriteLine($"4x4 Puzzle built, 5 pictures painted and {pieces.Count} pieces cut: {cold:0.0} ms the first time, {warm:0.00} ms cached");

        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.WriteLine("no display: run under xvfb-run to time the upload");
            return;
        }
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(ConfigFlags.HiddenWindow);
        InitWindow(320, 180, "upload");
        var clock = Stopwatch.StartNew();
        var textures = pieces.Select(Upload).ToList();
        Rlgl.DrawRenderBatchActive();
        Console.WriteLine($"{textures.Count} pieces uploaded with mipmaps: {clock.Elapsed.TotalMilliseconds:0.0} ms (once per run; cached textures cost nothing after)");
        foreach (var t in textures) UnloadTexture(t);
        CloseWindow();
    }

    private static double BuildAndCut(out List<Sprite> pieces)
    {
        var clock = Stopwatch.StartNew();
        var host = new HeadlessHost(GameCatalogue.Create(new AdvertisingSettings()));
        host.Launch("4x4 Puzzle");
        pieces = new List<Sprite>();
        foreach (var o in host.Runtime.Objects)
            if (o.Tag.StartsWith("pic", StringComparison.Ordinal) && o.GetComponent<SpriteRenderer>()?.Sprite is { } s)
            {
                _ = s.Pixels;
                pieces.Add(s);
            }
        return clock.Elapsed.TotalMilliseconds;
    }

    private static unsafe Texture2D Upload(Sprite sprite)
    {
        var pixels = sprite.Pixels;
        fixed (byte* data = pixels)
        {
            var image = new Image { Data = data, Width = sprite.Width, Height = sprite.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var texture = LoadTextureFromImage(image);
            GenTextureMipmaps(ref texture);
            return texture;
        }
    }
}
