/*
 * Writes a preference file with one bad value between good ones, opens a store on it and checks
 * the values, the log and the folder. WriteFile puts the bad text under the key "spoiled", after
 * volume and level and before "after", so reading has to go on past it. It also returns the bytes
 * to compare with the copy set aside, except for the huge value, where only the length counts.
 */
using System.Text;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Storage;

namespace RescueCrew.Platform.Tests.Storage;

/// <summary>One spoiled value among good ones costs only that value: it is logged by its name, the file is kept aside as it was, and the rest stays.</summary>
public sealed class SpoiledPreferenceValueTests : IDisposable
{
    private static readonly DateTime FixedNow = new(2026, 12, 23, 10, 45, 12);

    // Stands for a value of 200 MB, written to the file piece by piece.
    private const string Huge = "HUGE";
    /// <summary>
    /// Large enough to show that a value of any such size is passed over and logged only by its
    /// start.
    /// </summary>
    private const int HugeLength = 200 * 1024 * 1024;

    private readonly TempFolder folder = new();
    private readonly MemoryLogSink logged = new();
    private readonly EngineLog log = new();

    public SpoiledPreferenceValueTests() => log.AddSink(logged);

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("\"2\"", "\"2\"")]
    [InlineData("2.5", "2.5")]
    [InlineData("12345678901234567890", "12345678901234567890")]
    [InlineData("2147483648", "2147483648")]
    [InlineData("1e3", "1e3")]
    [InlineData("NaN", "NaN")]
    [InlineData("-Infinity", "-Infinity")]
    [InlineData("null", "null")]
    [InlineData("true", "true")]
    [InlineData("{\"level\": 99, \"inner\": {\"x\": \"}\"}}", "{\"level\": 99, \"inner\": {\"x\": \"}\"}}")]
    [InlineData("[1, 2, [3]]", "[1, 2, [3]]")]
    [InlineData("\"a very long text value that goes on and on past the cut\"", "\"a very long text value that goes on and…")]
    [InlineData(Huge, "\"xxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxx…")]
    public void A_bad_value_is_set_aside_and_every_good_key_is_kept(string bad, string shown)
    {
        string path = folder.Combine("prefs.json");
        byte[] original = WriteFile(path, bad);

        var store = new FilePreferenceStore(path, log, () => FixedNow);

        // Level must be 7 and not the 99 inside the nested object, whose text also holds a closing
        // brace. The key "after" shows that reading picked up again at the right place.
        Assert.Equal((3, 7, 1), (store.GetInt("volume"), store.GetInt("level"), store.GetInt("after")));
        Assert.False(store.HasKey("spoiled"));
        Assert.Equal(5, store.GetInt("spoiled", 5));

        LogEntry named = Assert.Single(logged.Entries, e => e.Message.Contains("\"spoiled\"", StringComparison.Ordinal));
        Assert.Equal(LogLevel.Warning, named.Level);
        // A long value is shown by its first 40 characters, opening quote included, and an
        // ellipsis.
        Assert.Contains($" is {shown}, ", named.Message, StringComparison.Ordinal);
        // Keeps log entries short even when the value behind one is 200 MB.
        Assert.All(logged.Entries, e => Assert.InRange(e.ToString().Length, 0, 1023));

        string aside = path + ".corrupt-20261223-104512";
        Assert.Equal(original.Length, new FileInfo(aside).Length);
        // For the huge value the array holds only zeros of the right length, so its contents
        // cannot be compared.
        if (bad != Huge)
        {
            Assert.Equal(original, File.ReadAllBytes(aside));
        }

        var quiet = new EngineLog();
        var reopened = new FilePreferenceStore(path, quiet, () => FixedNow);
        // No value was set in between, so opening the file the first time must have written it
        // back with the good keys alone.
        Assert.Equal(["after", "level", "volume"], reopened.Keys.Order());
    }

    [Fact]
    public void A_name_too_long_to_be_the_games_is_rejected_by_its_start_and_the_rest_read()
    {
        string path = folder.Combine("prefs.json");
        // At 300 letters the name is refused though its value is a good number; the log shows the
        // first 40 letters.
        File.WriteAllText(path, $"{{\"volume\": 3, \"{new string('k', 300)}\": 1, \"level\": 7}}");

        var store = new FilePreferenceStore(path, log, () => FixedNow);

        Assert.Equal(["level", "volume"], store.Keys.Order());
        Assert.Contains(logged.Entries, e => e.Message.Contains($"\"{new string('k', 40)}…\"", StringComparison.Ordinal));
    }

    [Fact]
    public void Read_only_a_bad_value_is_skipped_and_the_file_left_as_it_is()
    {
        string path = folder.Combine("prefs.json");
        byte[] original = WriteFile(path, "\"2\"");

        var store = new FilePreferenceStore(path, log, () => FixedNow, readOnly: true);
        // The new level is seen by this store only, as the file must keep its bytes and gain no
        // copy beside it.
        store.SetInt("level", 8);

        Assert.Equal((3, 8, false), (store.GetInt("volume"), store.GetInt("level"), store.HasKey("spoiled")));
        Assert.Equal(original, File.ReadAllBytes(path));
        Assert.Equal([path], Directory.GetFiles(folder.Path));
    }

    private static byte[] WriteFile(string path, string bad)
    {
        using (var file = new FileStream(path, FileMode.CreateNew))
        {
            // The comment here and the comma before the closing brace are not strict JSON, so the
            // store has to accept both to read the good keys.
            file.Write("{\n  \"volume\": 3,\n  // a parent's note\n  \"level\": 7,\n  \"spoiled\": "u8);
            if (bad == Huge)
            {
                file.Write("\""u8);
                byte[] chunk = Enumerable.Repeat((byte)'x', 1024 * 1024).ToArray();
                // Writes 200 pieces of 1 MiB each, which comes out at exactly HugeLength.
                for (int written = 0; written < HugeLength; written += chunk.Length)
                {
                    file.Write(chunk);
                }

                file.Write("\""u8);
            }
            else
            {
                file.Write(Encoding.UTF8.GetBytes(bad));
            }

            file.Write(",\n  \"after\": 1,\n}\n"u8);
        }

        return bad == Huge ? new byte[new FileInfo(path).Length] : File.ReadAllBytes(path);
    }
}
