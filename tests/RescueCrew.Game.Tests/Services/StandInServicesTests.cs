/*
 * Checks that the read-only flag decides where analytics go: a writable data folder receives the
 * analytics file, while a read-only run gets the recording service and writes none.
 */
using RescueCrew.Game.Services;
using RescueCrew.Game.Settings;
using RescueCrew.Platform.Core;
using RescueCrew.Services;

namespace RescueCrew.Game.Tests.Services;

public sealed class StandInServicesTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each row, so a file written by one row can't be found by the
    /// other.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("rescuecrew-services").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Analytics_go_to_the_data_folder_only_when_it_can_be_written(bool readOnly, bool fileWritten)
    {
        var engine = new Engine(new EngineOptions());
        StandInServices.Create(engine, new GameSettings(), folder, clock => new AutoClosingHouseAdPresenter(clock, new HouseAdSettings()), readOnly);

        engine.Analytics.LogEvent("level_done", new Dictionary<string, string>());
        engine.Analytics.SendNow();

        Assert.Equal(fileWritten, File.Exists(Path.Combine(folder, new GameSettings().AnalyticsFile)));
        Assert.Equal(readOnly, engine.Analytics is RecordingAnalyticsService);
    }
}
