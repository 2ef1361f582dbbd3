/*
 * Runs the real install script through InstallerRun and judges it by exit code, error lines and a
 * comparison of the tree before and after. xUnit makes a new instance of the class for each test
 * case, so the installer field is a fresh root that Dispose removes. A test prepares its files
 * first and takes the snapshot next, because anything created later would count as the script's
 * doing. The tests pin exit code 0 for success, 2 for a refusal that changed nothing, and 1 for an
 * uninstall that had to keep changed files.
 */
namespace BrainGames.Tests.Packaging;

/// <summary>The installer as a parent, a careless script or a hostile one would run it, each time in a throwaway root.</summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class InstallerTests : IDisposable
{
    private readonly InstallerRun installer = new();

    public void Dispose() => installer.Dispose();

    /// <summary>
    /// Lies inside the throwaway root. Neither opt nor opt/bg exists until a test or the script
    /// creates it.
    /// </summary>
    private string Prefix => installer.At("opt/bg");

    /// <summary>
    /// Drops empty entries, so the newline that ends a message does not count as a second line.
    /// </summary>
    private static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries);

    // {root} is the throwaway root; each of these once let something through or half installed.
    [Theory]
    [InlineData("{root}/opt/a&{root}/evil&")]
    [InlineData("{root}/opt/a|{root}/evil")]
    [InlineData("{root}/opt/a;touch {root}/evil")]
    [InlineData("{root}/opt/(a)")]
    [InlineData("{root}/opt/a%u")]
    [InlineData("{root}/opt/a#b")]
    [InlineData("{root}/opt/a b")]
    [InlineData("{root}/opt/a'b")]
    [InlineData("{root}/opt/a\"b")]
    [InlineData("{root}/opt/a$(touch {root}/evil)")]
    [InlineData("{root}/opt/a`touch {root}/evil`")]
    [InlineData("{root}/opt/a\\b")]
    [InlineData("{root}/opt/a\nb")]
    [InlineData("{root}/opt/a*")]
    [InlineData("{root}/opt/a?")]
    [InlineData("{root}/opt/a=b")]
    [InlineData("{root}/opt/a~b")]
    [InlineData("{root}/opt/çocuk")]
    [InlineData("{root}/opt/a\u202Eb")]
    [InlineData("opt/relative")]
    [InlineData("./opt")]
    [InlineData("~/opt")]
    [InlineData("")]
    public void A_prefix_of_anything_but_safe_characters_is_refused_in_one_line_before_anything_changes(string prefix)
    {
        // Made before the snapshot, so the parent of most of the prefixes exists and a refusal
        // cannot be put down to a missing folder.
        Directory.CreateDirectory(installer.At("opt"));
        var before = installer.Tree();

        // Rows without {root} go through as written: relative, starting with a tilde, or empty.
        // The argument list reaches bash without another shell in between, so quotes, backticks
        // and the newline arrive intact.
        var (code, output, errors) = installer.Run("--prefix", prefix.Replace("{root}", installer.Root));

        Assert.Equal(2, code);
        Assert.Equal("", output);
        // Single holds even for the prefix with a newline in it: echoing that prefix raw would
        // split the message into two lines.
        Assert.StartsWith("install.sh: refusing the prefix ", Assert.Single(Lines(errors)));
        Assert.Equal(before, installer.Tree());
        Assert.False(File.Exists(installer.At("evil")));
    }

    [Fact]
    public void Install_and_uninstall_leave_the_users_own_files_and_the_folders_that_were_there_before_exactly_as_they_were()
    {
        // These are folders the install itself needs. Some stay empty, such as lib, so an
        // uninstall that cleared away empty folders without knowing who made them would fail the
        // final comparison.
        foreach (var folder in new[] { "opt/bg/share/icons/hicolor/512x512/apps", "opt/bg/share/applications", "opt/bg/lib", "opt/bg/bin" })
            Directory.CreateDirectory(installer.At(folder));
        File.WriteAllText(installer.At("opt/bg/bin/their-tool"), "theirs");
        File.WriteAllText(installer.At("opt/bg/share/applications/their.desktop"), "[Desktop Entry]");
        var before = installer.Tree();

        var installed = installer.Run("--prefix", Prefix);
        // Success must also be silent on standard error, so a stray warning fails here.
        Assert.Equal((0, ""), (installed.Code, installed.Err));
        Assert.True(File.Exists(installer.At("opt/bg/lib/brain-games/installed-files.txt")));
        // The whole launcher is compared. The quoted "$@" hands arguments on unchanged, and exec
        // replaces the shell with the game.
        Assert.Equal($"#!/bin/sh\nexec {Prefix}/lib/brain-games/BrainGames \"$@\"\n", File.ReadAllText(installer.At("opt/bg/bin/brain-games")));
        // The newline at the end pins the end of the entry, so nothing may follow the program's
        // path.
        Assert.Contains($"Exec={Prefix}/bin/brain-games\n", File.ReadAllText(installer.At("opt/bg/share/applications/app.braingames.BrainGames.desktop")));
        Assert.All(InstallerRun.IconSizes, size => Assert.True(File.Exists(installer.At($"opt/bg/share/icons/hicolor/{size}x{size}/apps/app.braingames.BrainGames.png"))));

        var removed = installer.Run("--prefix", Prefix, "--uninstall");

        Assert.Equal((0, ""), (removed.Code, removed.Err));
        // Tree lines carry permissions and hashes, so this also catches a file of the user's that
        // was rewritten or had its mode changed.
        Assert.Equal(before, installer.Tree());
    }

    [Fact]
    public void Installing_again_replaces_the_earlier_install_and_one_uninstall_removes_it_all()
    {
        // Nothing named opt exists yet, so the uninstall must also remove the prefix and its
        // parent, which the install had to create.
        var before = installer.Tree();

        Assert.Equal(0, installer.Run("--prefix", Prefix).Code);
        // The second run finds files where its own should go and must know them as its own, unlike
        // the strangers' files that make an install refuse elsewhere in these tests.
        Assert.Equal(0, installer.Run("--prefix", Prefix).Code);
        Assert.Equal(0, installer.Run("--prefix", Prefix, "--uninstall").Code);

        Assert.Equal(before, installer.Tree());
    }

    [Fact]
    public void Without_a_record_of_an_install_uninstall_refuses_and_removes_none_of_the_users_files()
    {
        // What once went: a user's own program of the same name, a lib/brain-games of theirs, their empty folders.
        foreach (var folder in new[] { "opt/other/share/icons/hicolor/512x512/apps", "opt/other/share/applications", "opt/other/lib/brain-games" })
            Directory.CreateDirectory(installer.At(folder));
        Directory.CreateDirectory(installer.At("opt/other/bin"));
        // These files have the names an install would use, but there is no installed-files.txt
        // beside them. Names alone must not be taken as proof of ownership.
        File.WriteAllText(installer.At("opt/other/bin/brain-games"), "their own script");
        File.WriteAllText(installer.At("opt/other/lib/brain-games/BrainGames"), "their own build");
        File.WriteAllText(installer.At("opt/other/lib/brain-games/notes.txt"), "their notes");
        var before = installer.Tree();

        var (code, _, errors) = installer.Run("--prefix", installer.At("opt/other"), "--uninstall");

        Assert.Equal(2, code);
        Assert.Contains("nothing was removed", Assert.Single(Lines(errors)));
        Assert.Equal(before, installer.Tree());

        // Nor does an install write over them.
        var again = installer.Run("--prefix", installer.At("opt/other"));
        Assert.Equal(2, again.Code);
        Assert.Single(Lines(again.Err));
        Assert.Equal(before, installer.Tree());
    }

    [Fact]
    public void An_install_stops_before_writing_over_a_file_of_the_users_where_one_of_its_own_would_go()
    {
        Directory.CreateDirectory(installer.At("opt/bg/bin"));
        // Just the launcher's place is taken. The unchanged tree below shows that the check comes
        // before the game's files are copied, not when the copying reaches this one.
        File.WriteAllText(installer.At("opt/bg/bin/brain-games"), "their own script");
        var before = installer.Tree();

        var (code, _, errors) = installer.Run("--prefix", Prefix);

        Assert.Equal(2, code);
        Assert.Contains("bin/brain-games", Assert.Single(Lines(errors)));
        Assert.Equal(before, installer.Tree());
    }

    [Fact]
    public void A_file_changed_since_the_install_is_kept_and_named_and_everything_else_goes()
    {
        var before = installer.Tree();
        Assert.Equal(0, installer.Run("--prefix", Prefix).Code);
        // This edit changes the file's length, while the next one keeps it: "not really a library"
        // is 20 characters in either case. Together they cover a size check and a hash check.
        File.WriteAllText(installer.At("opt/bg/lib/brain-games/links.json"), "{ \"supportEmail\": \"school@example.org\" }");
        // Changed without changing its size: only the hash tells.
        var library = installer.At("opt/bg/lib/brain-games/lib/libstand-in.so");
        File.WriteAllText(library, File.ReadAllText(library).ToUpperInvariant());

        var (code, _, errors) = installer.Run("--prefix", Prefix, "--uninstall");

        Assert.Equal(1, code);
        // Sorted before comparing, so the order in which the script reports does not matter.
        // Ordinally "lib/lib..." comes before "links.json", because b sorts before n.
        Assert.Equal([$"install.sh: kept {Prefix}/lib/brain-games/lib/libstand-in.so: it was changed since it was installed",
            $"install.sh: kept {Prefix}/lib/brain-games/links.json: it was changed since it was installed"], Lines(errors).Order(StringComparer.Ordinal));
        // Except keeps the lines that are new since the snapshot: the two changed files and the
        // folders that must stay to hold them.
        var left = installer.Tree().Except(before).ToArray();
        // Comparing the first two words drops permissions and hash, so "opt dir 755" becomes "opt
        // dir". This relies on the paths having no spaces.
        Assert.Equal(["opt dir", "opt/bg dir", "opt/bg/lib dir", "opt/bg/lib/brain-games dir", "opt/bg/lib/brain-games/lib dir",
            "opt/bg/lib/brain-games/lib/libstand-in.so file", "opt/bg/lib/brain-games/links.json file"],
            left.Select(line => string.Join(' ', line.Split(' ').Take(2))));
    }

    [Fact]
    public void An_install_that_fails_part_way_takes_back_everything_it_wrote()
    {
        // This folder was there before the install, so taking things back must spare it although
        // the install writes below it.
        Directory.CreateDirectory(installer.At("opt/bg/share"));
        // With one icon missing from the source the install cannot finish. Tree ignores dist, so
        // the deletion does not show in the snapshot.
        File.Delete(Path.Combine(installer.Dist, "icons", "512x512.png"));
        var before = installer.Tree();

        var (code, _, errors) = installer.Run("--prefix", Prefix);

        Assert.NotEqual(0, code);
        Assert.Contains("removed again", errors);
        Assert.Equal(before, installer.Tree());
    }

    [Fact]
    public async Task An_install_interrupted_part_way_takes_back_everything_it_wrote()
    {
        // The fake sha256sum touches this marker to say the hashing has begun, then sleeps 0.3
        // seconds to leave time for the signal. It calls the real tool by full path, since a
        // search of PATH would find the fake again.
        var started = installer.At("hashing");
        // The hashes for the manifest are the install's last step: by then every file is in place.
        installer.StandIn("sha256sum", $"#!/bin/sh\ntouch '{started}'\nsleep 0.3\nexec /usr/bin/sha256sum \"$@\"\n");
        var before = installer.Tree();

        using var install = installer.Start("--prefix", Prefix);
        // Polls for at most 400 times 25 ms, about 10 seconds.
        for (var i = 0; i < 400 && !File.Exists(started); i++) Thread.Sleep(25);
        Assert.True(File.Exists(started), "the install never got to its manifest");
        File.Delete(started);
        // Process.Kill would send SIGKILL on Linux, which a script cannot catch. TERM gives it the
        // chance to clean up.
        using (var kill = System.Diagnostics.Process.Start("kill", ["-s", "TERM", install.Id.ToString()])) kill.WaitForExit();
        var errors = install.StandardError.ReadToEndAsync();
        Assert.True(install.WaitForExit(30_000));

        Assert.NotEqual(0, install.ExitCode);
        Assert.Contains("removed again", await errors);
        // The fake tool touches the marker on each call, so it may be back. Deleting a file that
        // is not there does nothing, so this holds either way.
        File.Delete(started);
        Assert.Equal(before, installer.Tree());
    }

    [Fact]
    public void A_prefix_that_is_a_link_or_a_folder_linked_outside_it_stops_the_install_unless_forced()
    {
        Directory.CreateDirectory(installer.At("elsewhere"));
        Directory.CreateDirectory(installer.At("opt"));
        // The prefix itself is the link here, so files written below opt/bg would land in
        // elsewhere.
        File.CreateSymbolicLink(installer.At("opt/bg"), installer.At("elsewhere"));
        var before = installer.Tree();

        var refused = installer.Run("--prefix", Prefix);
        Assert.Equal(2, refused.Code);
        Assert.Contains("symbolic link", Assert.Single(Lines(refused.Err)));
        Assert.Equal(before, installer.Tree());

        var forced = installer.Run("--prefix", Prefix, "--force");
        Assert.Equal(0, forced.Code);
        // Force turns the refusal into one warning line and lets the install follow the link.
        Assert.Contains("warning", Assert.Single(Lines(forced.Err)));
        Assert.True(File.Exists(installer.At("elsewhere/bin/brain-games")));
        // The uninstall needs no --force. The final comparison also requires the link and the
        // empty target folder to survive it.
        Assert.Equal(0, installer.Run("--prefix", Prefix, "--uninstall").Code);
        Assert.Equal(before, installer.Tree());
    }

    [Theory]
    [InlineData("{root}/elsewhere", false)]
    [InlineData("{root}/opt/bg/real-bin", true)]
    public void A_folder_it_writes_into_that_links_outside_the_prefix_stops_the_install_and_one_inside_does_not(string target, bool inside)
    {
        Directory.CreateDirectory(installer.At("opt/bg"));
        // CreateDirectory also makes missing parents. One row puts the link's target beside the
        // prefix, the other inside it, and that is the difference that decides the outcome.
        var linked = Directory.CreateDirectory(target.Replace("{root}", installer.Root)).FullName;
        File.CreateSymbolicLink(installer.At("opt/bg/bin"), linked);
        var before = installer.Tree();

        var (code, _, errors) = installer.Run("--prefix", Prefix);

        Assert.Equal(inside ? 0 : 2, code);
        if (inside)
        {
            Assert.Equal("", errors);
            // The launcher was written to opt/bg/bin, so finding it in real-bin shows that the
            // link was followed and not replaced.
            Assert.True(File.Exists(Path.Combine(linked, "brain-games")));
        }
        else
        {
            Assert.Contains("outside", Assert.Single(Lines(errors)));
            Assert.Equal(before, installer.Tree());
        }
    }
}
