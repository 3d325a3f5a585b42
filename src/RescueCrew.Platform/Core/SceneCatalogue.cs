namespace RescueCrew.Platform.Core;

/// <summary>
/// Every scene the game can load: a builder registered under the scene's name and,
/// for the scenes that are loaded by number, a build position.
/// </summary>
public sealed class SceneCatalogue
{
    private readonly Dictionary<string, Entry> byName = new(StringComparer.Ordinal);
    private readonly SortedDictionary<int, string> byPosition = [];

    public IEnumerable<string> Names => byName.Keys;

    public void Register(string name, Action<Scene> build, int buildIndex = -1)
    {
        if (byName.ContainsKey(name))
        {
            throw new ArgumentException($"Scene '{name}' is registered twice", nameof(name));
        }

        if (buildIndex >= 0 && !byPosition.TryAdd(buildIndex, name))
        {
            throw new ArgumentException($"Build position {buildIndex} is taken by '{byPosition[buildIndex]}'", nameof(buildIndex));
        }

        byName[name] = new Entry(name, buildIndex, build);
    }

    internal bool TryGet(string name, out Entry entry) => byName.TryGetValue(name, out entry!);

    internal bool TryGet(int buildIndex, out Entry entry)
    {
        entry = null!;
        return byPosition.TryGetValue(buildIndex, out string? name) && byName.TryGetValue(name, out entry!);
    }

    internal sealed record Entry(string Name, int BuildIndex, Action<Scene> Build);
}
