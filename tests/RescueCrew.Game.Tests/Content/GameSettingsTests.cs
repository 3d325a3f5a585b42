using RescueCrew.Game.Settings;
using RescueCrew.Platform.Core;

namespace RescueCrew.Game.Tests.Content;

public sealed class GameSettingsTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("rescuecrew-settings").FullName;
    private readonly MemoryLogSink lines = new();
    private readonly EngineLog log = new();

    public GameSettingsTests() => log.AddSink(lines);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Nothing stands at this path until a test puts a file, or a folder, there.
    /// </summary>
    private string Mine => Path.Combine(folder, GameSettings.FileName);

    /// <summary>
    /// Loads afresh on each use, without a second file and with a log of its own, so its lines
    /// never mix with the warnings under test. Comparing two such loads relies on GameSettings
    /// being equal by value.
    /// </summary>
    private GameSettings Shipped => GameSettings.Load(GameAssets.Settings, null, new EngineLog());

    private GameSettings LoadMine(string json)
    {
        File.WriteAllText(Mine, json);
        return GameSettings.Load(GameAssets.Settings, Mine, log);
    }

    private IEnumerable<string> Warnings => lines.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message);

    [Fact]
    public void The_data_folder_file_overrides_only_the_values_it_names_and_a_broken_one_is_ignored()
    {
        // The section is written "houseads" in lower case on purpose: names must match whatever
        // their case. It sets one value of the section, so the load delay beside it has to stay as
        // shipped.
        GameSettings overridden = LoadMine("""{ "PrivacyPolicyAddress": "https://school.example/privacy", "houseads": { "CardSeconds": 2 } }""");
        GameSettings afterBroken = LoadMine("{ broken");

        Assert.Equal("https://school.example/privacy", overridden.PrivacyPolicyAddress);
        Assert.Equal(2f, overridden.HouseAds.CardSeconds);
        Assert.Equal(Shipped.HouseAds.LoadDelaySeconds, overridden.HouseAds.LoadDelaySeconds);
        Assert.Equal(Shipped.DeveloperPageAddress, overridden.DeveloperPageAddress);
        Assert.StartsWith("https://", Shipped.PrivacyPolicyAddress, StringComparison.Ordinal);
        Assert.Equal("house-banner", Shipped.Ads.BannerAdUnitId);
        Assert.Equal(Shipped, afterBroken);
        // Both loads wrote to the same log, so this allows one warning for the two together.
        Assert.Single(Warnings);
    }

    /// <summary>
    /// Each row holds a file with one bad value, the name the warning must quote, and a way to read
    /// the affected setting. For a value inside a section the reader returns the whole section,
    /// which proves its neighbours kept their shipped values too. The file names cover null, a NUL
    /// character, absolute and parent paths and a subfolder; 1e39 is valid JSON but exceeds the
    /// float maximum of about 3.4e38.
    /// </summary>
    public static TheoryData<string, string, Func<GameSettings, object>> BadValues => new()
    {
        { """{ "AnalyticsFile": null }""", "AnalyticsFile", s => s.AnalyticsFile },
        { """{ "RemoteConfigurationFile": null }""", "RemoteConfigurationFile", s => s.RemoteConfigurationFile },
        { """{ "AnalyticsFile": "a\u0000b.jsonl" }""", "AnalyticsFile", s => s.AnalyticsFile },
        { """{ "AnalyticsFile": "/tmp/elsewhere/a.jsonl" }""", "AnalyticsFile", s => s.AnalyticsFile },
        { """{ "AnalyticsFile": "../../x/a.jsonl" }""", "AnalyticsFile", s => s.AnalyticsFile },
        { """{ "RemoteConfigurationFile": "sub/remote.json" }""", "RemoteConfigurationFile", s => s.RemoteConfigurationFile },
        { """{ "RemoteConfigurationFile": ".." }""", "RemoteConfigurationFile", s => s.RemoteConfigurationFile },
        { """{ "HouseAds": null }""", "HouseAds", s => s.HouseAds },
        { """{ "Ads": null }""", "Ads", s => s.Ads },
        { """{ "Ads": { "BannerAdUnitId": 7 } }""", "Ads.BannerAdUnitId", s => s.Ads },
        { """{ "PrivacyPolicyAddress": 12 }""", "PrivacyPolicyAddress", s => s.PrivacyPolicyAddress },
        { """{ "HouseAds": { "CardSeconds": 1e39 } }""", "HouseAds.CardSeconds", s => s.HouseAds },
        { """{ "HouseAds": { "LoadDelaySeconds": -1 } }""", "HouseAds.LoadDelaySeconds", s => s.HouseAds },
        { """{ "HouseAds": { "FailingLoads": 1.5 } }""", "HouseAds.FailingLoads", s => s.HouseAds },
        { """{ "HouseAds": { "Enabled": "no" } }""", "HouseAds.Enabled", s => s.HouseAds },
        { """{ "RemoteConfigurationDelaySeconds": -0.5 }""", "RemoteConfigurationDelaySeconds", s => s.RemoteConfigurationDelaySeconds },
    };

    [Theory]
    [MemberData(nameof(BadValues))]
    public void A_bad_value_falls_back_to_the_shipped_one_with_a_line_naming_it_and_keeps_the_rest_of_the_file(string json, string name, Func<GameSettings, object> value)
    {
        // A good value beside the bad one must survive it.
        string withGoodValue = """{ "DeveloperPageAddress": "https://school.example/games", """ + json[1..];

        // Dropping the row's opening brace joins the two objects: { "Ads": null } becomes {
        // "DeveloperPageAddress": "...", "Ads": null }.
        GameSettings settings = LoadMine(withGoodValue);

        Assert.Equal(value(Shipped), value(settings));
        Assert.Equal("https://school.example/games", settings.DeveloperPageAddress);
        Assert.Equal(Shipped.StoreDetailsAddress, settings.StoreDetailsAddress);
        // The quotes around the name matter: without them a warning about "HouseAds" would also
        // satisfy the row for "Ads".
        Assert.Contains(Warnings, w => w.Contains(Mine, StringComparison.Ordinal) && w.Contains($"\"{name}\"", StringComparison.Ordinal));
    }

    [Fact]
    public void A_file_too_large_to_be_a_parents_is_ignored_and_a_long_value_is_named_by_its_start()
    {
        GameSettings oversized = LoadMine($$"""{ "PrivacyPolicyAddress": "https://school.example/privacy", "Note": "{{new string('n', 300_000)}}" }""");
        GameSettings longValue = LoadMine($$"""{ "HouseAds": { "Enabled": "{{new string('y', 100_000)}}" } }""");

        Assert.Equal(Shipped, oversized);
        Assert.Equal(Shipped, longValue);
        Assert.Contains(Warnings, w => w.Contains("holds more than 262144 bytes; ignored", StringComparison.Ordinal));
        Assert.Contains(Warnings, w => w.Contains($"\"HouseAds.Enabled\" is \"{new string('y', 39)}…, not true or false", StringComparison.Ordinal));
        Assert.All(lines.Entries, e => Assert.InRange(e.Message.Length, 0, 300));
    }

    [Fact]
    public void Good_values_at_the_edges_of_their_ranges_and_plain_file_names_are_taken()
    {
        // These sit beside refused values: a delay of 0 is taken where -0.5 is not, and 3 failing
        // loads where 1.5 is not.
        GameSettings settings = LoadMine("""{ "AnalyticsFile": "events-2.jsonl", "RemoteConfigurationDelaySeconds": 0, "HouseAds": { "FailingLoads": 3, "CardSeconds": 60, "Enabled": false } }""");

        Assert.Equal("events-2.jsonl", settings.AnalyticsFile);
        Assert.Equal(0f, settings.RemoteConfigurationDelaySeconds);
        Assert.Equal((3, 60f, false), (settings.HouseAds.FailingLoads, settings.HouseAds.CardSeconds, settings.HouseAds.Enabled));
        Assert.Empty(Warnings);
    }

    [Fact]
    public void A_folder_where_the_file_belongs_is_logged_and_the_shipped_settings_are_used()
    {
        // A folder at the file's path exists yet cannot be read as a file, which is a different
        // case from having no file at all.
        Directory.CreateDirectory(Mine);

        GameSettings settings = GameSettings.Load(GameAssets.Settings, Mine, log);

        Assert.Equal(Shipped, settings);
        Assert.Contains(Warnings, w => w.Contains(Mine, StringComparison.Ordinal) && w.Contains("folder", StringComparison.Ordinal));
    }
}
