using System.Numerics;
using RescueCrew.Platform.Rendering;

namespace RescueCrew.Game.Missions.OperatingRoom;

/// <summary>
/// The pictures of the surgery: the operating room, the patient in bed, the tools, and for each of the four
/// patients the close-up of the sore part, its X-ray and the four bone pieces with the places they fit.
/// </summary>
public static class SurgeryPictures
{
    public static readonly Sprite Room = new("bg_operating_room", 1280, 720);
    public static readonly Sprite Bed = new("hospital_bed", 940, 290);
    public static readonly Sprite Patient = new("patient_girl", 320, 230);
    public static readonly Sprite SheetFull = new("sheet_full", 650, 150);
    public static readonly Sprite SheetHole = new("sheet_hole", 650, 150);
    public static readonly Sprite OxygenMask = new("oxygen_mask", 120, 110);
    public static readonly Sprite OxygenBubble = new("oxygen_bubble", 48, 48);
    public static readonly Sprite Cuff = new("bp_cuff", 120, 90);
    public static readonly Sprite BpApparatus = new("bp_apparatus", 200, 300);
    public static readonly Sprite BpBulb = new("bp_bulb", 90, 120);
    public static readonly Sprite BpNeedle = new("bp_needle", 16, 56);
    public static readonly Sprite BpMonitor = new("bp_monitor", 340, 270);
    public static readonly Sprite Thermometer = new("thermometer", 190, 70);
    public static readonly Sprite ThermometerDisplay = new("thermometer_display", 170, 110);
    public static readonly Sprite BoneTray = new("bone_tray", 240, 440);
    public static readonly Sprite Laser = new("laser_line", 600, 48);
    public static readonly Sprite HintArrow = new("hint_arrow", 200, 90);
    public static readonly Sprite TapRing = new("tap_ring", 140, 140);

    /// <summary>Patients 0 to 3: a sore arm, leg, hand and foot.</summary>
    public static IReadOnlyList<PatientArt> Patients { get; } =
    [
        new("arm", Bones("arm", (138, 96, -179, 8), (131, 96, -70, 8), (131, 96, 34, 8), (144, 96, 146, 8))),
        new("leg", Bones("leg", (108, 126, 0, 119), (64, 106, 0, 29), (64, 106, 0, -51), (100, 126, 0, -141))),
        new("hand", Bones("hand", (54, 148, -110, 44), (54, 170, -40, 55), (54, 158, 30, 49), (54, 126, 100, 33))),
        new("foot", Bones("foot", (64, 180, -58, -10), (64, 170, -2, -15), (64, 160, 54, -22), (64, 146, 110, -31))),
    ];

    public static IReadOnlyList<Sprite> All { get; } =
    [
        Room, Bed, Patient, SheetFull, SheetHole, OxygenMask, OxygenBubble, Cuff, BpApparatus, BpBulb, BpNeedle, BpMonitor,
        Thermometer, ThermometerDisplay, BoneTray, Laser, HintArrow, TapRing,
        .. Patients.SelectMany(static p => (Sprite[])[p.View, p.XRay, .. p.Bones.Select(static b => b.Picture)]),
    ];

    private static BonePiece[] Bones(string part, params (float Width, float Height, float X, float Y)[] pieces) =>
        [.. pieces.Select((p, i) => new BonePiece(new Sprite($"bone_{part}_{i + 1}", p.Width, p.Height), new Vector2(p.X, p.Y)))];
}

/// <summary>One patient's surgery pictures: the close-up of the sore part, its X-ray, and the bone pieces that mend it.</summary>
public sealed record PatientArt(string Part, IReadOnlyList<BonePiece> Bones)
{
    public Sprite View { get; } = new($"surgery_view_{Part}", 400, 400);

    public Sprite XRay { get; } = new($"xray_{Part}", 640, 500);
}

/// <summary>A bone piece and where it fits: the middle of its place, in pixels from the middle of the X-ray, y up.</summary>
public sealed record BonePiece(Sprite Picture, Vector2 Slot);
