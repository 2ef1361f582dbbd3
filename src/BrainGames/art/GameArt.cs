using System.Globalization;
using BrainGames.Games.Difference.Art;
using BrainGames.Games.DragAndDrop;
using BrainGames.Games.DragAndDrop.Art;
using BrainGames.Games.Frame.Art;
using BrainGames.Games.Memory.Art;
using BrainGames.Games.Puzzle.Art;
using BrainGames.Platform.Rendering;
using BrainGames.Platform.Scenes;
using BrainGames.PlayTime.Art;
using BrainGames.Settings.Art;
using BrainGames.Shell.Art;
using BrainGames.Sound;
using BrainGames.Stickers.Art;
using SkiaSharp;

namespace BrainGames.Art;

/// <summary>
/// Every picture in the game, painted in code. Each distinct picture is one <see cref="Sprite"/>, made on first
/// request and handed out again after that; the pixels themselves are painted only when first drawn.
/// Sizes are in pixels of the 1920x1080 view, so pictures are painted at the size they are shown.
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

    // Screens

    public static Sprite Title => Cached("title", 1200, 420, c => TitlePainter.Paint(c, 1200, 420));
    public static Sprite Mascot => Cached("mascot", 420, 420, c => MascotPainter.Paint(c, 420));
    /// <summary>The mascot with its eyes shut, for the moment of a blink.</summary>
    public static Sprite MascotBlinking => Cached("mascot blinking", 420, 420, c => MascotPainter.Paint(c, 420, blinking: true));
    /// <summary>The mascot asleep, arms down and eyes shut, for the break.</summary>
    public static Sprite MascotSleeping => Cached("mascot sleeping", 420, 420, c => MascotPainter.Paint(c, 420, blinking: true, sleeping: true));
    public static Sprite Moon => Cached("moon", 300, 300, c => BreakPainter.Moon(c, 300));
    public static Sprite SleepCloud => Cached("sleep cloud", 700, 300, c => BreakPainter.Cloud(c, 700, 300));
    /// <summary>One "z" of a snore.</summary>
    public static Sprite Snore => Cached("snore", 100, 100, c => BreakPainter.Snore(c, 100));

    /// <summary>The green rosette stuck on what a child has finished, at the size it is shown.</summary>
    public static Sprite Sticker(int size) => Cached($"sticker {size}", size, size, c => StickerPainter.Sticker(c, size));

    /// <summary>One star of the main menu's row, earned or still to earn.</summary>
    public static Sprite RowStar(bool earned) => Cached($"row star {(earned ? "earned" : "empty")}", 64, 64, c => StickerPainter.RowStar(c, 64, earned));

    /// <summary>The big "well done" star over its ribbon, shown when a game is won.</summary>
    public static Sprite WellDoneBadge => Cached("well done", 640, 640, c => CelebrationPainter.Badge(c, 640));

    /// <summary>A white rounded card with a navy outline and a soft shadow inside the bitmap's margin.</summary>
    public static Sprite Card(int width, int height)
    {
        CheckCardSize(width, height);
        return Cached($"card {width}x{height}", width, height, c => Painter.Card(c, Painter.CardArea(width, height), ArtPalette.White));
    }

    /// <summary>Like <see cref="Card"/>, filled with the tint softened toward white so navy on top stays readable.</summary>
    public static Sprite TintedCard(int width, int height, Color tint)
    {
        CheckCardSize(width, height);
        var fill = ArtPalette.Lighter(ToSkia(tint), 0.6f);
        return Cached($"card {width}x{height} {Hex(tint)}", width, height, c => Painter.Card(c, Painter.CardArea(width, height), fill));
    }

    public static Sprite Disc => Cached("disc", 512, 512, c => PlainShapePainter.Disc(c, 512));
    public static Sprite Star => Cached("star", 128, 128, c => PlainShapePainter.Star(c, 128));
    public static Sprite Confetti => Cached("confetti", 48, 48, c => PlainShapePainter.Confetti(c, 48));

    // Buttons

    public static Sprite PlayButton => Cached("button play", 360, 360, c => ControlButtonPainter.Play(c, 360));
    public static Sprite SettingsButton => Cached("button settings", 200, 200, c => ControlButtonPainter.Settings(c, 200));
    public static Sprite YesButton => Cached("button yes", 240, 240, c => ControlButtonPainter.Yes(c, 240));
    public static Sprite CancelButton => Cached("button cancel", 240, 240, c => ControlButtonPainter.Cancel(c, 240));
    public static Sprite CloseButton => Cached("button close", 180, 180, c => ControlButtonPainter.Close(c, 180));
    public static Sprite BackButton => Cached("button back", 200, 200, c => ControlButtonPainter.Back(c, 200));
    public static Sprite HomeButton => Cached("button home", 200, 200, c => ControlButtonPainter.Home(c, 200));
    public static Sprite ReplayButton => Cached("button replay", 200, 200, c => ControlButtonPainter.Replay(c, 200));
    public static Sprite NextButton => Cached("button next", 200, 200, c => ControlButtonPainter.Next(c, 200));
    public static Sprite ExitDoor => Cached("exit door", 300, 300, c => HintIconPainter.ExitDoor(c, 300));
    public static Sprite LockIcon => Cached("lock", 200, 200, c => HintIconPainter.Lock(c, 200));

    // Grown-ups' pages

    public static Sprite AnswerTile(int index) =>
        Cached($"answer tile {index}", 200, 200, c => SettingsPainter.AnswerTile(c, 200, ArtPalette.Bright(index)));

    public static Sprite Tab(SettingsIcon icon, bool selected) =>
        Cached($"tab {icon} {(selected ? "selected" : "normal")}", 400, 190, c => SettingsPainter.Tab(c, 400, 190, icon, selected));

    public static Sprite PageIcon(SettingsIcon icon) =>
        Cached($"page icon {icon}", 220, 220, c => SettingsPainter.PageIcon(c, 220, icon));

    public static Sprite SwitchTrackFill => Cached("switch track fill", 320, 160, c => SettingsPainter.TrackFill(c, 320, 160));
    public static Sprite SwitchTrackEdge => Cached("switch track edge", 320, 160, c => SettingsPainter.TrackEdge(c, 320, 160));
    public static Sprite SwitchHandle => Cached("switch handle", 150, 150, c => SettingsPainter.Handle(c, 150));
    public static Sprite SpeakerIcon(bool on) => Cached($"speaker {(on ? "on" : "off")}", 160, 160, c => SettingsPainter.Speaker(c, 160, on));
    public static Sprite NoteIcon(bool on) => Cached($"note {(on ? "on" : "off")}", 160, 160, c => SettingsPainter.Note(c, 160, on));
    public static Sprite ToastBubble => Cached("toast bubble", 1200, 250, c => SettingsPainter.Bubble(c, 1200, 250));
    /// <summary>A small word tile of the settings page, green while it is the chosen one.</summary>
    public static Sprite ChoiceChip(bool chosen) =>
        Cached($"choice chip {(chosen ? "chosen" : "normal")}", 150, 140, c => SettingsPainter.WordTile(c, 150, 140, chosen ? ArtPalette.LeafGreen : ArtPalette.White));
    public static Sprite WordButton => Cached("word button", 560, 170, c => SettingsPainter.WordTile(c, 560, 170, ArtPalette.SunnyYellow));
    public static Sprite PageCard => Card(1720, 700);

    // Main menu

    public static Sprite PuzzleFamilyButton => Cached("button puzzles", 320, 320, c => FamilyButtonPainter.Puzzles(c, 320));
    public static Sprite MemoryFamilyButton => Cached("button memory", 320, 320, c => FamilyButtonPainter.Memory(c, 320));
    public static Sprite DragDropFamilyButton => Cached("button dragdrop", 320, 320, c => FamilyButtonPainter.DragDrop(c, 320));
    public static Sprite DifferenceFamilyButton => Cached("button difference", 320, 320, c => FamilyButtonPainter.Difference(c, 320));

    /// <summary>The family's picture on a flat disc, for the top of its menu: a title, not a button.</summary>
    public static Sprite PuzzleFamilyBadge => Cached("badge puzzles", 220, 220, c => FamilyButtonPainter.Badge(c, 220, FamilyButtonPainter.PuzzlePicture));
    public static Sprite MemoryFamilyBadge => Cached("badge memory", 220, 220, c => FamilyButtonPainter.Badge(c, 220, FamilyButtonPainter.MemoryPicture));
    public static Sprite DragDropFamilyBadge => Cached("badge dragdrop", 220, 220, c => FamilyButtonPainter.Badge(c, 220, FamilyButtonPainter.DragDropPicture));
    public static Sprite DifferenceFamilyBadge => Cached("badge difference", 220, 220, c => FamilyButtonPainter.Badge(c, 220, FamilyButtonPainter.DifferencePicture));

    // Category menus

    public const int PuzzlePictureCount = PuzzleScenes.Count;

    /// <summary>Scene 0 to 4, square and full-bleed so it can be cut into pieces.</summary>
    public static Sprite PuzzlePicture(int index)
    {
        PuzzleScenes.CheckIndex(index);
        return Cached($"puzzle picture {index}", 1024, 1024, c => PuzzleScenes.Paint(c, index, 1024));
    }

    /// <summary>Scene 0 to 4 painted at the size of the board it is put together on, to be cut into pieces.</summary>
    public static Sprite PuzzleBoardPicture(int index, int size)
    {
        PuzzleScenes.CheckIndex(index);
        CheckBoardSize(size);
        return Cached($"puzzle picture {index} at {size}", size, size, c => PuzzleScenes.Paint(c, index, size));
    }

    /// <summary>
    /// The square of <see cref="PuzzleBoardPicture"/> with its top-left pixel at (x, y): exact pixels
    /// of the one painted picture, so the finished puzzle shows no seam.
    /// </summary>
    public static Sprite PuzzlePiece(int index, int boardSize, int x, int y, int size)
    {
        var picture = PuzzleBoardPicture(index, boardSize);
        var name = $"puzzle piece {index} at {boardSize} {x} {y} {size}";
        return CachedSprite(name, () => picture.Region(name, x, y, size, size));
    }

    /// <summary>The white card under a board of <paramref name="boardSize"/>, with <paramref name="border"/> pixels around it.</summary>
    public static Sprite PuzzleBacking(int boardSize, int border)
    {
        CheckBoardSize(boardSize);
        var size = boardSize + 2 * border;
        return Cached($"puzzle backing {boardSize} {border}", size, size, c => PuzzleBoardPainter.Backing(c, size, border));
    }

    public static Sprite PuzzleCellFrame(int size)
    {
        CheckBoardSize(size);
        return Cached($"puzzle cell {size}", size, size, c => PuzzleBoardPainter.CellFrame(c, size));
    }

    public static Sprite PuzzleSlotMark(int size)
    {
        CheckBoardSize(size);
        return Cached($"puzzle slot {size}", size, size, c => PuzzleBoardPainter.SlotMark(c, size));
    }

    /// <summary>The white mat a loose piece of <paramref name="pieceSize"/> lies on, <paramref name="border"/> pixels wider all round.</summary>
    public static Sprite PuzzlePieceMat(int pieceSize, int border)
    {
        CheckBoardSize(pieceSize);
        var size = pieceSize + 2 * border;
        return Cached($"puzzle mat {pieceSize} {border}", size, size, c => PuzzleBoardPainter.PieceMat(c, size, border));
    }

    /// <summary>A soft shadow for a piece of <paramref name="pieceSize"/>, with room around it for the blur.</summary>
    public static Sprite PuzzlePieceShadow(int pieceSize, int margin)
    {
        CheckBoardSize(pieceSize);
        var size = pieceSize + 2 * margin;
        return Cached($"puzzle shadow {pieceSize} {margin}", size, size, c => PuzzleBoardPainter.PieceShadow(c, size, margin));
    }

    public static Sprite PuzzleThumbnail(int index)
    {
        PuzzleScenes.CheckIndex(index);
        return Cached($"puzzle thumbnail {index}", 260, 260, c => ChoiceButtonPainter.Thumbnail(c, index, 260));
    }

    /// <summary>Drawn centred on a chosen 260x260 thumbnail.</summary>
    public static Sprite SelectionRing => Cached("selection ring", 300, 300, c => ChoiceButtonPainter.SelectionRing(c, 300));

    /// <summary>An <paramref name="n"/> by <paramref name="n"/> grid of tiles, so more pieces look like more pieces.</summary>
    public static Sprite PuzzleSizeButton(int n)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(n, 2);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(n, 6);
        return Cached($"button puzzle {n}x{n}", 260, 260, c => ChoiceButtonPainter.PuzzleSize(c, n, 260));
    }

    /// <summary>
    /// Columns across and rows down of little card backs, as the memory table will be laid out, over
    /// a bar of <paramref name="places"/> blocks, the first <paramref name="filled"/> coloured in, that tells
    /// the sizes apart for a child who cannot count cards yet.
    /// </summary>
    public static Sprite MemoryGridButton(int cols, int rows, int filled, int places)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(cols, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(cols, 8);
        ArgumentOutOfRangeException.ThrowIfLessThan(rows, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(rows, 8);
        ArgumentOutOfRangeException.ThrowIfLessThan(filled, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(filled, places);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(places, 8);
        return Cached($"button memory {cols}x{rows} {filled}/{places}", 260, 260, c => ChoiceButtonPainter.MemoryGrid(c, cols, rows, filled, places, 260));
    }

    // Drag-and-drop worlds (0 is level 1)

    public const int DragDropWorldCount = 5;

    /// <summary>The named picture of a world, painted at the size it is shown.</summary>
    public static Sprite DragDropItem(int world, string name, int size)
    {
        DragDropPainter.CheckWorld(world);
        return Cached($"dragdrop {world} {name} {size}", size, size, c => DragDropPainter.Item(c, world, name, size));
    }

    /// <summary>The flat shape of the named picture: the place it belongs.</summary>
    public static Sprite DragDropPlace(int world, string name, int size)
    {
        DragDropPainter.CheckWorld(world);
        return Cached($"dragdrop {world} {name} place {size}", size, size, c => DragDropPainter.Place(c, world, name, size));
    }

    public static Sprite DragDropScenery(int world)
    {
        DragDropPainter.CheckWorld(world);
        return Cached($"dragdrop {world} scenery", 1920, 1080, c => DragDropPainter.Scenery(c, world));
    }

    /// <summary>The drag-and-drop menu's button for a level: a picture of its world over its stars.</summary>
    public static Sprite DragDropLevelButton(int level)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(level, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(level, DragDropWorldCount);
        return Cached($"button dragdrop level {level}", 240, 240, c => DragDropPainter.LevelButton(c, level - 1, 240));
    }

    // Memory cards

    /// <summary>Painted for the largest board; smaller cells show them scaled down.</summary>
    public const int MemoryCardSize = 384;

    public static Sprite MemoryCardBack => Cached("memory card back", MemoryCardSize, MemoryCardSize, c => MemoryCardPainter.Back(c, MemoryCardSize));

    /// <summary>Every card picture, each under its own name, in a fixed order.</summary>
    public static IReadOnlyList<Sprite> MemoryCardPictures
    {
        get
        {
            var pictures = new Sprite[MemoryCardPainter.Pictures.Count];
            for (var i = 0; i < pictures.Length; i++)
            {
                var (name, paint) = MemoryCardPainter.Pictures[i];
                pictures[i] = Cached($"card {name}", MemoryCardSize, MemoryCardSize, c => MemoryCardPainter.Face(c, MemoryCardSize, paint));
            }
            return pictures;
        }
    }

    // Find-the-difference

    public const int DifferenceLevelCount = DifferenceWorlds.Count;
    public const int DifferencePictureWidth = DifferenceWorld.Width;
    public const int DifferencePictureHeight = DifferenceWorld.Height;

    /// <summary>Level 1 to 5's picture: the first form of every difference, or with <paramref name="changed"/> the other form of all seven.</summary>
    public static Sprite DifferencePicture(int level, bool changed)
    {
        var world = DifferenceWorlds.ForLevel(level);
        var changes = changed ? DifferenceChanges.All : DifferenceChanges.None;
        return Cached($"difference {world.Name} {(changed ? "right" : "left")}", DifferenceWorld.Width, DifferenceWorld.Height, c => world.Paint(c, changes));
    }

    /// <summary>Where level 1 to 5's seven differences lie, difference 1 first, in picture pixels.</summary>
    public static IReadOnlyList<DifferenceArea> DifferenceAreas(int level) => DifferenceWorlds.ForLevel(level).Areas;

    /// <summary>A bright ring drawn round a found difference, filling a <paramref name="width"/> x <paramref name="height"/> oval.</summary>
    public static Sprite FoundRing(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 64);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 64);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(width, 1024);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(height, 1024);
        return Cached($"found ring {width}x{height}", width, height, c => DifferenceMarkPainter.Ring(c, width, height));
    }

    /// <summary>One marker of the row that counts found differences: waiting, or filled.</summary>
    public static Sprite FoundMarker(bool found) =>
        Cached($"found marker {(found ? "full" : "empty")}", 96, 96, c => DifferenceMarkPainter.Marker(c, 96, found));

    /// <summary>Level 1 to 5 of find-the-difference: a little window onto its world over as many stars.</summary>
    public static Sprite DifferenceLevelButton(int level)
    {
        var world = DifferenceWorlds.ForLevel(level);
        return Cached($"button difference level {level}", 240, 240, c => DifferenceMarkPainter.LevelButton(c, world, level, 240));
    }

    private static Sprite Cached(string name, int width, int height, Action<SKCanvas> draw)
    {
        lock (gate)
        {
            if (!sprites.TryGetValue(name, out var sprite))
            {
                sprite = new Sprite(name, width, height, () => RgbaPicture.Paint(width, height, draw));
                sprites.Add(name, sprite);
            }
            return sprite;
        }
    }

    private static Sprite CachedSprite(string name, Func<Sprite> make)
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

    private static void CheckBoardSize(int size)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 16);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(size, 2048);
    }

    private static void CheckCardSize(int width, int height)
    {
        // Below this the shadow margin would leave no card.
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 64);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 64);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(width, 4096);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(height, 4096);
    }

    private static SKColor ToSkia(Color colour) => new(ToByte(colour.R), ToByte(colour.G), ToByte(colour.B));

    private static string Hex(Color colour) =>
        string.Create(CultureInfo.InvariantCulture, $"{ToByte(colour.R):X2}{ToByte(colour.G):X2}{ToByte(colour.B):X2}");

    private static byte ToByte(float channel) => (byte)Math.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
