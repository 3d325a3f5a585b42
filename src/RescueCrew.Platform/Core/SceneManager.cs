namespace RescueCrew.Platform.Core;

/// <summary>
/// Loads scenes by name or build position. A load asked for during a frame happens at its end;
/// one asked for between frames happens at once. Objects kept across loads stay; the rest are destroyed.
/// </summary>
public sealed class SceneManager
{
    private readonly Engine engine;
    private SceneCatalogue.Entry? pending;

    internal SceneManager(Engine engine)
    {
        this.engine = engine;
        ActiveScene = new Scene(engine, string.Empty, -1);
    }

    public SceneCatalogue Catalogue { get; } = new();

    public Scene ActiveScene { get; private set; }

    /// <summary>Counts every scene load, so that a caller can tell a reload of the same scene apart.</summary>
    public int LoadCount { get; private set; }

    /// <summary>Asked with the name of every scene about to load; the name it gives back is loaded instead.</summary>
    public Func<string, string>? LoadInstead { get; set; }

    public void LoadScene(string name)
    {
        if (!Catalogue.TryGet(name, out SceneCatalogue.Entry entry))
        {
            engine.Log.Error($"Scene '{name}' is not in the catalogue; staying in '{ActiveScene.Name}'");
            return;
        }

        Request(entry);
    }

    public void LoadScene(int buildIndex)
    {
        if (!Catalogue.TryGet(buildIndex, out SceneCatalogue.Entry entry))
        {
            engine.Log.Error($"No scene at build position {buildIndex}; staying in '{ActiveScene.Name}'");
            return;
        }

        Request(entry);
    }

    /// <summary>Carries out a load asked for during the frame; true when a scene was loaded.</summary>
    internal bool LoadPending()
    {
        if (pending is not { } entry)
        {
            return false;
        }

        pending = null;
        LoadNow(entry);
        return true;
    }

    private void Request(SceneCatalogue.Entry entry)
    {
        if (LoadInstead?.Invoke(entry.Name) is { } other && other != entry.Name && Catalogue.TryGet(other, out SceneCatalogue.Entry instead))
        {
            entry = instead;
        }

        if (engine.InFrame)
        {
            pending = entry;
        }
        else
        {
            LoadNow(entry);
        }
    }

    private void LoadNow(SceneCatalogue.Entry entry)
    {
        Scene old = ActiveScene;
        engine.SceneUnloading(old);
        foreach (SceneObject root in old.Roots.ToArray())
        {
            engine.DestroyNow(root);
        }

        ActiveScene = new Scene(engine, entry.Name, entry.BuildIndex);
        LoadCount++;
        engine.Build(() => entry.Build(ActiveScene));
        engine.Log.Info($"Scene '{entry.Name}' loaded");
    }
}
