namespace RescueCrew.Game.Missions.OperatingRoom;

/// <summary>The spoken lines of the surgery, one for each thing the child does, by sound name.</summary>
public static class SurgeryLines
{
    public const string Mask = "say_mask_on_face";
    public const string Pump = "say_squeeze_ball";
    public const string Thermometer = "say_thermometer";
    public const string SorePart = "say_where_it_hurts";
    public const string Bones = "say_bones_together";

    public static IReadOnlyList<string> All { get; } = [Mask, Pump, Thermometer, SorePart, Bones];
}
