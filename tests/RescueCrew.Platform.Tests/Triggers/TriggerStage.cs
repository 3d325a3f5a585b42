using System.Numerics;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Tests.UI;
using RescueCrew.Platform.Triggers;
using RescueCrew.Platform.UI;

namespace RescueCrew.Platform.Tests.Triggers;

/// <summary>
/// A camera and canvas (as <see cref="UiStage"/> makes them) with boxes whose objects write every trigger
/// call into one journal, and frames that each hold exactly one fixed step.
/// </summary>
internal sealed class TriggerStage
{
    public UiStage Ui { get; } = new();

    public Engine Engine => Ui.Engine;

    /// <summary>Every call as "Own moment Other", in the order told.</summary>
    public List<string> Journal { get; } = [];

    /// <summary>A world object with a box of the given size (world units) at a point (local to the parent, if any), and a journal.</summary>
    public BoxCollider Box(string name, float x, float y, float width = 1f, float height = 1f, Transform? parent = null)
    {
        SceneObject o = Engine.CreateObject(name, parent);
        o.Transform.LocalPosition = new Vector3(x, y, 0f);
        o.AddComponent<TriggerJournal>(j => j.Journal = Journal);
        return o.AddComponent<BoxCollider>(b => b.Size = new Vector3(width, height, 1f));
    }

    /// <summary>A widget with a box as big as its rectangle, both in canvas pixels from the screen's middle.</summary>
    public BoxCollider WidgetBox(string name, Vector2 middle, Vector2 size)
    {
        RectTransform rect = Ui.Widget(name, Ui.Canvas, middle, size);
        rect.SceneObject.AddComponent<TriggerJournal>(j => j.Journal = Journal);
        return rect.SceneObject.AddComponent<BoxCollider>(b => b.Size = new Vector3(size, 1f));
    }

    /// <summary>
    /// Runs a frame of exactly one fixed step and returns what was told since the last one, in it or outside it,
    /// sorted (the two objects of a pair come in no set order).
    /// </summary>
    public string[] Step()
    {
        Engine.Step(EngineTime.FixedDeltaTime);
        string[] told = [.. Journal.Order(StringComparer.Ordinal)];
        Journal.Clear();
        return told;
    }

    public static void MoveTo(Component box, float x, float y) => box.Transform.Position = new Vector3(x, y, box.Transform.Position.Z);
}

/// <summary>Writes what its object is told into the stage's journal and keeps the boxes it was handed.</summary>
internal sealed class TriggerJournal : Component, ITriggerHandler
{
    public List<string> Journal { get; set; } = [];

    /// <summary>Defaults to the object's name; set it when one object carries two journals.</summary>
    public string? Label { get; set; }

    public List<BoxCollider> Others { get; } = [];

    public void OnTriggerEnter(BoxCollider other) => Write("enter", other);

    public void OnTriggerStay(BoxCollider other) => Write("stay", other);

    public void OnTriggerExit(BoxCollider other) => Write("exit", other);

    private void Write(string moment, BoxCollider other)
    {
        Journal.Add($"{Label ?? Name} {moment} {other.Name}");
        Others.Add(other);
    }
}
