namespace RescueCrew.Game.Garage.Vehicles;

/// <summary>
/// One kind of vehicle the garage prepares: its vehicle number (its place in every garage scene's vehicle list),
/// the name its objects carry, its pictures, its engine's sound, the machine that fixes each of its parts, and
/// what it is. <see cref="IsFireBrigade"/> marks the fire engine, which also takes water at the hydrant (the
/// fire brigade's helicopter does not); <see cref="IsHelicopter"/> marks the one that flies.
/// </summary>
public sealed record VehicleKind(
    int Number,
    string Name,
    VehicleArt Art,
    string EngineClip,
    IReadOnlyList<PartFixing> Fixings,
    bool IsFireBrigade,
    bool IsHelicopter)
{
    /// <summary>Whether it drives on its wheels with the pedals; the helicopter stands, and flies out.</summary>
    public bool IsDrivable => !IsHelicopter;

    /// <summary>The machine that fixes a part, in the order of <see cref="VehicleArt.Parts"/>; a part past the list clicks in.</summary>
    public PartFixing FixingOf(int part) => part < Fixings.Count ? Fixings[part] : PartFixing.None;
}
