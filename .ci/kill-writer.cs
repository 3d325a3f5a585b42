#:project ../src/RescueCrew.Services/RescueCrew.Services.csproj

// A headless stand-in for the game's writers, to be killed at random moments:
//   kill-writer write FOLDER       saves preferences and appends analytics as fast as it can, until killed
//   kill-writer check FOLDER LAST  opens what the writer left as the game would, and fails unless every key and
//                                  line is whole and nothing went back behind LAST; prints the count reached
// Each tick saves "Key<n % 7>" = n, then "Count" = n, then logs the event "tick" with n: so whatever a kill
// leaves, the saved Count's own key holds it, no key is more than the one tick after it ahead, and no logged tick is ahead.
using System.Text.Json;
using RescueCrew.Platform.Core;
using RescueCrew.Services;
using RescueCrew.Platform.Storage;

string mode = args[0];
string folder = args[1];
string prefsPath = Path.Combine(folder, DataFolder.PreferenceFileName);
string analyticsPath = Path.Combine(folder, "analytics.jsonl");
var log = new EngineLog();
var logged = new MemoryLogSink();
log.AddSink(logged);

if (mode == "write")
{
    var store = new FilePreferenceStore(prefsPath, log);
    var analytics = new JsonLinesAnalyticsService(analyticsPath, log, sendEvery: 3);
    for (int n = store.GetInt("Count") + 1; ; n++)
    {
        store.SetInt($"Key{n % 7}", n);
        store.SetInt("Count", n);
        analytics.LogEvent("tick", new Dictionary<string, string> { ["n"] = n.ToString(System.Globalization.CultureInfo.InvariantCulture), ["padding"] = new string('x', 300) });
    }
}

int last = int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture);
bool staleTemporary = File.Exists(prefsPath + ".tmp");
bool tornLine = File.Exists(analyticsPath) && new FileInfo(analyticsPath).Length > 0 && File.ReadAllBytes(analyticsPath)[^1] != (byte)'\n';
var problems = new List<string>();

var reopened = new FilePreferenceStore(prefsPath, log);
int count = reopened.GetInt("Count");
if (File.Exists(prefsPath + ".tmp"))
{
    problems.Add("the temporary preferences file is still there after start");
}

if (count < last)
{
    problems.Add($"Count went back from {last} to {count}");
}

if (count > 0 && reopened.GetInt($"Key{count % 7}") != count)
{
    problems.Add($"Key{count % 7} is {reopened.GetInt($"Key{count % 7}")}, not the saved Count {count}");
}

problems.AddRange(reopened.Keys.Where(k => reopened.GetInt(k) > count + 1).Select(k => $"{k} is more than one tick ahead of Count {count}"));
problems.AddRange(logged.Entries.Where(e => e.Level >= LogLevel.Warning).Select(e => $"warning: {e.Message}"));

using (var analytics = new JsonLinesAnalyticsService(analyticsPath, new EngineLog(), sendEvery: 1))
{
    analytics.LogEvent("checked", new Dictionary<string, string>());
}

string[] lines = File.ReadAllLines(analyticsPath);
for (int i = 0; i < lines.Length; i++)
{
    try
    {
        using JsonDocument line = JsonDocument.Parse(lines[i]);
        JsonElement root = line.RootElement;
        if (root.GetProperty("event").GetString() == "tick" && int.Parse(root.GetProperty("parameters").GetProperty("n").GetString()!, System.Globalization.CultureInfo.InvariantCulture) > count)
        {
            problems.Add($"analytics line {i + 1} logs a tick ahead of Count {count}");
        }
    }
    catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
    {
        problems.Add($"analytics line {i + 1} does not read: {lines[i][..Math.Min(80, lines[i].Length)]}");
    }
}

foreach (string problem in problems)
{
    Console.Error.WriteLine($"kill-writer: {problem}");
}

Console.WriteLine($"{count} {(staleTemporary ? "stale-temporary" : "-")} {(tornLine ? "torn-line" : "-")}");
return problems.Count == 0 ? 0 : 1;
