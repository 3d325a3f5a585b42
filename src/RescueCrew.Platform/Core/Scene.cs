namespace RescueCrew.Platform.Core;

/// <summary>A loaded scene: its name, its build position (-1 when it has none) and its top-level objects in order.</summary>
public sealed class Scene
{
    internal Scene(Engine engine, string name, int buildIndex)
    {
        Engine = engine;
        Name = name;
        BuildIndex = buildIndex;
    }

    public Engine Engine { get; }

    public string Name { get; }

    public int BuildIndex { get; }

    internal List<SceneObject> Roots { get; } = [];

    public IReadOnlyList<SceneObject> RootObjects => Roots;

    /// <summary>Makes an object in this scene, under the given parent if there is one.</summary>
    public SceneObject CreateObject(string name, Transform? parent = null)
    {
        var created = new SceneObject(Engine, this, name);
        Roots.Add(created);
        if (parent != null)
        {
            created.Transform.SetParent(parent, keepWorldPosition: false);
        }

        return created;
    }

    public override string ToString() => Name;
}
