using BenchmarkDotNet.Attributes;
using BrainGames.Platform.Preferences;
using BrainGames.Platform.Services;

namespace BrainGames.Bench;

/// <summary>
/// The preferences file as the game meets it: reading it at start, a save that writes (flushed
/// to disk and renamed into place), and a save with nothing changed, which a level asking every
/// frame makes dozens of times.
/// </summary>
[MemoryDiagnoser]
public class PreferencesBenchmarks
{
    private string folder = "";
    private string path = "";
    private FilePreferencesStore store = null!;
    private int level;

    [GlobalSetup]
    public void Setup()
    {
        folder = Directory.CreateTempSubdirectory("brain-games-bench-").FullName;
        path = Path.Combine(folder, "preferences.json");
        store = new FilePreferencesStore(path, new ProblemReporter(TextWriter.Null));
        store.SetString("sound", "True");
        store.SetString("music", "True");
        store.SetInt("MemoryLevel", 1);
        store.SetInt("DandDLevel", 1);
        store.SetInt("FtheDLevel", 1);
        store.Save();
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(folder, recursive: true);

    [Benchmark]
    public FilePreferencesStore Open() => new(path, new ProblemReporter(TextWriter.Null));

    [Benchmark]
    public void SaveChanged()
    {
        store.SetInt("DandDLevel", ++level % 5 + 1);
        store.Save();
    }

    [Benchmark]
    public void SaveUnchanged()
    {
        store.SetInt("MemoryLevel", 1);
        store.Save();
    }
}
