/*
 * Checks fetching configuration values from a JSON file, with time moved on by hand through
 * ServiceWorld. Each test writes the file, calls Fetch, plays past the delay and then reads values
 * and counts completions. A good fetch replaces the values and raises FetchCompleted once; a
 * failed one raises nothing, logs one line and leaves the earlier values in force. The temporary
 * folder is removed after each test.
 */
using RescueCrew.Platform.Core;
using RescueCrew.Services;
using RescueCrew.Platform.Tests.Storage;

namespace RescueCrew.Services.Tests;

public sealed class FileRemoteConfigurationTests : IDisposable
{
    private const float Delay = 0.5f;

    private readonly TempFolder folder = new();
    private readonly ServiceWorld world = new();
    private readonly string path;
    private int completions;

    public FileRemoteConfigurationTests() => path = folder.Combine("remote.json");

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Counts completions across all fetches of the returned object, so a test that fetches twice
    /// must expect the total.
    /// </summary>
    private FileRemoteConfiguration Create()
    {
        var configuration = new FileRemoteConfiguration(path, Delay, world.Engine.Log, world.Clock);
        configuration.FetchCompleted += () => completions++;
        return configuration;
    }

    [Fact]
    public void Fetched_values_come_into_force_after_the_delay_with_one_completion()
    {
        File.WriteAllText(path, """{"AdCounter": 5, "AdsTest": "b"}""");
        FileRemoteConfiguration configuration = Create();

        configuration.Fetch();
        // Stops 0.1 s short of the delay: until then reads give the caller's defaults, even though
        // the file is already written.
        world.Play(Delay - 0.1f);
        Assert.Equal(0, completions);
        Assert.Equal(0, configuration.GetInt("AdCounter", 0));
        Assert.Equal("a", configuration.GetString("AdsTest", "a"));

        world.Play(0.2f);
        Assert.Equal(1, completions);
        Assert.Equal(5, configuration.GetInt("AdCounter", 0));
        Assert.Equal("b", configuration.GetString("AdsTest", "a"));

        // A listener added after the fetch has finished is not called for it, so late subscribers
        // must read the values themselves.
        bool lateListenerCalled = false;
        configuration.FetchCompleted += () => lateListenerCalled = true;
        world.Play(1f);
        Assert.False(lateListenerCalled);
        Assert.Equal(1, completions);
    }

    [Theory]
    [InlineData("Missing", 0, 0)]
    [InlineData("Missing", 7, 7)]
    [InlineData("AsText", 3, 3)]
    [InlineData("Fraction", 3, 3)]
    [InlineData("TooBig", 3, 3)]
    [InlineData("Nested", 3, 3)]
    [InlineData("Counter", 3, -12)]
    public void A_key_that_is_missing_or_not_a_whole_number_reads_as_the_default(string key, int defaultValue, int expected)
    {
        // Text holding digits is not converted, 2.5 is not rounded and 1e20 does not fit an int,
        // so each gives the default. The number under Name likewise does not turn into text.
        File.WriteAllText(path, """{"AsText": "5", "Fraction": 2.5, "TooBig": 1e20, "Nested": {"a": 1}, "Counter": -12, "Name": 4}""");
        FileRemoteConfiguration configuration = Create();
        configuration.Fetch();
        world.Play(Delay + 0.1f);

        Assert.Equal(expected, configuration.GetInt(key, defaultValue));
        Assert.Equal("default", configuration.GetString("Name", "default"));
    }

    // The file is optional: its absence is only information, a broken one a warning.
    [Theory]
    [InlineData(null, LogLevel.Info)]
    [InlineData("", LogLevel.Warning)]
    [InlineData("{\"AdCounter\": 5", LogLevel.Warning)]
    [InlineData("[1, 2]", LogLevel.Warning)]
    [InlineData("null", LogLevel.Warning)]
    [InlineData("{\"AdCounter\": 7, \"Padding\": \"PADDING\"}", LogLevel.Warning)]
    public void A_missing_or_broken_file_is_a_failed_fetch_with_one_log_line_and_the_values_in_force_kept(string? content, LogLevel level)
    {
        // Attribute arguments must be constants, so the long text is put in here. That row is
        // valid JSON, and only its 70,000 letters of padding make it fail.
        content = content?.Replace("PADDING", new string('p', 70_000), StringComparison.Ordinal);
        // A good fetch comes first, so there is a value 5 in force that the failed fetch could
        // wrongly clear or replace with 7.
        File.WriteAllText(path, """{"AdCounter": 5}""");
        FileRemoteConfiguration configuration = Create();
        configuration.Fetch();
        world.Play(Delay + 0.1f);

        if (content == null)
        {
            File.Delete(path);
        }
        else
        {
            File.WriteAllText(path, content);
        }

        // Taken after the first fetch, so that only lines from the failing one are counted.
        int linesBefore = world.Logged.Entries.Count;
        configuration.Fetch();
        world.Play(Delay + 0.1f);

        // The single completion belongs to the first fetch; the failed one adds none.
        Assert.Equal(1, completions);
        Assert.Equal(5, configuration.GetInt("AdCounter", 0));
        Assert.Equal(linesBefore + 1, world.Logged.Entries.Count);
        Assert.Contains(path, world.Logged.Entries[^1].Message, StringComparison.Ordinal);
        Assert.Equal(level, world.Logged.Entries[^1].Level);
    }

    [Fact]
    public void A_fetch_with_no_file_named_fails_with_a_log_line_instead_of_an_exception()
    {
        // Built without Create because that always passes the temporary path.
        var configuration = new FileRemoteConfiguration("", Delay, world.Engine.Log, world.Clock);
        configuration.FetchCompleted += () => completions++;

        configuration.Fetch();
        world.Play(Delay + 0.1f);

        Assert.Equal(0, completions);
        Assert.Single(world.Logged.Entries);
    }
}
