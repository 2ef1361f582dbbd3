using BrainGames;
using BrainGames.Ads;
using BrainGames.Platform.Hosting;

namespace BrainGames.Bench;

/// <summary>A scene launched headless and stepped until its opening animations are over.</summary>
internal static class SteadyScene
{
    public static HeadlessHost Launch(string scene)
    {
        // Each run starts as a freshly started game would, not with what an earlier run left behind.
        ComponentStatics.Reset(typeof(GameCatalogue).Assembly);
        var host = new HeadlessHost(GameCatalogue.Create(new AdvertisingSettings()), new HeadlessOptions { RecordTrace = false });
        host.Launch(scene);
        host.Step(5.0);
        return host;
    }

    /// <summary>Bytes the current thread allocates per frame, averaged over many frames after warming up.</summary>
    public static double BytesPerFrame(string scene, int frames = 10_000) =>
        BytesPerFrame(scene, host => host, _ => { }, host => host.Frame(), frames);

    /// <summary>The same, with a driver made for the scene that is set going once and then runs each frame.</summary>
    public static double BytesPerFrame<T>(string scene, Func<HeadlessHost, T> makeDriver, Action<T> begin, Action<T> frame, int frames = 10_000)
    {
        var host = Launch(scene);
        var driver = makeDriver(host);
        begin(driver);
        for (var i = 0; i < 1000; i++) frame(driver);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++) frame(driver);
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
    }
}
