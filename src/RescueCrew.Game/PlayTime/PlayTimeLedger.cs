using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Storage;

namespace RescueCrew.Game.PlayTime;

/// <summary>
/// How long the child has played on one calendar day, and the time a grown-up added to it, kept in the data
/// folder so that neither a restart nor a kill starts the day over. A clock put back during play keeps the day's
/// count. A day on file later than today was written by a clock that was wrong, and the count starts again today,
/// so a clock once set ahead never keeps a child out until that day comes.
/// </summary>
public sealed class PlayTimeLedger
{
    public const string FileName = "playtime.json";

    /// <summary>A kill loses at most this much counted play.</summary>
    public const double SaveEverySeconds = 5;

    /// <summary>The file holds one short record; anything larger is no play time of ours.</summary>
    public const int LargestFile = 4 * 1024;

    private readonly string? path;
    private readonly EngineLog log;
    private readonly Func<DateTime> now;
    private readonly bool readOnly;
    private DateOnly day;
    private double seconds;
    private double extraSeconds;
    private double unsavedSeconds;
    private bool isWriteFailing;

    /// <param name="path">The file, or null to keep the count in memory only.</param>
    /// <param name="now">The calendar the days are read from.</param>
    /// <param name="readOnly">The file is read and never written: the count goes on in memory.</param>
    public PlayTimeLedger(string? path, EngineLog log, Func<DateTime> now, bool readOnly = false)
    {
        this.path = path;
        this.log = log;
        this.now = now;
        this.readOnly = readOnly;
        day = Today();
        Load();
        TurnDayIfNew();
    }

    public double SecondsToday
    {
        get
        {
            TurnDayIfNew();
            return seconds;
        }
    }

    public double ExtraSecondsToday
    {
        get
        {
            TurnDayIfNew();
            return extraSeconds;
        }
    }

    public void Count(double playedSeconds)
    {
        if (playedSeconds <= 0 || !double.IsFinite(playedSeconds))
        {
            return;
        }

        TurnDayIfNew();
        seconds += playedSeconds;
        unsavedSeconds += playedSeconds;
        if (unsavedSeconds >= SaveEverySeconds)
        {
            Save();
        }
    }

    public void AddExtraSeconds(double added)
    {
        TurnDayIfNew();
        extraSeconds += added;
        Save();
    }

    public void Save()
    {
        unsavedSeconds = 0;
        if (path == null || readOnly)
        {
            return;
        }

        var record = new JsonObject
        {
            ["day"] = day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture),
            ["seconds"] = Math.Round(seconds, 1),
            ["extraSeconds"] = Math.Round(extraSeconds, 1),
        };
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            AtomicFile.Write(path, Encoding.UTF8.GetBytes(record.ToJsonString()));
            if (isWriteFailing)
            {
                log.Info($"Saving the play time to {path} works again");
                isWriteFailing = false;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!isWriteFailing)
            {
                log.Warning($"Could not save the play time to {path} ({e.Message}); it is kept in memory and saved again later");
                isWriteFailing = true;
            }
        }
    }

    private DateOnly Today() => DateOnly.FromDateTime(now());

    private void TurnDayIfNew()
    {
        DateOnly today = Today();
        if (today <= day)
        {
            return;
        }

        (day, seconds, extraSeconds) = (today, 0, 0);
        log.Info($"A new day ({day:yyyy-MM-dd}): the play time starts again");
        Save();
    }

    private void Load()
    {
        if (path == null || !File.Exists(path))
        {
            return;
        }

        try
        {
            byte[] bytes = BoundedFile.Read(path, LargestFile) ?? throw new FormatException($"it holds more than {LargestFile} bytes");
            JsonObject record = JsonNode.Parse(bytes)?.AsObject() ?? throw new JsonException("empty");
            DateOnly onFile = DateOnly.ParseExact((string?)record["day"] ?? string.Empty, "yyyy-MM-dd", CultureInfo.InvariantCulture);
            double counted = (double?)record["seconds"] ?? 0;
            double added = (double?)record["extraSeconds"] ?? 0;
            if (!double.IsFinite(counted) || counted < 0 || !double.IsFinite(added) || added < 0)
            {
                throw new FormatException($"seconds {counted}, extra seconds {added}");
            }

            if (onFile == day)
            {
                (seconds, extraSeconds) = (counted, added);
            }
            else if (onFile > day)
            {
                log.Info($"The play time in {path} is dated {onFile:yyyy-MM-dd}, after today ({day:yyyy-MM-dd}): the clock was wrong, and today's count starts again");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The play time in {path} could not be read ({e.Message}); today's count starts from nothing");
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException)
        {
            log.Warning($"The play time in {path} could not be read ({e.Message}); {SetAsideFile.Keep(path!, now(), !readOnly)}, and today's count starts from nothing");
        }
    }
}
