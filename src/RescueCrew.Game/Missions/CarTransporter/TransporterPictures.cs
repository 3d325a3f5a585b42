using System.Numerics;
using RescueCrew.Game.Garage.Vehicles;
using RescueCrew.Platform.Rendering;

namespace RescueCrew.Game.Missions.CarTransporter;

/// <summary>The pictures of the car transporter level and the measurements of the vehicles in them, in picture pixels.</summary>
public static class TransporterPictures
{
    public static readonly Sprite Truck = new("transporter_truck", 1282, 299);
    public static readonly Sprite Ramp = new("transporter_ramp", 320, 40);
    public static readonly Sprite JeepRed = new("jeep_body", 300, 160);
    public static readonly Sprite JeepGreen = new("jeep_body_green", 300, 160);
    public static readonly Sprite GarageShutter = new("garage_shutter", 320, 440);
    public static readonly Sprite GarageDoorway = new("garage_doorway", 480, 620);
    public static readonly Sprite GarageOutsideView = new("garage_outside_view", 420, 520);
    public static readonly Sprite GarageBarrier = new("garage_barrier", 90, 280);
    public static readonly Sprite FinalGarageFront = new("final_garage_front", 1000, 640);
    public static readonly Sprite FinalGarageInside = new("final_garage_inside", 520, 360);
    public static readonly Sprite ParkingMarker = new("parking_marker", 300, 80);
    public static readonly Sprite ParkingRing = new("parking_ring", 140, 140);
    public static readonly Sprite ParkingPost = new("parking_post", 40, 300);
    public static readonly Sprite ButtonTransporter = new("button_transporter", 180, 180);

    public static IReadOnlyList<Wheel> JeepWheels { get; } = [new(new Vector2(78f, 126f), 80f), new(new Vector2(224f, 126f), 80f)];

    public static IReadOnlyList<Wheel> TruckWheels { get; } =
        [new(new Vector2(167.9f, 262.1f), 59.8f), new(new Vector2(264.4f, 262.1f), 59.8f), new(new Vector2(1015.3f, 248.4f), 87.4f), new(new Vector2(1194.6f, 248.4f), 87.4f)];

    /// <summary>The loading deck's top, from its tail end to the cab.</summary>
    public static readonly Vector2 DeckTail = new(11.5f, 218.5f);
    public static readonly float DeckLength = 954.3f;

    /// <summary>
    /// The trailer's neck and the cab, the solid front that stops a jeep at the end of the deck: as tall as the cab,
    /// so a jeep pushed against the low neck cannot climb over it.
    /// </summary>
    public static readonly (Vector2 TopLeft, Vector2 Size) Cab = (new Vector2(965.8f, 20f), new Vector2(316.2f, 244.4f));

    public static IReadOnlyList<Sprite> All { get; } =
    [
        Truck, Ramp, JeepRed, JeepGreen, GarageShutter, GarageDoorway, GarageOutsideView, GarageBarrier, FinalGarageFront, FinalGarageInside,
        ParkingMarker, ParkingRing, ParkingPost, ButtonTransporter,
    ];
}
