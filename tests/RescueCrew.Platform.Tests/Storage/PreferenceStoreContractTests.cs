/*
 * Holds the in-memory and the file store to the same behaviour, by running each test once per kind
 * through IPreferenceStore. The file store writes to a TempFolder that is removed after each test.
 */
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Storage;

namespace RescueCrew.Platform.Tests.Storage;

public sealed class PreferenceStoreContractTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("memory")]
    [InlineData("file")]
    public void A_missing_key_reads_the_default_until_it_is_set(string kind)
    {
        IPreferenceStore store = kind == "memory"
            ? new MemoryPreferenceStore()
            : new FilePreferenceStore(folder.Combine("prefs.json"), new EngineLog());

        Assert.False(store.HasKey("volume"));
        Assert.Equal(0, store.GetInt("volume"));
        Assert.Equal(7, store.GetInt("volume", 7));

        store.SetInt("volume", -3);

        Assert.True(store.HasKey("volume"));
        Assert.Equal(-3, store.GetInt("volume", 7));
        // Keys are case-sensitive.
        Assert.False(store.HasKey("Volume"));
    }

    [Theory]
    [InlineData("memory")]
    [InlineData("file")]
    public void A_deleted_key_reads_as_never_written_and_leaves_the_list_of_keys(string kind)
    {
        string path = folder.Combine("prefs.json");
        IPreferenceStore store = kind == "memory" ? new MemoryPreferenceStore() : new FilePreferenceStore(path, new EngineLog());
        store.SetInt("volume", 3);
        store.SetInt("level", 2);

        store.DeleteKey("level");
        // Deleting a key that was never set must pass quietly and leave the others alone.
        store.DeleteKey("never-written");

        Assert.Equal(["volume"], store.Keys);
        Assert.Equal(5, store.GetInt("level", 5));
        if (kind == "file")
        {
            // A new store has only the file to go by, so this shows that the deletion was saved
            // and not just applied in memory.
            Assert.Equal(["volume"], new FilePreferenceStore(path, new EngineLog()).Keys);
        }
    }
}
