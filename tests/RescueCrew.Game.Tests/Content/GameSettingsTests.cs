using RescueCrew.Game.Settings;
using RescueCrew.Platform.Core;

namespace RescueCrew.Game.Tests.Content;

public class GameSettingsTests
{
    [Fact]
    public void The_data_folder_file_overrides_only_the_values_it_names_and_a_broken_one_is_ignored()
    {
        string folder = Directory.CreateTempSubdirectory("rescuecrew-settings").FullName;
        try
        {
            string mine = Path.Combine(folder, "settings.json");
            File.WriteAllText(mine, """{ "PrivacyPolicyAddress": "https://school.example/privacy" }""");
            var log = new EngineLog();
            var lines = new MemoryLogSink();
            log.AddSink(lines);

            GameSettings overridden = GameSettings.Load(GameAssets.Settings, mine, log);
            File.WriteAllText(mine, "{ broken");
            GameSettings afterBroken = GameSettings.Load(GameAssets.Settings, mine, log);
            GameSettings shipped = GameSettings.Load(GameAssets.Settings, null, log);

            Assert.Equal("https://school.example/privacy", overridden.PrivacyPolicyAddress);
            Assert.Equal(shipped.DeveloperPageAddress, overridden.DeveloperPageAddress);
            Assert.StartsWith("https://", shipped.PrivacyPolicyAddress, StringComparison.Ordinal);
            Assert.Equal(shipped, afterBroken);
            Assert.Single(lines.Entries, e => e.Level == LogLevel.Warning);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
