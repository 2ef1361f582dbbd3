using BrainGames.Games.Difference;
using BrainGames.Games.DragAndDrop;
using BrainGames.Games.Memory;
using BrainGames.Platform.Advertising;
using BrainGames.Platform.Hosting;
using BrainGames.Platform.Rendering;
using BrainGames.Shell;
using BrainGames.Tests.Games.DragAndDrop;
using BrainGames.Tests.Games.Memory;

namespace BrainGames.Tests;

/// <summary>
/// Every countdown of the game at normal speed, at half speed and with game time stopped. Some
/// count scaled game time on purpose and some real time; each must keep to its own clock.
/// </summary>
public class CountdownTimeScaleTests
{
    /// <summary>
    /// One countdown: how long it lasts in its own clock, how to bring a host to the frame it
    /// begins in at a given time scale, and what a child sees once it is over.
    /// </summary>
    public sealed record Countdown(string Name, float Seconds, bool InRealTime, Func<float, HeadlessHost> Begin, Func<HeadlessHost, bool> IsOver);

    // To add a countdown, add a row: its name, its length in seconds, whether it counts real
    // time (true) or scaled game time (false), a Begin that returns a host whose countdown has
    // just started at the given scale (arrange at normal speed, then set host.Clock.TimeScale
    // and do what starts it), and IsOver, what is on screen once it has run out. The theory
    // below runs every row at every scale.
    public static readonly Countdown[] Countdowns =
    [
        // Two seconds of splash, then one of the transition's cover.
        new("splash", 3f, false,
            scale => GameTestHost.Create(timeScale: scale).Launch(GameCatalogue.LaunchScene),
            host => host.CurrentScene == SceneNames.StartScene),
        new("transition", 1f, false,
            scale => AtNormalSpeed(SceneNames.StartScene, scale, host => host.Tap("Start")),
            host => host.CurrentScene == SceneNames.MainMenu),
        new("toast", 3f, false,
            scale => AtNormalSpeed(SceneNames.StartScene, scale, host =>
            {
                SplashScript.hataliAyarlarGirisiSayisi = 3;
                host.Tap("Settings");
                Assert.True(host.IsShown(StartSceneBuilder.ToastPanelName));
            }),
            host => !host.IsShown(StartSceneBuilder.ToastPanelName)),
        // The background reaches its second colour three seconds of game time after launch.
        new("colour fade", 3f, false,
            scale => GameTestHost.Create(timeScale: scale).Launch(SceneNames.MainMenu),
            host => IsClose(host.Component<ColorChangeScript>().activeColor2, host.Loop.DrawList.ClearColor)),
        // The advert's close button waits real time, so a stopped game cannot trap a child behind it.
        new("advert close button", 3f, true,
            scale => WithAdvertShown(scale),
            host => host.IsShown(AdvertOverlay.CloseButtonName)),
        // Ten seconds of celebration after the last piece, then the transition's second.
        new("puzzle celebration", 11f, false,
            scale => WithPuzzleFinished(scale),
            host => host.CurrentScene == SceneNames.MenuPuzzles),
        // From the celebration of a find-the-difference level until it starts moving on.
        new("find-the-difference countdown", DifferenceLevelScript.CountdownSeconds, false,
            scale => AtNormalSpeed(SceneNames.DifferenceLevel(1), scale, FindAllDifferences),
            host => host.Component<DifferenceLevelScript>().durationOfNewGame < 0f),
        // The move to the next level waits real time once it has started, so it is not held up by a stopped clock.
        new("find-the-difference move on", DifferenceLevelScript.MoveOnWaitSeconds, true,
            scale => WhenDifferenceLevelMovesOn(scale),
            host => host.Preferences.GetInt(PreferenceKeys.FtheDLevel) == 2),
        // A memory card shows its picture half a turn after the tap, in real time like all its looks.
        new("memory card turn", MemoryBoardBuilder.TurnSeconds / 2, true,
            scale => OnMemoryBoard(scale, table => table.Tap(0)),
            host => MemoryAt(host).ShowsPicture(0)),
        // The pair is compared one second of game time after the second pick.
        new("memory check", 1f, false,
            scale => OnMemoryBoard(scale, table => table.Tap(table.WrongPair().Item2), first: table => table.Tap(table.WrongPair().Item1)),
            host => MemoryAt(host).Playing(MemoryAt(host).Controller.firstGuessIndex) == MemoryController.WrongClip),
        // A found pair vanishes half a second of real time after the check.
        new("memory found pair vanishes", 0.5f, true,
            scale => WhenMemoryChecked(scale, table => table.FoundPair()),
            host => MemoryAt(host).Shown(MemoryAt(host).Controller.firstGuessIndex) is null),
        // A wrong pair turns back half a turn and 0.6 s of real time after the check.
        new("memory wrong pair turns back", MemoryBoardBuilder.TurnSeconds / 2 + 0.6f, true,
            scale => WhenMemoryChecked(scale, table => table.WrongPair()),
            host => MemoryAt(host).ShowsBack(MemoryAt(host).Controller.firstGuessIndex)),
        // Ten seconds of game time after the last pair, then the transition's second.
        new("memory celebration", MemoryController.SecondsToMenu + 1f, false,
            scale => WhenMemoryFinished(scale),
            host => host.CurrentScene == SceneNames.MenuMemory),
        // From the celebration of a drag-and-drop level until it starts moving on.
        new("drag-and-drop countdown", DragDropLevelScript.CountdownSeconds, false,
            scale => AtNormalSpeed(DragDropLevel.Ring.SceneOf(1), scale, host => host.PlaceAll(DragDropPlay.RowOf(1).Items)),
            host => host.Component<DragDropLevelScript>().durationOfNewGame < 0f),
        // Its move to the next level waits real time once started.
        new("drag-and-drop move on", DragDropLevelScript.NextLevelWaitSeconds, true,
            scale => WhenDragDropLevelMovesOn(scale),
            host => host.Preferences.GetInt(PreferenceKeys.DandDLevel) == 2),
    ];

    private static readonly float[] Scales = [1f, 0.5f, 0f];

    // A countdown ends in the first frame past its length, and a load it asks for in the next.
    private const double Slack = 0.1;

    public static TheoryData<string, float> Cases()
    {
        var cases = new TheoryData<string, float>();
        foreach (var countdown in Countdowns)
            foreach (var scale in Scales)
                cases.Add(countdown.Name, scale);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_countdown_runs_out_after_its_length_in_its_own_clock(string name, float scale)
    {
        var countdown = Countdowns.Single(c => c.Name == name);
        var host = countdown.Begin(scale);
        var begun = host.Clock.RealTime;
        double? realSeconds = countdown.InRealTime ? countdown.Seconds : scale > 0 ? countdown.Seconds / scale : null;
        var watchFor = (realSeconds ?? 3 * countdown.Seconds) + Slack;

        while (!countdown.IsOver(host) && host.Clock.RealTime - begun < watchFor) host.Frame();
        var took = host.Clock.RealTime - begun;

        if (realSeconds is { } expected)
        {
            Assert.True(countdown.IsOver(host), $"{name} at {scale}x not over after {took:0.00} s, expected {expected:0.00} s");
            Assert.InRange(took, expected - Slack, expected + Slack);
        }
        else
        {
            Assert.False(countdown.IsOver(host), $"{name} ran out after {took:0.00} s with game time stopped");
        }
    }

    /// <summary>Opens a scene at normal speed and lets it settle, then switches to the scale and starts the countdown.</summary>
    private static HeadlessHost AtNormalSpeed(string scene, float scale, Action<HeadlessHost> start)
    {
        var host = GameTestHost.Launch(scene);
        host.Clock.TimeScale = scale;
        start(host);
        return host;
    }

    /// <summary>At normal speed to the main menu, which shows the advert loaded meanwhile as it arrives; then the scale.</summary>
    private static HeadlessHost WithAdvertShown(float scale)
    {
        var host = GameTestHost.Launch(SceneNames.StartScene, adverts: new AdvertSettings { LoadDelaySeconds = 0.5f, CloseAfterSeconds = 3f });
        StartGameScript.oynamaSayisi = 2;
        host.Tap("Start");
        host.StepUntilScene(SceneNames.MainMenu, 2);
        Assert.True(host.Adverts.IsShowing);
        host.Clock.TimeScale = scale;
        return host;
    }

    /// <summary>The small puzzle put together at normal speed; the board sees its last piece in the next frame, at the scale.</summary>
    private static HeadlessHost WithPuzzleFinished(float scale)
    {
        var host = GameTestHost.Launch("2x2 Puzzle");
        var pieces = new List<BrainGames.Platform.Scenes.SceneObject>();
        var cells = new List<BrainGames.Platform.Scenes.SceneObject>();
        host.Runtime.FindAllWithTag("pic1", pieces);
        host.Runtime.FindAllWithTag("boxes", cells);
        for (var i = 0; i < pieces.Count; i++) host.Drag(pieces[i], cells[i]);
        host.Clock.TimeScale = scale;
        return host;
    }

    /// <summary>The seven finds, and the frame after them in which the level celebrates and its countdown begins.</summary>
    private static void FindAllDifferences(HeadlessHost host)
    {
        var level = host.Component<DifferenceLevelScript>();
        for (var value = 1; value <= DifferenceLevelScript.DifferenceCount; value++) level.SelectedItemCheck(value);
        host.Frame();
    }

    /// <summary>At normal speed through a level's countdown, to the frame in which the first move on begins; then the scale.</summary>
    private static HeadlessHost WhenDifferenceLevelMovesOn(float scale)
    {
        var host = GameTestHost.Launch(SceneNames.DifferenceLevel(1));
        FindAllDifferences(host);
        var level = host.Component<DifferenceLevelScript>();
        while (level.durationOfNewGame >= 0f) host.Frame();
        host.Clock.TimeScale = scale;
        return host;
    }

    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<HeadlessHost, MemoryTable> memoryTables = new();

    private static MemoryTable MemoryAt(HeadlessHost host) => memoryTables.TryGetValue(host, out var table) ? table : throw new InvalidOperationException("not a memory board host");

    /// <summary>A memory board opened at normal speed, the first pick made there if asked; then the scale and the tap that starts the countdown.</summary>
    private static HeadlessHost OnMemoryBoard(float scale, Action<MemoryTable> start, Action<MemoryTable>? first = null)
    {
        var table = MemoryTable.Open("4x4 Memory");
        memoryTables.Add(table.Host, table);
        first?.Invoke(table);
        table.Host.Clock.TimeScale = scale;
        start(table);
        return table.Host;
    }

    /// <summary>A pair picked at normal speed, up to the frame in which it is checked; then the scale.</summary>
    private static HeadlessHost WhenMemoryChecked(float scale, Func<MemoryTable, (int, int)> pair)
    {
        var table = MemoryTable.Open("4x4 Memory");
        memoryTables.Add(table.Host, table);
        var (a, b) = pair(table);
        table.Tap(a);
        table.Tap(b);
        while (table.Playing(a) is null or MemoryController.FlipClip) table.Host.Frame();
        table.Host.Clock.TimeScale = scale;
        return table.Host;
    }

    /// <summary>The smallest board solved at normal speed, up to the frame in which it celebrates; then the scale.</summary>
    private static HeadlessHost WhenMemoryFinished(float scale)
    {
        var table = MemoryTable.Open("2x2 Memory");
        var (a, b) = table.FoundPair();
        table.Tap(a);
        table.Tap(b);
        table.Host.Step(2.3);
        (a, b) = table.FoundPair();
        table.Tap(a);
        table.Tap(b);
        while (!table.Controller.startNewGame) table.Host.Frame();
        table.Host.Clock.TimeScale = scale;
        return table.Host;
    }

    /// <summary>At normal speed through a drag-and-drop level and its countdown, to the frame its first move on begins; then the scale.</summary>
    private static HeadlessHost WhenDragDropLevelMovesOn(float scale)
    {
        var host = GameTestHost.Launch(DragDropLevel.Ring.SceneOf(1));
        host.PlaceAll(DragDropPlay.RowOf(1).Items);
        var level = host.Component<DragDropLevelScript>();
        while (level.durationOfNewGame >= 0f) host.Frame();
        host.Clock.TimeScale = scale;
        return host;
    }

    private static bool IsClose(Color a, Color b) =>
        MathF.Abs(a.R - b.R) < 0.01f && MathF.Abs(a.G - b.G) < 0.01f && MathF.Abs(a.B - b.B) < 0.01f;
}
