using BrainGames.Platform.Rendering;
using BrainGames.Platform.Scenes;
using SkiaSharp;

namespace BrainGames.Art;

/// <summary>
/// The one cache of every picture in the game, painted in code, and the pictures all screens share
/// (the mascot, cards, shapes and round buttons); each folder's own art asks it for the rest. Each
/// distinct picture is one <see cref="Sprite"/>, made on first request and handed out again after that;
/// the pixels themselves are painted only when first drawn. Sizes are in pixels of the 1920x1080 view;
/// a window of another size has them painted at the scale it shows them.
/// </summary>
public static class GameArt
{
    private static readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);
    private static readonly Lock gate = new();

    // Wiring of the process, set once at start-up; a test that resets the game's state keeps it.
    [NotGameState]
    private static Action<string> problems = static _ => { };

    /// <summary>Where painters tell of a problem they work around (a missing font); painting may run on any thread.</summary>
    public static void ReportProblemsTo(Action<string> report) => problems = report;

    internal static void ReportProblem(string line) => problems(line);

    /// <summary>Every picture asked for so far, painted or not.</summary>
    public static IReadOnlyList<Sprite> Known
    {
        get { lock (gate) return sprites.Values.ToArray(); }
    }

    public static Sprite Mascot => Cached("mascot", 420, 420, c => MascotPainter.Paint(c, 420));

    /// <summary>The mascot with its eyes shut, for the moment of a blink.</summary>
    public static Sprite MascotBlinking => Cached("mascot blinking", 420, 420, c => MascotPainter.Paint(c, 420, blinking: true));
    /// <summary>The mascot winking, for a tap.</summary>
    public static Sprite MascotWinking => Cached("mascot winking", 420, 420, c => MascotPainter.Paint(c, 420, winking: true));
    /// <summary>The mascot asleep, arms down and eyes shut.</summary>
    public static Sprite MascotSleeping => Cached("mascot sleeping", 420, 420, c => MascotPainter.Paint(c, 420, blinking: true, sleeping: true));

    /// <summary>A white rounded card with a navy outline and a soft shadow inside the bitmap's margin.</summary>
    public static Sprite Card(int width, int height)
    {
        CheckCardSize(width, height);
        return Cached($"card {width}x{height}", width, height, c => Painter.Card(c, Painter.CardArea(width, height), ArtPalette.White));
    }

    /// <summary>A white disc, opaque up to its anti-aliased rim.</summary>
    public static Sprite Disc
    {
        get
        {
            var disc = Cached("disc", 512, 512, c => PlainShapePainter.Disc(c, 512));
            disc.OpaqueDiscShare = PlainShapePainter.DiscOpaqueShare;
            return disc;
        }
    }

    public static Sprite Star => Cached("star", 128, 128, c => PlainShapePainter.Star(c, 128));

    public static Sprite Confetti => Cached("confetti", 48, 48, c => PlainShapePainter.Confetti(c, 48));

    public static Sprite PlayButton => Cached("button play", 360, 360, c => ControlButtonPainter.Play(c, 360));

    public static Sprite SettingsButton => Cached("button settings", 200, 200, c => ControlButtonPainter.Settings(c, 200));

    public static Sprite YesButton => Cached("button yes", 180, 180, c => ControlButtonPainter.Yes(c, 180));

    public static Sprite CancelButton => Cached("button cancel", 300, 300, c => ControlButtonPainter.Cancel(c, 300));

    public static Sprite CloseButton => Cached("button close", 180, 180, c => ControlButtonPainter.Close(c, 180));

    public static Sprite BackButton => Cached("button back", 200, 200, c => ControlButtonPainter.Back(c, 200));

    public static Sprite HomeButton => Cached("button home", 200, 200, c => ControlButtonPainter.Home(c, 200));

    public static Sprite ReplayButton => Cached("button replay", 200, 200, c => ControlButtonPainter.Replay(c, 200));

    public static Sprite NextButton => Cached("button next", 200, 200, c => ControlButtonPainter.Next(c, 200));

    public static Sprite ExitDoor => Cached("exit door", 300, 300, c => HintIconPainter.ExitDoor(c, 300));

    public static Sprite LockIcon => Cached("lock", 200, 200, c => HintIconPainter.Lock(c, 200));

    internal static Sprite Cached(string name, int width, int height, Action<SKCanvas> draw)
    {
        lock (gate)
        {
            if (!sprites.TryGetValue(name, out var sprite))
            {
                sprite = new Sprite(name, width, height, (pixels, w, h, scaleX, scaleY) => RgbaPicture.PaintInto(pixels, w, h, scaleX, scaleY, draw));
                sprites.Add(name, sprite);
            }
            return sprite;
        }
    }

    internal static Sprite CachedSprite(string name, Func<Sprite> make)
    {
        lock (gate)
        {
            if (!sprites.TryGetValue(name, out var sprite))
            {
                sprite = make();
                sprites.Add(name, sprite);
            }
            return sprite;
        }
    }

    internal static void CheckBoardSize(int size)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 16);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(size, 2048);
    }

    internal static void CheckCardSize(int width, int height)
    {
        // Below this the shadow margin would leave no card.
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 64);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 64);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(width, 4096);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(height, 4096);
    }
}
