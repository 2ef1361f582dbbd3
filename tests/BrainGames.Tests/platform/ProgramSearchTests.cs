/*
 * Checks which folders of a PATH text ProgramSearch.Find looks in and which file it settles on.
 * The folders and files are real ones under a temporary root, while a callback from the test
 * answers whether a file may be run, so no file needs its permissions set.
 */
using BrainGames.Platform.Systems;

namespace BrainGames.Tests.PlatformRuntime;

public sealed class ProgramSearchTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("brain-games-search-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    // PATH as written, with {with} an absolute folder holding the program and {without} one that does not.
    [Theory]
    [InlineData("{with}", "{with}")]
    [InlineData("{without}:{with}", "{with}")]
    [InlineData(":{with}", "{with}")]
    [InlineData(".:{with}", "{with}")]
    [InlineData("::bin:./bin:../up:{with}:", "{with}")]
    [InlineData("with:{without}", null)]
    [InlineData(":.:", null)]
    [InlineData("", null)]
    public void Only_absolute_folders_of_the_search_path_are_looked_in(string searchPath, string? found)
    {
        var with = Directory.CreateDirectory(Path.Combine(root, "with")).FullName;
        var without = Directory.CreateDirectory(Path.Combine(root, "without")).FullName;
        File.WriteAllText(Path.Combine(with, "xdg-open"), "");
        string Fill(string text) => text.Replace("{with}", with).Replace("{without}", without);
        var probed = new List<string>();

        // The callback notes each path it is asked about and agrees to all, so only the folder and
        // the file's existence decide. The notes then show that no relative path was tried.
        var result = ProgramSearch.Find("xdg-open", Fill(searchPath), path => { probed.Add(path); return true; }, out var why);

        Assert.Equal(found is null ? null : Path.Combine(Fill(found), "xdg-open"), result);
        Assert.All(probed, path => Assert.True(Path.IsPathFullyQualified(path), path));
        // The explanation must name the program when nothing was found, and must not when
        // something was.
        Assert.Equal(found is null, why.Contains("xdg-open", StringComparison.Ordinal));
    }

    [Fact]
    public void A_file_that_may_not_be_run_is_passed_over()
    {
        var first = Directory.CreateDirectory(Path.Combine(root, "first")).FullName;
        var second = Directory.CreateDirectory(Path.Combine(root, "second")).FullName;
        File.WriteAllText(Path.Combine(first, "xdg-open"), "");
        File.WriteAllText(Path.Combine(second, "xdg-open"), "");

        // Both folders hold the file and the callback refuses the one in the first, so the search
        // must go on instead of stopping there.
        var result = ProgramSearch.Find("xdg-open", $"{first}:{second}", path => path.StartsWith(second, StringComparison.Ordinal), out _);

        Assert.Equal(Path.Combine(second, "xdg-open"), result);
    }
}
