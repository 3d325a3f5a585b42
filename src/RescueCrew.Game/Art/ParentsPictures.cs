using RescueCrew.Platform.Rendering;

namespace RescueCrew.Game.Art;

/// <summary>The pictures of the grown-ups' corner: the gate's keys, the parents' button and the settings' switches.</summary>
public static class ParentsPictures
{
    public static readonly Sprite GateKey = new("gate_key", 120, 120);

    public static IReadOnlyList<Sprite> All { get; } = [GateKey];
}
