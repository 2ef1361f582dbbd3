/*
 * Checks how the advertising settings are read from JSON, both from the file shipped with the game
 * and from files written into a temporary folder. The shipped file is tested key by key: each
 * value must arrive unchanged, and a copy with that one value altered must give the altered value.
 * Other tests cover bad numbers and missing or broken files, which fall back to defaults. Problems
 * are reported into a string writer, so tests can check both the wording and the number of lines.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using BrainGames.Ads;
using BrainGames.Platform.Services;

namespace BrainGames.Tests.Ads;

public sealed class AdvertisingSettingsTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so the folder and the problem text start
    /// out empty every time.
    /// </summary>
    private readonly string directory = Directory.CreateTempSubdirectory("brain-games-ads-").FullName;
    private readonly StringWriter problemText = new();

    /// <summary>How each key of the settings file shows in the settings read from it.</summary>
    private static readonly Dictionary<string, Func<AdvertisingSettings, object>> Keys = new()
    {
        ["applicationId"] = s => s.ApplicationId,
        ["interstitialUnitId"] = s => s.InterstitialUnitId,
        ["loadDelaySeconds"] = s => (double)s.Simulation.LoadDelaySeconds,
        ["failToLoad"] = s => s.Simulation.FailToLoad,
        ["closeAfterSeconds"] = s => (double)s.Simulation.CloseAfterSeconds,
    };

    [Fact]
    public void The_file_shipped_beside_the_game_is_read_whole_without_a_problem()
    {
        var settings = AdvertisingSettings.Load(AdvertisingSettings.DefaultPath, new ProblemReporter(problemText));

        Assert.Equal("", problemText.ToString());
        Assert.NotEqual("", settings.ApplicationId);
        Assert.NotEqual("", settings.InterstitialUnitId);
        var shipped = JsonNode.Parse(File.ReadAllText(AdvertisingSettings.DefaultPath))!.AsObject();
        foreach (var (key, value) in shipped)
        {
            // A key added to the shipped file must also be added to Keys, or this fails and names
            // it.
            Assert.True(Keys.TryGetValue(key, out var read), $"the shipped file holds \"{key}\", which the game does not read");
            // Numbers are compared as doubles although the settings hold floats, so a shipped
            // number must be exact in a float: 0.5 passes, while 0.1 would come back as about
            // 0.100000001 and fail.
            Assert.Equal(Plain(value!), read(settings));

            // The same file with only this value changed must give the changed value, or the
            // game was never reading it and merely agreed with the file by its own defaults.
            var changed = JsonNode.Parse(shipped.ToJsonString())!.AsObject();
            var other = Changed(value!);
            changed[key] = JsonValue.Create(other);
            // Each round overwrites the same temporary file, so this also relies on Load reading
            // the disk afresh on each call.
            var reread = AdvertisingSettings.Load(Write(changed.ToJsonString()), new ProblemReporter(problemText));
            Assert.Equal(other, read(reread));
        }
    }

    /// <summary>
    /// Strings and numbers are picked out by kind and the rest is read as a boolean, so an array or
    /// object in the shipped file throws here instead of being compared.
    /// </summary>
    private static object Plain(JsonNode value) => value.GetValueKind() switch
    {
        JsonValueKind.String => value.GetValue<string>(),
        JsonValueKind.Number => value.GetValue<double>(),
        _ => value.GetValue<bool>(),
    };

    /// <summary>
    /// The new value has to be one the reader accepts, or it would fall back to a default; adding 1
    /// keeps a delay of zero or more in range, for example 2 becomes 3.
    /// </summary>
    private static object Changed(JsonNode value) => Plain(value) switch
    {
        string text => text + "-other",
        double number => number + 1,
        bool flag => !flag,
        var v => throw new InvalidOperationException($"no other value for {v}"),
    };

    [Fact]
    public void Values_in_the_file_are_taken_and_bad_numbers_fall_back()
    {
        var path = Write("""{ "applicationId": "app-1", "interstitialUnitId": "unit-9", "loadDelaySeconds": 0.5, "failToLoad": true, "closeAfterSeconds": -4 }""");

        var settings = AdvertisingSettings.Load(path, new ProblemReporter(problemText));

        Assert.Equal("app-1", settings.ApplicationId);
        Assert.Equal("unit-9", settings.InterstitialUnitId);
        Assert.Equal(0.5f, settings.Simulation.LoadDelaySeconds);
        Assert.True(settings.Simulation.FailToLoad);
        // The -4 in the file is refused and replaced by 3, while the valid 0.5 beside it is kept:
        // one bad number does not discard the rest.
        Assert.Equal(3f, settings.Simulation.CloseAfterSeconds);
    }

    /// <summary>
    /// The cases are text that does not parse, valid JSON that is not an object, and, for null, a
    /// path where no file exists.
    /// </summary>
    [Theory]
    [InlineData("{ broken")]
    [InlineData("[1, 2]")]
    [InlineData(null)]
    public void A_missing_or_broken_file_gives_one_line_and_the_defaults(string? content)
    {
        var path = content is null ? Path.Combine(directory, "absent.json") : Write(content);

        var settings = AdvertisingSettings.Load(path, new ProblemReporter(problemText));

        // The expected object is created here, so this holds only while settings compare by value
        // and not by reference.
        Assert.Equal(new AdvertisingSettings(), settings);
        var line = Assert.Single(problemText.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("brain-games: advertising settings", line);
    }

    private string Write(string content)
    {
        var path = Path.Combine(directory, "advertising.json");
        File.WriteAllText(path, content);
        return path;
    }

    public void Dispose() => Directory.Delete(directory, recursive: true);
}
