/*
 * Puts damaged, odd or blocked files where FilePreferencesStore keeps its data, then checks what
 * it reads, what it saves and what it reports. A test usually plants something under a temporary
 * root, opens a store on it, changes a value and saves, then opens a second store on the same path
 * to see what really reached the disk. Problem lines go to a shared writer and are counted, so
 * stores whose reports should not count are given another one. The helpers at the end plant the
 * files, links and pipes and return the path to open.
 */
using System.Diagnostics;
using System.Text;
using BrainGames.Platform.Files;
using BrainGames.Platform.Preferences;
using BrainGames.Platform.Services;

namespace BrainGames.Tests.PlatformRuntime;

/// <summary>
/// The preferences store against what a hostile tester, a dotfile manager or a worn disk can
/// leave at its path. Each case checks what the store reads, what reaches the disk after a
/// change and a save, what the folder holds afterwards, and that no stored byte was lost.
/// </summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class PreferencesFaultTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so each has its own folder and an empty problem
    /// writer, and Dispose removes the folder afterwards.
    /// </summary>
    private readonly string root = Directory.CreateTempSubdirectory("brain-games-faults-").FullName;
    private readonly StringWriter problemWriter = new();

    public void Dispose()
    {
        try { Directory.Delete(root, recursive: true); }
        catch (IOException) { }
    }

    /// <summary>
    /// Read afresh at each use and covering every store that was given the shared writer, so the
    /// count is for the whole test so far.
    /// </summary>
    private string[] ProblemLines => problemWriter.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);

    private string At(string name) => Path.Combine(root, name);

    private static byte[] Bytes(string text) => Encoding.Latin1.GetBytes(text);

    /// <summary>
    /// What a fault leaves. <c>Sound</c> and <c>Music</c> are what the store reads at once ("" when
    /// absent); <c>Saves</c> whether a changed value then reaches the file; <c>Lines</c> the problem
    /// lines after opening and saving twice; <c>Folder</c> the folder afterwards.
    /// </summary>
    public sealed record Fault(string Name, Func<PreferencesFaultTests, string> Plant, string Sound, string Music, bool Saves, int Lines, string[] Folder)
    {
        /// <summary>
        /// Replaces the text a record generates from all its members, so a case is shown by its
        /// name.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// The array is static but the folder belongs to a test instance, so each Plant receives that
    /// instance. A damaged value costs only itself: sound is still read, and the file as found is
    /// kept under an "original" name. The 200 MB file is valid JSON but is set aside as "broken"
    /// unread, so its sound comes back empty. The zero device lies outside the root, which is why
    /// its folder stays empty. Where Saves is false, what was found stays in place.
    /// </summary>
    private static readonly Fault[] Faults =
    [
        new("invalid UTF-8 in a value", t => t.Write("preferences.json", Bytes("{\"sound\": \"True\", \"music\": \"Tr\u00ff\u00feue\"}")),
            "True", "", Saves: true, Lines: 1, ["preferences.json file", "preferences.json.original-* file"]),
        new("invalid UTF-8 in a key", t => t.Write("preferences.json", Bytes("{\"sound\": \"True\", \"mu\u00ffsic\": \"True\"}")),
            "True", "", Saves: true, Lines: 1, ["preferences.json file", "preferences.json.original-* file"]),
        new("an escaped half of a character", t => t.Write("preferences.json", Bytes("{\"sound\": \"True\", \"music\": \"\\uD800\"}")),
            "True", "", Saves: true, Lines: 1, ["preferences.json file", "preferences.json.original-* file"]),
        new("a named pipe", t => t.Fifo("preferences.json"),
            "", "", Saves: false, Lines: 1, ["preferences.json pipe"]),
        new("the zero device", _ => "/dev/zero",
            "", "", Saves: false, Lines: 1, []),
        new("a directory", t => t.Folder("preferences.json"),
            "", "", Saves: false, Lines: 1, ["preferences.json dir"]),
        new("a link to a file elsewhere", t => t.Link("preferences.json", "elsewhere/real.json", Bytes("{\"sound\": \"True\", \"music\": \"False\"}")),
            "True", "False", Saves: true, Lines: 0, ["elsewhere dir", "elsewhere/real.json file", "preferences.json link"]),
        new("a dangling link", t => t.Link("preferences.json", "elsewhere/real.json", null),
            "", "", Saves: true, Lines: 0, ["elsewhere dir", "elsewhere/real.json file", "preferences.json link"]),
        new("a link loop", t => t.Loop("preferences.json", "other.json"),
            "", "", Saves: false, Lines: 1, ["other.json link", "preferences.json link"]),
        new("links planted at temporary names", t => t.PlantedTemporaryLinks(),
            "True", "True", Saves: true, Lines: 0, [".preferences.json.tmp link", "preferences.json file", "preferences.json.tmp link", "victim.txt file"]),
        new("a read-only file", t => t.ReadOnly("preferences.json", Bytes("{\"sound\": \"True\", \"music\": \"False\"}")),
            "True", "False", Saves: false, Lines: 1, ["preferences.json file"]),
        new("a missing folder", t => t.At(Path.Combine("a", "b", "preferences.json")),
            "", "", Saves: true, Lines: 0, ["a dir", "a/b dir", "a/b/preferences.json file"]),
        new("a valid file of 200 MB", t => t.Huge("preferences.json", 200 << 20),
            "", "", Saves: true, Lines: 1, ["preferences.json file", "preferences.json.broken-* file"]),
    ];

    public static TheoryData<Fault> FaultCases => new(Faults);

    [Theory]
    [MemberData(nameof(FaultCases))]
    public void A_fault_at_the_preferences_path_loses_nothing_and_the_game_goes_on(Fault fault)
    {
        var path = fault.Plant(this);
        // Taken before the store is opened, since opening alone can already move or copy a file.
        var before = FolderListing.Contents(root);
        // The file that a save is expected to write: the end of the chain for a link, otherwise
        // the path itself. Loops are ruled out first because resolving one to its final target
        // throws.
        var target = Path.GetFullPath(RegularFile.Inspect(path, followLinks: false).Kind == FileKind.Link && !RegularFile.IsLinkLoop(path)
            ? File.ResolveLinkTarget(path, returnFinalTarget: true)!.FullName
            : path);

        var store = OpenWithin(path, TimeSpan.FromSeconds(10));
        Assert.Equal((fault.Sound, fault.Music), (store.GetString("sound"), store.GetString("music")));
        store.SetInt("MemoryLevel", 4);
        store.Save();
        // Saving again must not repeat the report, so the line count below holds for one save or
        // several.
        store.Save();

        // The new value can be read in every case, even where it could not be written;
        // IsSessionOnly then tells the two apart.
        Assert.Equal(4, store.GetInt("MemoryLevel"));
        Assert.Equal(!fault.Saves, store.IsSessionOnly);
        Assert.Equal(fault.Lines, ProblemLines.Length);
        Assert.Equal(fault.Folder, FolderListing.Of(root));
        // A second store has only the disk to go by, so it shows what was saved and not what the
        // first one remembers. Its own reports are dropped.
        var reread = new FilePreferencesStore(path, new ProblemReporter(TextWriter.Null));
        if (fault.Saves)
        {
            Assert.Equal(4, reread.GetInt("MemoryLevel"));
            Assert.Equal((fault.Sound, fault.Music), (reread.GetString("sound"), reread.GetString("music")));
        }
        else
        {
            Assert.False(reread.HasKey("MemoryLevel"));
        }
        // Every byte that was stored is still somewhere: in place, or kept aside.
        var after = FolderListing.Contents(root);
        // Compares by content and not by name, so a file that was moved aside still counts as
        // kept. The file that a successful save rewrites is passed over, since its bytes are meant
        // to change; others, such as victim.txt, must survive unchanged.
        foreach (var (file, bytes) in before)
        {
            if (fault.Saves && file == target) continue;
            Assert.Contains(after.Values, kept => kept.AsSpan().SequenceEqual(bytes));
        }
    }

    [Fact]
    public void The_read_only_file_keeps_its_permissions_and_a_planted_link_never_has_its_target_written()
    {
        var readOnly = ReadOnly("preferences.json", Bytes("{\"sound\": \"True\"}"));
        var store = new FilePreferencesStore(readOnly, new ProblemReporter(problemWriter));
        store.SetString("sound", "False");
        store.Save();
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead, File.GetUnixFileMode(readOnly));
        // Checked before the second store is opened on the same writer, whose lines would
        // otherwise be counted too.
        Assert.Contains("read-only", Assert.Single(ProblemLines));

        // The read-only file has to go first, because the helper writes a new preferences.json and
        // could not open this one for writing. Deleting it needs rights on the folder only.
        File.Delete(readOnly);
        PlantedTemporaryLinks();
        var planted = new FilePreferencesStore(At("preferences.json"), new ProblemReporter(problemWriter));
        planted.SetString("sound", "False");
        planted.Save();
        Assert.Equal("victim", File.ReadAllText(At("victim.txt")));
        // Looks at the path without following links: a save that moved a planted link into place
        // would leave a link here, even with the victim's text untouched.
        Assert.Equal(FileKind.Regular, RegularFile.Inspect(At("preferences.json"), followLinks: false).Kind);
    }

    [Theory]
    [InlineData("a named pipe", "named pipe")]
    [InlineData("a directory", "directory")]
    [InlineData("the zero device", "device")]
    [InlineData("a link loop", "loop")]
    [InlineData("a valid file of 200 MB", "bytes")]
    public void The_line_says_what_is_there(string fault, string words)
    {
        // The names must match entries in Faults exactly, as Single throws when none is found.
        var path = Faults.Single(f => f.Name == fault).Plant(this);

        // Nothing is changed or saved here, so the one line has to come from opening the store.
        OpenWithin(path, TimeSpan.FromSeconds(10));

        Assert.Contains(words, Assert.Single(ProblemLines));
    }

    // Every form a value can take in the file, under every key the game keeps.
    private static readonly (string Json, object? Kept)[] ValueForms =
    [
        ("\"True\"", "True"), ("\"False\"", "False"), ("\"\"", ""), ("3", 3), ("-7", -7), ("2147483647", int.MaxValue),
        ("2.5", null), ("1e3", null), ("99999999999", null), ("true", null), ("false", null), ("null", null),
        ("[]", null), ("[\"True\"]", null), ("{}", null), ("{\"a\": \"True\"}", null),
    ];

    /// <summary>
    /// Paired with Usual by position: MemoryLevel is third and so normally holds 2. A key added to
    /// one array needs a value in the other.
    /// </summary>
    private static readonly string[] Keys = ["sound", "music", "MemoryLevel", "DandDLevel", "FtheDLevel"];
    private static readonly object[] Usual = ["True", "False", 2, 3, 4];

    /// <summary>
    /// Crosses 5 keys with 16 forms for 80 cases. A null in the last place means the form must read
    /// as absent. That holds for 1e3, though its value is whole, and for 99999999999, which is
    /// beyond the largest int, while 2147483647 is exactly that limit and is kept.
    /// </summary>
    public static TheoryData<string, string, object?> EveryFormUnderEveryKey
    {
        get
        {
            var data = new TheoryData<string, string, object?>();
            foreach (var key in Keys)
                foreach (var (json, kept) in ValueForms) data.Add(key, json, kept);
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(EveryFormUnderEveryKey))]
    public void A_value_of_an_odd_kind_reads_as_absent_and_every_other_value_is_kept(string key, string json, object? kept)
    {
        // Gives every key its usual value except the one under test. For music with the form 3 the
        // file reads {"sound": "True", "music": 3, "MemoryLevel": 2, "DandDLevel": 3,
        // "FtheDLevel": 4}.
        var text = "{" + string.Join(", ", Keys.Select((k, i) => $"\"{k}\": {(k == key ? json : Json(Usual[i]))}")) + "}";
        var path = Write("preferences.json", Encoding.UTF8.GetBytes(text));

        var store = new FilePreferencesStore(path, new ProblemReporter(problemWriter));

        for (var i = 0; i < Keys.Length; i++)
        {
            var expected = Keys[i] == key ? kept : Usual[i];
            // HasKey is what separates a stored empty string from a missing value, since GetString
            // gives "" for both.
            Assert.Equal(expected is not null, store.HasKey(Keys[i]));
            if (expected is string s) Assert.Equal(s, store.GetString(Keys[i]));
            // The fallback equals none of the numbers in use, so a missing value cannot pass for
            // the expected one.
            if (expected is int n) Assert.Equal(n, store.GetInt(Keys[i], fallback: -12345));
        }
        // No save was made, so the file must be untouched, character for character. When a value
        // was refused, the copy under the "original" name must exist already at this point, before
        // anything could overwrite the file.
        Assert.Equal(text, File.ReadAllText(path));
        if (kept is null)
        {
            var line = Assert.Single(ProblemLines);
            Assert.Contains($"\"{key}\"", line);
            Assert.Equal(text, File.ReadAllText(Assert.Single(Directory.GetFiles(root, "preferences.json.original-*"))));
        }
        else
        {
            Assert.Empty(ProblemLines);
            Assert.Equal(["preferences.json file"], FolderListing.Of(root));
        }
    }

    /// <summary>
    /// Tries all 280 single-bit changes of the 35-byte file. Some break the JSON or the UTF-8,
    /// while others leave a sound file with a different text, and the two outcomes are checked
    /// differently below.
    /// </summary>
    [Fact]
    public void A_flipped_bit_anywhere_in_the_file_loses_at_most_the_value_it_hit()
    {
        var original = Encoding.UTF8.GetBytes("{\"sound\": \"True\", \"music\": \"False\"}");
        for (var bit = 0; bit < original.Length * 8; bit++)
        {
            // Each flip has its own folder and its own writer, so copies set aside and lines
            // reported by one cannot be counted for another.
            var folder = Directory.CreateDirectory(At($"flip-{bit}")).FullName;
            var flipped = (byte[])original.Clone();
            // The quotient picks the byte and the remainder the bit within it. Bit 88 is the
            // lowest bit of byte 11, the T of "True", which becomes U, so sound reads "Urue".
            flipped[bit / 8] ^= (byte)(1 << (bit % 8));
            var path = Path.Combine(folder, "preferences.json");
            File.WriteAllBytes(path, flipped);
            var lines = new StringWriter();

            var store = new FilePreferencesStore(path, new ProblemReporter(lines));
            store.SetInt("MemoryLevel", 1);
            store.Save();

            var where = $"bit {bit}";
            var reported = lines.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Length;
            Assert.True(reported <= 1, where);
            // The hit value may read as some other text, but never both of them.
            Assert.True(new[] { (store.GetString("sound"), "True"), (store.GetString("music"), "False") }.Count(v => v.Item1 != "" && v.Item1 != v.Item2) <= 1, where);
            var reread = new FilePreferencesStore(path, new ProblemReporter(TextWriter.Null));
            // A file that still read whole (a key or a text changed into another) may be rewritten,
            // with every value it held; one that did not is kept as it was found.
            if (reported == 0)
            {
                // Parses the flipped bytes directly to learn which values the file held, whatever
                // their keys have become: bit 16 turns "sound" into "round", and that value must
                // still be there after the save.
                var found = PreferencesJson.Read(flipped).Values;
                Assert.All(found.Keys, key => Assert.Equal(found.Get(key), key == "MemoryLevel" ? 1 : (object)(found.Get(key) is int ? reread.GetInt(key) : reread.GetString(key))));
            }
            else
            {
                Assert.True(Directory.GetFiles(folder).Any(f => File.ReadAllBytes(f).AsSpan().SequenceEqual(flipped)), $"{where}: the file as found is gone");
            }
            // What the first store read must be what the second finds after the save, together
            // with the newly set number, whether or not a fault was reported.
            Assert.Equal((store.GetString("sound"), store.GetString("music"), 1), (reread.GetString("sound"), reread.GetString("music"), reread.GetInt("MemoryLevel")));
        }
    }

    [MountFact]
    public void A_full_disk_leaves_the_old_file_whole_and_the_next_save_with_room_writes_the_new_one()
    {
        using var disk = ScratchMount.Create(kilobytes: 64);
        var path = Path.Combine(disk.Folder, "preferences.json");
        var first = new FilePreferencesStore(path, new ProblemReporter(problemWriter));
        first.SetString("sound", "True");
        first.Save();
        var before = File.ReadAllBytes(path);
        var filler = Path.Combine(disk.Folder, "filler");
        // The first save comes before this so that there is an old file to protect when the room
        // runs out.
        FillUp(filler);

        var store = new FilePreferencesStore(path, new ProblemReporter(problemWriter));
        store.SetString("music", "True");
        // 32,768 characters are far more than the remainder of less than one 4096-byte block that
        // FillUp may leave, so the new file cannot fit.
        store.SetString("long", new string('x', 32 << 10));
        store.Save();

        Assert.Contains("space", Assert.Single(ProblemLines), StringComparison.OrdinalIgnoreCase);
        Assert.Equal(before, File.ReadAllBytes(path));
        // Also shows that the failed save left no half-written temporary file behind.
        Assert.Equal(["filler file", "preferences.json file"], FolderListing.Of(disk.Folder));
        Assert.Equal("True", store.GetString("music"));

        File.Delete(filler);
        // Nothing is set between the two saves, so the store has to remember that its earlier
        // changes are still unwritten and try again.
        store.Save();
        var reread = new FilePreferencesStore(path, new ProblemReporter(problemWriter));
        Assert.Equal(("True", "True"), (reread.GetString("sound"), reread.GetString("music")));
        // The last store uses the shared writer as well, so this covers the second save and the
        // reopening: the full disk remains the one thing reported.
        Assert.Single(ProblemLines);
    }

    [MountFact]
    public void A_read_only_folder_leaves_the_file_as_it_was_and_the_values_stay_for_the_session()
    {
        using var disk = ScratchMount.Create(kilobytes: 64);
        var path = Path.Combine(disk.Folder, "preferences.json");
        File.WriteAllText(path, "{\"sound\": \"True\"}");
        // The file has to be written before the folder is closed to writing. The two saves after
        // it may produce one line between them, and the values are then read from memory.
        disk.MakeReadOnly();

        var store = new FilePreferencesStore(path, new ProblemReporter(problemWriter));
        store.SetString("music", "True");
        store.Save();
        store.Save();

        Assert.Equal(("True", "True"), (store.GetString("sound"), store.GetString("music")));
        Assert.Single(ProblemLines);
        Assert.Equal("{\"sound\": \"True\"}", File.ReadAllText(path));
        Assert.Equal(["preferences.json file"], FolderListing.Of(disk.Folder));
    }

    /// <summary>
    /// Puts strings in quotes without escaping, which is enough for the values in Usual.
    /// </summary>
    private static string Json(object value) => value is string s ? $"\"{s}\"" : value.ToString()!;

    /// <summary>
    /// The loop has no other end than the IOException raised when the disk is full, so catching it
    /// is the normal way out. The file is created outside the try, so a filler that already exists
    /// fails the test.
    /// </summary>
    private static void FillUp(string path)
    {
        using var stream = new FileStream(path, FileMode.CreateNew);
        var block = new byte[4096];
        try
        {
            while (true) stream.Write(block);
        }
        catch (IOException) { }
    }

    /// <summary>
    /// A named pipe without a writer can block its reader forever and the zero device never ends,
    /// so the store is opened on another thread and given a time limit. A store that hangs then
    /// fails the test and does not stall the whole run.
    /// </summary>
    private static FilePreferencesStore OpenWithin(string path, TimeSpan limit, ProblemReporter problems)
    {
        var opening = Task.Run(() => new FilePreferencesStore(path, problems));
        Assert.True(opening.Wait(limit), $"opening {path} did not finish");
        return opening.Result;
    }

    private FilePreferencesStore OpenWithin(string path, TimeSpan limit) => OpenWithin(path, limit, new ProblemReporter(problemWriter));

    private string Write(string name, byte[] bytes)
    {
        File.WriteAllBytes(At(name), bytes);
        return At(name);
    }

    private string Folder(string name) => Directory.CreateDirectory(At(name)).FullName;

    /// <summary>
    /// Runs the mkfifo command and checks its exit code, because a pipe that was never made would
    /// look to the store like a missing file.
    /// </summary>
    private string Fifo(string name)
    {
        using var mkfifo = Process.Start("mkfifo", [At(name)]);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
        return At(name);
    }

    /// <summary>
    /// The target is stored as a relative path, which resolves from the folder of the link. Its
    /// folder is created in any case, but with null bytes the file is not, and that makes the link
    /// a dangling one.
    /// </summary>
    private string Link(string name, string target, byte[]? targetBytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(At(target))!);
        if (targetBytes is not null) File.WriteAllBytes(At(target), targetBytes);
        File.CreateSymbolicLink(At(name), target);
        return At(name);
    }

    /// <summary>
    /// The two links point at each other, so following either never reaches a file. The first
    /// dangles until the second is made.
    /// </summary>
    private string Loop(string name, string other)
    {
        File.CreateSymbolicLink(At(name), other);
        File.CreateSymbolicLink(At(other), name);
        return At(name);
    }

    /// <summary>
    /// Both links lead to victim.txt, so a save that opened either of these temporary names for
    /// plain writing would overwrite the victim through it.
    /// </summary>
    private string PlantedTemporaryLinks()
    {
        File.WriteAllText(At("victim.txt"), "victim");
        File.CreateSymbolicLink(At("preferences.json.tmp"), "victim.txt");
        File.CreateSymbolicLink(At(".preferences.json.tmp"), "victim.txt");
        return Write("preferences.json", Bytes("{\"sound\": \"True\", \"music\": \"True\"}"));
    }

    /// <summary>
    /// Writes first and restricts afterwards, since the finished mode gives no one the right to
    /// write.
    /// </summary>
    private string ReadOnly(string name, byte[] bytes)
    {
        var path = Write(name, bytes);
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        return path;
    }

    /// <summary>
    /// The size counts only the padding, written in blocks of 1 MiB: 200 &lt;&lt; 20 takes 200 of
    /// them. With the 16 bytes before and the closing brace, the file has 209,715,217 bytes. The
    /// stream is closed as the method returns, before the store opens the path.
    /// </summary>
    private string Huge(string name, int size)
    {
        // Valid JSON all the same: one small object and a great deal of white space.
        using var stream = new FileStream(At(name), FileMode.CreateNew);
        stream.Write("{\"sound\": \"True\""u8);
        var spaces = new byte[1 << 20];
        Array.Fill(spaces, (byte)' ');
        for (var written = 0; written < size; written += spaces.Length) stream.Write(spaces);
        stream.Write("}"u8);
        return At(name);
    }
}
