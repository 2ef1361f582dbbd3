using BrainGames.Platform.Animation;
using BrainGames.Platform.Input;
using BrainGames.Platform.Rendering;
using BrainGames.Platform.Scenes;

namespace BrainGames.Platform.Hosting;

/// <summary>
/// One frame, always in the same order: the clock advances; input is read once and pointer
/// events are dispatched; start steps of new components, then frame steps of every active
/// component in creation order; timed sequences whose waits are over resume; animations and
/// particles move on; a requested scene load happens; the audio output catches up; the draw list is rebuilt for the host.
/// </summary>
public sealed class FrameLoop
{
    private readonly PlacementTrace buttonTrace;
    private readonly PlacementTrace draggableTrace;
    private readonly PlacementTrace dropPlaceTrace;

    public FrameLoop(SceneRuntime runtime, PlatformServices services)
    {
        Runtime = runtime;
        Services = services;
        buttonTrace = new PlacementTrace(Services.Trace, Services.Screen, PlacementTrace.Kind.Button);
        draggableTrace = new PlacementTrace(Services.Trace, Services.Screen, PlacementTrace.Kind.Draggable);
        dropPlaceTrace = new PlacementTrace(Services.Trace, Services.Screen, PlacementTrace.Kind.Target);
        Services.Ui.Attach(DrawList);
    }

    public SceneRuntime Runtime { get; }
    public PlatformServices Services { get; }
    public DrawList DrawList { get; } = new();
    public bool QuitRequested => Services.OperatingSystem.QuitRequested;

    /// <summary>Builds the first scene at once, before any frame.</summary>
    public bool Launch(string sceneName)
    {
        var loaded = Runtime.Load(sceneName);
        DrawList.Build(Runtime);
        return loaded;
    }

    public void RunFrame(float realDeltaTime, in InputSnapshot input)
    {
        Services.Clock.Advance(realDeltaTime);
        Services.AdvertPump.Pump();
        Services.Input.BeginFrame(input);
        Services.Ui.Dispatch(Services.Input, DrawList, Runtime);
        Runtime.RunStartSteps();
        Runtime.RunFrameSteps();
        Runtime.Sequences.ResumeDue();
        Animate();
        Runtime.PerformRequestedLoad();
        Runtime.Sweep();
        Services.Audio.AfterFrame();
        DrawList.Build(Runtime);
        buttonTrace.Check(DrawList, Runtime);
        draggableTrace.Check(DrawList, Runtime);
        dropPlaceTrace.Check(DrawList, Runtime);
    }

    private void Animate()
    {
        var dt = Services.Clock.DeltaTime;
        var real = Services.Clock.RealDeltaTime;
        foreach (var c in Runtime.ActiveComponents())
        {
            if (c is not IAnimated a) continue;
            // A faulty clip or effect is reported like a faulty frame step; the rest still moves.
            try
            {
                a.Animate(dt, real);
            }
            catch (Exception e)
            {
                Runtime.ReportFailure(c, e);
            }
        }
    }
}
