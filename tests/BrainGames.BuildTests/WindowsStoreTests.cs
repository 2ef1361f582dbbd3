using System.Text;
using BrainGames.Tests.PlatformRuntime;

namespace BrainGames.BuildTests;

/// <summary>
/// The preferences store's fault table, run by the Windows build of the store under Wine on
/// each fault that has a Windows form. Left out: a named pipe and a device (Windows keeps
/// neither among files), and a link to a file or to nothing (Wine shows a Unix link as the file
/// it points at, or as nothing, so those are the plain file and the missing file here). A loop
/// of links is one Wine does tell, as Windows does.
/// </summary>
[Collection("Wine")]
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class WindowsStoreTests : IClassFixture<WindowsStoreTests.Windows>, IDisposable
{
    private readonly Windows windows;
    private readonly string root = Directory.CreateTempSubdirectory("brain-games-windows-faults-").FullName;

    public WindowsStoreTests(Windows windows) => this.windows = windows;

    public sealed class Windows : IDisposable
    {
        public Wine Wine { get; } = new();

        public string Worker { get; } = Builds.WindowsWorker;

        public void Dispose() => Wine.Dispose();
    }

    public void Dispose()
    {
        try { Directory.Delete(root, recursive: true); }
        catch (IOException) { }
    }

    /// <summary>As the Linux table has it: what is read at once, whether a change is saved, the problem lines, the folder afterwards.</summary>
    public sealed record Fault(string Name, Func<string, string> Plant, string Sound, string Music, bool Saves, int Lines, string[] Folder)
    {
        public override string ToString() => Name;
    }

    private static byte[] Bytes(string text) => Encoding.Latin1.GetBytes(text);

    private static readonly Fault[] Faults =
    [
        new("invalid UTF-8 in a value", r => Write(r, "preferences.json", Bytes("{\"sound\": \"True\", \"music\": \"Tr\u00ff\u00feue\"}")),
            "True", "", Saves: true, Lines: 1, ["preferences.json file", "preferences.json.original-* file"]),
        new("invalid UTF-8 in a key", r => Write(r, "preferences.json", Bytes("{\"sound\": \"True\", \"mu\u00ffsic\": \"True\"}")),
            "True", "", Saves: true, Lines: 1, ["preferences.json file", "preferences.json.original-* file"]),
        new("an escaped half of a character", r => Write(r, "preferences.json", Bytes("{\"sound\": \"True\", \"music\": \"\\uD800\"}")),
            "True", "", Saves: true, Lines: 1, ["preferences.json file", "preferences.json.original-* file"]),
        new("a directory", r => Directory.CreateDirectory(Path.Combine(r, "preferences.json")).FullName,
            "", "", Saves: false, Lines: 1, ["preferences.json dir"]),
        new("a link loop", r =>
            {
                File.CreateSymbolicLink(Path.Combine(r, "preferences.json"), "other.json");
                File.CreateSymbolicLink(Path.Combine(r, "other.json"), "preferences.json");
                return Path.Combine(r, "preferences.json");
            },
            "", "", Saves: false, Lines: 1, ["other.json link", "preferences.json link"]),
        // The read-only attribute is what Windows has of a file's permissions; Wine keeps it as a file without write permission.
        new("a read-only file", r =>
            {
                var path = Write(r, "preferences.json", Bytes("{\"sound\": \"True\", \"music\": \"False\"}"));
                File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
                return path;
            },
            "True", "False", Saves: false, Lines: 1, ["preferences.json file"]),
        new("a missing folder", r => Path.Combine(r, "a", "b", "preferences.json"),
            "", "", Saves: true, Lines: 0, ["a dir", "a/b dir", "a/b/preferences.json file"]),
        new("a valid file of 200 MB", r => Huge(Path.Combine(r, "preferences.json"), 200 << 20),
            "", "", Saves: true, Lines: 1, ["preferences.json file", "preferences.json.broken-* file"]),
    ];

    public static TheoryData<Fault> FaultCases => new(Faults);

    [Theory]
    [MemberData(nameof(FaultCases))]
    public void A_fault_at_the_preferences_path_loses_nothing_and_the_game_goes_on(Fault fault)
    {
        var path = fault.Plant(root);
        var before = FolderListing.Contents(root);

        var (code, output, errors) = windows.Wine.Run(windows.Worker, "open-change-reread", Wine.WindowsPath(path));

        var problems = errors.Split('\n', StringSplitOptions.RemoveEmptyEntries).Where(l => l.StartsWith("brain-games: ", StringComparison.Ordinal)).ToArray();
        Assert.True(code is 0 or 1, $"the worker failed ({code}):\n{output}{errors}");
        Assert.Equal(
            [$"read: sound={fault.Sound} music={fault.Music}", $"kept: MemoryLevel=4 session-only={!fault.Saves}",
             fault.Saves ? $"reread: sound={fault.Sound} music={fault.Music} MemoryLevel=4" : $"reread: sound={fault.Sound} music={fault.Music} MemoryLevel=none"],
            output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.TrimEnd('\r')));
        Assert.True(fault.Lines == problems.Length, string.Join('\n', problems));
        Assert.Equal(fault.Folder, FolderListing.Of(root));
        var after = FolderListing.Contents(root);
        foreach (var (file, bytes) in before)
        {
            if (fault.Saves && file == path) continue;
            Assert.Contains(after.Values, kept => kept.AsSpan().SequenceEqual(bytes));
        }
    }

    [Fact]
    public async Task Two_copies_saving_at_once_lose_none_of_each_other_s_values()
    {
        var path = Wine.WindowsPath(Path.Combine(root, "preferences.json"));
        var first = Task.Run(() => windows.Wine.Run(windows.Worker, "change", path, "first", "20", "sound", "MemoryLevelA"));
        var second = Task.Run(() => windows.Wine.Run(windows.Worker, "change", path, "second", "20", "music", "MemoryLevelB"));
        var (one, other) = (await first, await second);

        Assert.True((one.Code, other.Code) == (0, 0), one.Errors + other.Errors);
        var text = File.ReadAllText(Path.Combine(root, "preferences.json"));
        foreach (var expected in new[] { "\"sound\": \"first:19\"", "\"MemoryLevelA\": \"first:19\"", "\"music\": \"second:19\"", "\"MemoryLevelB\": \"second:19\"" })
            Assert.Contains(expected, text);
        Assert.Equal(["preferences.json file"], FolderListing.Of(root).Where(l => !l.StartsWith(".preferences.json.lock", StringComparison.Ordinal)));
    }

    private static string Write(string root, string name, byte[] bytes)
    {
        var path = Path.Combine(root, name);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    private static string Huge(string path, int size)
    {
        // Valid JSON all the same: one small object and a great deal of white space.
        using var stream = new FileStream(path, FileMode.CreateNew);
        stream.Write("{\"sound\": \"True\""u8);
        var spaces = new byte[1 << 20];
        Array.Fill(spaces, (byte)' ');
        for (var written = 0; written < size; written += spaces.Length) stream.Write(spaces);
        stream.Write("}"u8);
        return path;
    }
}
