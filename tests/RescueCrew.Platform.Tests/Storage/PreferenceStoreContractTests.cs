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
        Assert.False(store.HasKey("Volume"));
    }
}
