using BrainGames.Platform.Hosting;
using BrainGames.Platform.Services;

namespace BrainGames.Platform.Raylib;

/// <summary>How the game window opens, and an optional real-time limit after which it closes by itself.</summary>
public sealed record WindowOptions
{
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public bool Fullscreen { get; init; }
    public string Title { get; init; } = "Brain Games";
    /// <summary>Smooths the edges of shapes on the graphics card as well; the pictures need none, and it costs several times the drawing.</summary>
    public bool Multisampling { get; init; }
    /// <summary>Keeps what did not change in cached layers, so a frame draws only what moves.</summary>
    public bool CachedLayers { get; init; } = true;
    /// <summary>Seconds of wall-clock time after launch when the game quits as if asked to; none keeps it open.</summary>
    public double? QuitAfterSeconds { get; init; }
    /// <summary>Finds the labels' face, on a worker; none asks fontconfig for a bold sans.</summary>
    public Func<FontFaceData>? FindLabelFace { get; init; }
    /// <summary>Called after every frame, drawn or not; measurements drive the real window through it.</summary>
    public Action<FrameLoop>? AfterEachFrame { get; init; }
    /// <summary>Filled in as the frames go, for measurements; none is kept when none is given.</summary>
    public FrameStatistics? Statistics { get; init; }
}
