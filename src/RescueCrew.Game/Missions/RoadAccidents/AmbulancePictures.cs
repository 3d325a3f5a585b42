using System.Numerics;
using RescueCrew.Platform.Rendering;

namespace RescueCrew.Game.Missions.RoadAccidents;

/// <summary>The pictures of the road accident missions and where things sit in them, in picture pixels.</summary>
public static class AmbulancePictures
{
    public static readonly Sprite JeepOrange = new("jeep_body_orange", 300, 160);
    public static readonly Sprite JeepPurple = new("jeep_body_purple", 300, 160);
    public static readonly Sprite JeepEyes = new("jeep_eyes", 60, 36);
    public static readonly Sprite JeepDizzyEyes = new("jeep_dizzy_eyes", 60, 36);
    public static readonly Sprite CarDent = new("car_dent", 90, 80);
    public static readonly Sprite SmokePuff = new("smoke_puff", 96, 96);
    public static readonly Sprite Hospital = new("hospital", 960, 640);
    public static readonly Sprite GreenZone = new("green_zone", 360, 64);
    public static readonly Sprite ZoneSign = new("zone_sign", 150, 190);
    public static readonly Sprite Stretcher = new("stretcher", 260, 80);
    public static readonly Sprite StretcherLegs = new("stretcher_legs", 260, 56);
    public static readonly Sprite PatientManSitting = new("patient_man_sitting", 240, 300);
    public static readonly Sprite PatientManLying = new("patient_man_lying", 250, 100);
    public static readonly Sprite GirlBody = new("girl_body", 240, 300);
    public static readonly Sprite GirlLeg = new("girl_leg", 60, 110);
    public static readonly Sprite GirlArm = new("girl_arm", 50, 120);
    public static readonly Sprite PatientGirlSitting = new("patient_girl_sitting", 260, 250);
    public static readonly Sprite PatientGirlLying = new("patient_girl_lying", 250, 100);
    public static readonly Sprite Tunnel = new("tunnel", 760, 420);
    public static readonly Sprite Phone = new("phone_panel", 361, 570);
    public static readonly Sprite PhoneKeyLit = new("phone_key_lit", 104, 104);
    public static readonly Sprite PhoneCallButton = new("phone_call_button", 240, 100);
    public static readonly Sprite GoArrow = new("go_arrow", 160, 130);

    /// <summary>The middle of the jeep's two eyes, where the eyes drawn over them sit.</summary>
    public static readonly Vector2 JeepEyesCentre = new(164f, 45f);

    /// <summary>The phone's keys 1 to 9, three to a row from the top left, and its call button, in the phone picture.</summary>
    public static Vector2 PhoneKey(int digit) => new(81.7f + ((digit - 1) % 3 * 98.8f), 210.9f + ((digit - 1) / 3 * 98.8f));

    public static readonly Vector2 PhoneCall = new(180.5f, 503.5f);

    /// <summary>The middle of the phone's screen between its left edge and the red cross, where the dialled digits stand side by side.</summary>
    public static readonly Vector2 PhoneScreen = new(155f, 95f);

    /// <summary>Where the tunnel's two stone faces stand in its picture: vehicles between them are inside the hill.</summary>
    public static readonly (float Left, float Right) TunnelMouths = (40f, 720f);

    public static IReadOnlyList<Sprite> All { get; } =
    [
        JeepOrange, JeepPurple, JeepEyes, JeepDizzyEyes, CarDent, SmokePuff, Hospital, GreenZone, ZoneSign, Stretcher, StretcherLegs,
        PatientManSitting, PatientManLying, GirlBody, GirlLeg, GirlArm, PatientGirlSitting, PatientGirlLying, Tunnel, Phone,
        PhoneKeyLit, PhoneCallButton, GoArrow,
    ];
}
