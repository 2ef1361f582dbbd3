using BrainGames.Ads;
using BrainGames.Platform.Services;

namespace BrainGames.Tests.Ads;

public sealed class AdvertisingSettingsTests : IDisposable
{
    private readonly string directory = Directory.CreateTempSubdirectory("brain-games-ads-").FullName;
    private readonly StringWriter problemText = new();

    [Fact]
    public void The_file_shipped_beside_the_game_gives_the_identifiers_and_the_stand_in_timing()
    {
        var settings = AdvertisingSettings.Load(AdvertisingSettings.DefaultPath, new ProblemReporter(problemText));

        Assert.NotEqual("", settings.ApplicationId);
        Assert.NotEqual("", settings.InterstitialUnitId);
        Assert.Equal(2f, settings.Simulation.LoadDelaySeconds);
        Assert.False(settings.Simulation.FailToLoad);
        Assert.InRange(settings.Simulation.CloseAfterSeconds, 0f, 5f);
        Assert.Equal("", problemText.ToString());
    }

    [Fact]
    public void Values_in_the_file_are_taken_and_bad_numbers_fall_back()
    {
        var path = Write("""{ "applicationId": "app-1", "interstitialUnitId": "unit-9", "loadDelaySeconds": 0.5, "failToLoad": true, "closeAfterSeconds": -4 }""");

        var settings = AdvertisingSettings.Load(path, new ProblemReporter(problemText));

        Assert.Equal("app-1", settings.ApplicationId);
        Assert.Equal("unit-9", settings.InterstitialUnitId);
        Assert.Equal(0.5f, settings.Simulation.LoadDelaySeconds);
        Assert.True(settings.Simulation.FailToLoad);
        Assert.Equal(3f, settings.Simulation.CloseAfterSeconds);
    }

    [Theory]
    [InlineData("{ broken")]
    [InlineData("[1, 2]")]
    [InlineData(null)]
    public void A_missing_or_broken_file_gives_one_line_and_the_defaults(string? content)
    {
        var path = content is null ? Path.Combine(directory, "absent.json") : Write(content);

        var settings = AdvertisingSettings.Load(path, new ProblemReporter(problemText));

        Assert.Equal(new AdvertisingSettings(), settings);
        var line = Assert.Single(problemText.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("brain-games: advertising settings", line);
    }

    [Fact]
    public async Task A_named_pipe_in_place_of_the_file_neither_hangs_the_game_nor_is_touched()
    {
        var path = Path.Combine(directory, "advertising.json");
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path])) await mkfifo.WaitForExitAsync();

        var settings = await Task.Run(() => AdvertisingSettings.Load(path, new ProblemReporter(problemText))).WaitAsync(TimeSpan.FromSeconds(10));

        Assert.Equal(new AdvertisingSettings(), settings);
        Assert.Contains("named pipe", Assert.Single(problemText.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        Assert.True(File.Exists(path));
    }

    private string Write(string content)
    {
        var path = Path.Combine(directory, "advertising.json");
        File.WriteAllText(path, content);
        return path;
    }

    public void Dispose() => Directory.Delete(directory, recursive: true);
}
