using System.Numerics;
using RescueCrew.Platform.Rendering;

namespace RescueCrew.Game.Missions.TowTruck;

/// <summary>The pictures of the tow truck mission and the points of them that the towing needs, in picture pixels.</summary>
public static class TowTruckPictures
{
    public static readonly Sprite CrashedCarBlue = new("crashed_car_blue", 360, 180);
    public static readonly Sprite CrashedCarGreen = new("crashed_car_green", 360, 180);
    public static readonly Sprite ButtonHook = new("button_hook", 180, 180);
    public static readonly Sprite RoadStopper = new("road_stopper", 200, 170);
    public static readonly Sprite GreenZoneArrow = new("green_zone_arrow", 120, 100);
    public static readonly Sprite Scrapyard = new("scrapyard", 760, 440);
    public static readonly Sprite TowStrap = new("tow_strap", 100, 18);

    /// <summary>The crashed car's ring on its front bumper, and the body above the road that bumps and slides.</summary>
    public static readonly Vector2 CarTowRing = new(348f, 101f);
    public static readonly (Vector2 TopLeft, Vector2 Size) CarBody = (new Vector2(20f, 30f), new Vector2(322f, 142f));

    /// <summary>Where the wheels of a crashed car touch the road.</summary>
    public const float CarWheelsBottom = 172f;

    /// <summary>The tow truck's hook on its crane (garage picture): the whole hook, and the tip the car hangs from.</summary>
    public static readonly (Vector2 Centre, Vector2 Size) TruckHook = (new Vector2(40f, 162f), new Vector2(70f, 90f));
    public static readonly Vector2 TruckHookTip = new(33f, 185f);

    public static IReadOnlyList<Sprite> All { get; } = [CrashedCarBlue, CrashedCarGreen, ButtonHook, RoadStopper, GreenZoneArrow, Scrapyard, TowStrap];
}
