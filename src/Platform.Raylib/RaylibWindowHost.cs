using BrainGames.Platform.Hosting;
using BrainGames.Platform.Rendering;
using BrainGames.Platform.Services;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace BrainGames.Platform.Raylib;

/// <summary>
/// Runs the frame loop in a desktop window: builds the first scene and starts painting its
/// pictures before the window opens, feeds each frame the real time passed and the input read,
/// draws the frame when something on it changed, and closes everything again when the window is
/// closed, the game quits or the time limit is up. Escape belongs to the game (it is the back
/// key); F11 switches between a window and the whole screen.
/// </summary>
public static class RaylibWindowHost
{
    // How long the first frame may wait for its pictures; on a machine slower than that it shows what it has.
    private static readonly TimeSpan FirstFramePatience = TimeSpan.FromSeconds(1);
    // Set to 1, every frame is drawn whole and shown whole, without cached layers: to compare the two ways.
    public const string DrawEverythingVariable = "BRAIN_GAMES_DRAW_EVERYTHING";
    // Set to 1 with tracing on, each frame put on screen with a picture left out is told in a line.
    public const string TellIncompleteVariable = "BRAIN_GAMES_TELL_INCOMPLETE_FRAMES";

    /// <summary>Starts connecting to the display; called first thing, the connection is ready by the time the window opens.</summary>
    public static void BeginOpening() => DisplayConnection.BeginOpening();

    /// <summary>
    /// Runs until the game ends; 0 when it ended normally, nonzero when it could not start.
    /// The game is put together by <paramref name="prepare"/> on a worker while the window opens,
    /// since the window takes longer to open than anything the game reads or builds first.
    /// The sound device opens with the window and closes with it.
    /// </summary>
    public static int Run(ProblemReporter problems, RaylibAudioOutput audio, Func<FrameLoop> prepare, string launchScene, WindowOptions options)
    {
        // From the start, so that a request to end the game while it opens is kept for the first frame.
        using var signals = QuitSignals.Listen();
        // Before the first picture is painted, so its blocks already go back to the system when freed.
        NativeHeap.ReturnLargeBlocks();
        // Started first, so that a problem with a file it reads is told even where no window can open.
        var prepared = Task.Run(prepare);
        // Kept open until the window is closed: see DisplayConnection.
        using var display = DisplayConnection.Open(out var why);
        if (display is null)
        {
            problems.Report($"could not open a window: {why}");
            return NoWindow(prepared, audio);
        }

        try
        {
            WindowLibraryMessages.PassTo(problems);
        }
        catch (DllNotFoundException e)
        {
            problems.Report($"could not load the window library: {e.Message}");
            return NoWindow(prepared, audio);
        }

        // The first scene is built, and the pictures of its first frame painted, on workers while
        // the window opens, which takes as long as all of that together.
        using var workshop = new PictureWorkshop(problems);
        var sceneSprites = new HashSet<Sprite>(ReferenceEqualityComparer.Instance);
        // The sound device opens beside it; a first sound asked for meanwhile waits for the device.
        _ = Task.Run(audio.Open);
        var launched = prepared.ContinueWith(done =>
        {
            var loop = done.GetAwaiter().GetResult();
            loop.Services.Screen.FitWindow(options.Width, options.Height);
            workshop.Scale = PaintScaleWatch.For(loop.Services.Screen);
            var loaded = loop.Launch(launchScene);
            // Only what the first frame shows: painting the rest now would slow the window's opening.
            AskForShownPictures(loop, workshop);
            return loaded ? loop : null;
        }, TaskScheduler.Default);

        try
        {
            var flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint;
            // Every picture is smoothed by its painter already; multisampling made each frame several times dearer.
            if (options.Multisampling) flags |= ConfigFlags.Msaa4xHint;
            SetConfigFlags(flags);
            WindowLibraryMessages.WhileOpening(
                () => InitWindow(Math.Max(1, options.Width), Math.Max(1, options.Height), options.Title),
                () => Environment.Exit(NoWindow(launched, audio)));
        }
        catch (DllNotFoundException e)
        {
            problems.Report($"could not load the window library: {e.Message}");
            return NoWindow(launched, audio);
        }
        if (!IsWindowReady())
        {
            problems.Report("could not open a window: the graphics driver refused it");
            return NoWindow(launched, audio);
        }

        using var pointer = IPointerSource.Open(display, problems);
        try
        {
            // The frames are paced here, so that a frame with nothing to draw can be skipped.
            SetTargetFPS(0);
            SetExitKey(KeyboardKey.Null);
            SetWindowMinSize(320, 180);
            // Nothing is drawn in depth, yet every clear would clear the depth buffer too: under
            // software drawing, clearing its depth bits beside the stencil's costs more than
            // filling the colours. With depth writes off a clear leaves it alone.
            Rlgl.DisableDepthMask();
            if (options.Fullscreen) ToggleBorderlessWindowed();
            // A first screen seldom has a label, so the face is rasterised only now, while the first
            // frame is made ready, instead of competing with the window's opening; a label waits for it.
            using var painter = new DrawListPainter(new TextureCache(workshop, problems), WindowFont.For(WindowFont.RasteriseAhead(options.FindLabelFace), problems));
            if (launched.GetAwaiter().GetResult() is not { } loop) return 2;
            return RunFrames(loop, options, painter, new WindowInput(pointer), sceneSprites, signals);
        }
        finally
        {
            audio.Dispose();
            CloseWindow();
        }
    }

    private static int NoWindow(Task launched, RaylibAudioOutput audio)
    {
        // The game may still be being put together on its worker; it is not needed, but must be let finish first.
        ((IAsyncResult)launched).AsyncWaitHandle.WaitOne();
        audio.Dispose();
        return 1;
    }

    private static int RunFrames(FrameLoop loop, WindowOptions options, DrawListPainter painter, WindowInput input, HashSet<Sprite> sceneSprites, QuitSignals signals)
    {
        var services = loop.Services;
        var screen = services.Screen;
        var runtime = loop.Runtime;
        var pacer = new FramePacer();
        var redraw = new RedrawCheck();
        var caching = options.CachedLayers && Environment.GetEnvironmentVariable(DrawEverythingVariable) != "1";
        var layers = caching ? new LayerPlan() : null;
        // Chosen once the first screen is up, like everything that spares drawing.
        IScreenPresenter? presenter = null;
        ScreenDamage? damage = null;
        var frame = 0;
        var loadsSeen = runtime.LoadCount;
        var shownScene = "";
        var scales = new PaintScaleWatch(painter.Textures.Workshop.Scale);
        painter.Textures.Trace = services.Trace;
        var foreseen = new ForeseenPictures();
        var shownLater = new PartsShownLater();
        var tellIncomplete = Environment.GetEnvironmentVariable(TellIncompleteVariable) == "1";
        // Until then a frame missing a picture is held back, and the screen keeps what it shows.
        var holdUntil = 0.0;
        var loadBegan = 0.0;
        screen.FitWindow(GetRenderWidth(), GetRenderHeight());
        painter.Textures.TakeAllShown(loop.DrawList, FirstFramePatience);
        pacer.BeginFrame();

        while (!WindowShouldClose() && !loop.QuitRequested && !signals.Asked)
        {
            if (options.QuitAfterSeconds is { } limit && pacer.SecondsSinceStart >= limit)
            {
                services.OperatingSystem.Quit();
                break;
            }

            var passed = pacer.BeginFrame();
            frame++;
            var snapshot = input.Read(screen);
            services.Presence.Observe(WindowPresence.Shown(), WindowPresence.HadInput(snapshot), passed);
            if (input.FullscreenAsked) ToggleBorderlessWindowed();
            screen.FitWindow(GetRenderWidth(), GetRenderHeight());
            if (scales.Observe(screen, passed)) painter.Textures.Rescale(scales.Painted, loop.DrawList);
            // The last line of defence: whatever slipped past the runtime's own guards is told in
            // one line and the window keeps running, instead of the game vanishing with a stack trace.
            try
            {
                loop.RunFrame(passed, snapshot);
            }
            catch (Exception e)
            {
                services.Problems.Report($"a frame failed and was skipped: {e.GetType().Name}: {e.Message}");
            }
            if (runtime.LoadCount != loadsSeen)
            {
                loadsSeen = runtime.LoadCount;
                painter.Textures.SceneLoaded(loadsSeen);
                painter.Textures.Workshop.Widen();
                AskForScenePictures(loop, painter.Textures.Workshop, sceneSprites, shownLater);
                foreseen.Remember(runtime.CurrentScene, sceneSprites);
                // The scene came in under the transition's cover, which the screen still shows: its
                // frames wait there for their pictures rather than showing without them.
                loadBegan = pacer.SecondsSinceStart - pacer.SecondsIntoFrame;
                holdUntil = pacer.SecondsSinceStart + FirstFramePatience.TotalSeconds;
            }
            foreseen.Follow(runtime.ForeseenScene, painter.Textures.Workshop);
            // A part that opens shows whole: its frame waits a moment for the pictures it was not painted with.
            if (shownLater.Follow(painter.Textures.Workshop)) holdUntil = pacer.SecondsSinceStart + FirstFramePatience.TotalSeconds;

            painter.Textures.BeginFrame();
            var drew = redraw.NeedsDrawing(loop.DrawList, screen);
            if (drew && holdUntil > 0)
            {
                if (painter.Textures.SendShown(loop.DrawList) || pacer.SecondsSinceStart >= holdUntil) holdUntil = 0;
                else
                {
                    drew = false;
                    if (options.Statistics is { } held) held.Held++;
                }
            }
            if (drew)
            {
                BeginDrawing();
                var complete = false;
                // Until the first screen is up there is nothing to keep or cache, and the first frame
                // would pay for making that code ready: it is drawn and swapped on whole, plainly.
                var sparing = shownScene != "";
                if (sparing && presenter is null)
                {
                    presenter = (caching ? KeptScreen.TryOpen() : null) is { } kept ? kept : new SwappedScreen();
                    damage = presenter.KeepsPicture ? new ScreenDamage(painter.Reach) : null;
                }
                if (sparing) damage?.Measure(loop.DrawList, screen, redraw.RefreshDue);
                try
                {
                    if (sparing) layers?.Plan(loop.DrawList, screen, frame);
                    complete = sparing ? painter.Paint(loop.DrawList, screen, layers, damage) : painter.Paint(loop.DrawList, screen);
                }
                catch (Exception e)
                {
                    services.Problems.Report($"a frame could not be drawn: {e.GetType().Name}: {e.Message}");
                }
                var pictureKept = true;
                if (presenter is null) EndDrawing();
                else pictureKept = damage is { Whole: false } ? presenter.ShowParts(damage.Parts) : presenter.ShowWhole();
                if (sparing) damage?.Drawn(complete && pictureKept);
                redraw.Drawn(loop.DrawList, screen, complete && pictureKept);
                if (!complete && tellIncomplete) services.Trace.Incomplete(runtime.CurrentScene);
                if (complete && shownScene != runtime.CurrentScene)
                {
                    var first = shownScene == "";
                    if (!first && options.Statistics is { } whole) whole.SecondsToWhole.Add(pacer.SecondsSinceStart - loadBegan);
                    shownScene = runtime.CurrentScene;
                    services.Trace.Shown(shownScene);
                    // The first screen is up: the labels' face and the scene's other pictures follow.
                    if (first)
                    {
                        painter.Textures.Workshop.Widen();
                        painter.LoadFont();
                        AskForScenePictures(loop, painter.Textures.Workshop, sceneSprites, shownLater);
                    }
                }
            }
            else
            {
                redraw.Skipped();
                PollInputEvents();
            }
            painter.Textures.UploadAhead();
            if (options.Statistics is { } statistics)
            {
                Count(statistics, passed, pacer.SecondsIntoFrame, drew);
                painter.CountHeld(statistics, loop.DrawList);
            }
            options.AfterEachFrame?.Invoke(loop);
            pacer.WaitForNextFrame();
        }
        // Whatever the game changed and had not written yet (nothing, usually) is kept on the way out.
        services.Preferences.Save();
        return 0;
    }

    private static void Count(FrameStatistics statistics, float passed, double work, bool drew)
    {
        statistics.Frames++;
        if (drew) statistics.Drawn++;
        if (statistics.Frames > 1 && passed > FrameStatistics.LateAfterSeconds)
        {
            statistics.Late++;
            if (drew) statistics.LateDrawn++;
        }
        if (work > FramePacer.FrameSeconds) statistics.Overlong++;
        statistics.LongestWorkSeconds = Math.Max(statistics.LongestWorkSeconds, work);
    }

    /// <summary>
    /// Starts painting every picture the scene holds, shown yet or not, so none is painted when
    /// it is first drawn: those its first frame shows first, then the rest; those of parts
    /// painted only when shown wait until they are wanted.
    /// </summary>
    private static void AskForScenePictures(FrameLoop loop, PictureWorkshop workshop, HashSet<Sprite> found, PartsShownLater shownLater)
    {
        AskForShownPictures(loop, workshop);
        found.Clear();
        shownLater.Parts.Clear();
        SceneSprites.Collect(loop.Runtime, found, shownLater.Parts);
        shownLater.SceneBuilt();
        foreach (var sprite in found) workshop.Ask(sprite.Source);
    }

    private static void AskForShownPictures(FrameLoop loop, PictureWorkshop workshop)
    {
        var commands = loop.DrawList.Commands;
        for (var i = 0; i < commands.Count; i++)
            if (commands[i].Sprite is { } shown) workshop.Ask(shown.Source);
    }
}
