/*
 * Measures in three stages, each printing its own line. BuildAndCut runs twice in this process,
 * and the pieces from the first run feed the upload stage, where Upload turns first the distinct
 * pictures and then each piece into textures in a hidden window. FirstFrame then starts the game
 * as a separate process for each launch, so nothing cached here shortens those times. Without a
 * display only the first stage runs.
 */
using System.Diagnostics;
using BrainGames;
using BrainGames.Ads;
using BrainGames.Platform.Hosting;
using BrainGames.Platform.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace BrainGames.Bench;

/// <summary>
/// Building "4x4 Puzzle": the scene with its five pictures painted and cut into 16 pieces each,
/// the first time and again with everything cached; then sending the pictures the 80 pieces
/// are cut from to the graphics card in a window, the way the window backend does it (one
/// texture per picture, each piece drawn from its rectangle).
/// </summary>
internal static class PuzzleBuildMeasure
{
    public static void Run()
    {
        // Must come before the warm run: both share this process, so whatever the first build
        // caches is what the second one finds.
        var cold = BuildAndCut(out var pieces);
        var warm = BuildAndCut(out _);
        var pictures = pieces.Select(p => p.Source).Distinct().ToList();
        Console.WriteLine($"4x4 Puzzle built, {pictures.Count} pictures painted and {pieces.Count} pieces cut from them: {cold:0.0} ms the first time, {warm:0.00} ms cached");

        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.WriteLine("no display: run under xvfb-run to time the upload");
            return;
        }
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(ConfigFlags.HiddenWindow);
        InitWindow(320, 180, "upload");
        // Started after InitWindow, so opening the window is not counted; ToList makes the lazy
        // Select upload within the timed span.
        var clock = Stopwatch.StartNew();
        var textures = pictures.Select(Upload).ToList();
        Rlgl.DrawRenderBatchActive();
        var once = clock.Elapsed.TotalMilliseconds;
        clock.Restart();
        var copies = pieces.Select(Upload).ToList();
        Rlgl.DrawRenderBatchActive();
        Console.WriteLine($"{textures.Count} pictures uploaded with mipmaps: {once:0.0} ms, once per run (the {pieces.Count} pieces as textures of their own would take {clock.Elapsed.TotalMilliseconds:0.0} ms)");
        // Textures belong to the window's graphics context, so they are released before
        // CloseWindow ends it.
        foreach (var t in copies) UnloadTexture(t);
        foreach (var t in textures) UnloadTexture(t);
        CloseWindow();

        var preferences = Path.Combine(Directory.CreateTempSubdirectory("brain-games-bench-").FullName, "preferences.json");
        var start = new List<double>();
        var puzzle = new List<double>();
        for (var round = 0; round < 5; round++)
        {
            start.Add(FirstFrame("StartScene", preferences));
            puzzle.Add(FirstFrame("4x4 Puzzle", preferences));
        }
        Console.WriteLine($"window start-up to the first drawn frame (median of 5): start screen {Median(start) * 1000:0} ms, 4x4 Puzzle {Median(puzzle) * 1000:0} ms");
    }

    private static double FirstFrame(string scene, string preferences)
    {
        // Waits for the exit before returning, so one launch does not overlap the next; the time
        // returned was already taken at the "shown:" line.
        using var watched = new WatchedProcess([WatchedProcess.Beside("BrainGames.dll"), "--trace", "--prefs", preferences, "--launch", scene, "--quit-after", "1"]);
        var seconds = watched.SecondsUntil($"shown: {scene}");
        watched.WaitForExit(20);
        return seconds;
    }

    /// <summary>
    /// With five values this takes index 2, the third smallest; an even count gives the upper of
    /// the middle two, and an empty list throws.
    /// </summary>
    private static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);

    private static double BuildAndCut(out List<Sprite> pieces)
    {
        var clock = Stopwatch.StartNew();
        var host = new HeadlessHost(GameCatalogue.Create(new AdvertisingSettings()));
        host.Launch("4x4 Puzzle");
        pieces = new List<Sprite>();
        foreach (var o in host.Runtime.Objects)
            if (o.Tag.StartsWith("pic", StringComparison.Ordinal) && o.GetComponent<SpriteRenderer>()?.Sprite is { } s)
            {
                // Read only for its effect, so that painting put off until the pixels are asked
                // for falls inside the timed span.
                _ = s.Source.Pixels;
                pieces.Add(s);
            }
        return clock.Elapsed.TotalMilliseconds;
    }

    private static unsafe Texture2D Upload(Sprite sprite)
    {
        var pixels = sprite.Pixels;
        fixed (byte* data = pixels)
        {
            // The image borrows the pinned array, so it is not unloaded here; it holds only the
            // full-size level, and GenTextureMipmaps makes the smaller ones.
            var image = new Image { Data = data, Width = sprite.Width, Height = sprite.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var texture = LoadTextureFromImage(image);
            GenTextureMipmaps(ref texture);
            return texture;
        }
    }
}
