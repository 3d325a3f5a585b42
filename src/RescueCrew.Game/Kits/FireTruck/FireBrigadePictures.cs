/*
 * Supplies the sprites of the fire missions as shared static fields, each built from a picture
 * name and its size in pixels. The sizes matter beyond drawing: FireTruckRig works out the
 * ladder's resting height and its collider from the ladder sprite's world size. Two cars are
 * borrowed from AmbulancePictures instead of being built again, and the list at the end gathers
 * the sprites created here.
 */
using RescueCrew.Game.Missions.RoadAccidents;
using RescueCrew.Platform.Rendering;

namespace RescueCrew.Game.Kits.FireTruck;

/// <summary>The pictures of the fire missions: the truck's panel, ladder and buttons, the fires and the crashed cars, the refills.</summary>
public static class FireBrigadePictures
{
    public static readonly Sprite ControlPanel = new("fb_control_panel", 320, 160);
    /// <summary>
    /// Each on picture shares its off picture's size, because FireTruckController swaps only the
    /// button image's sprite on a press.
    /// </summary>
    public static readonly Sprite LadderOn = new("fb_button_ladder_on", 120, 120);
    public static readonly Sprite LadderOff = new("fb_button_ladder_off", 120, 120);
    public static readonly Sprite HoseOn = new("fb_button_hose_on", 120, 120);
    public static readonly Sprite HoseOff = new("fb_button_hose_off", 120, 120);
    public static readonly Sprite Ladder = new("fb_ladder", 90, 460);
    public static readonly Sprite Flame = new("fb_flame", 64, 64);
    public static readonly Sprite Smoke = new("fb_smoke", 64, 64);
    public static readonly Sprite Drop = new("fb_drop", 32, 32);
    public static readonly Sprite Explosion = new("fb_explosion", 128, 128);
    public static readonly Sprite Damage = new("fb_damage", 100, 80);
    public static readonly Sprite RefillFuel = new("fb_button_refill_fuel", 240, 120);
    public static readonly Sprite RefillWater = new("fb_button_refill_water", 240, 120);
    public static readonly Sprite BuildingYellow = new("fb_building_yellow", 440, 620);
    public static readonly Sprite BuildingBlue = new("fb_building_blue", 440, 620);
    public static readonly Sprite WindowFrame = new("fb_window_frame", 140, 130);
    public static readonly Sprite KidWaving = new("fb_kid_waving", 100, 140);
    public static readonly Sprite KidClimbing = new("fb_kid_climbing", 100, 140);
    public static readonly Sprite FireMarker = new("fb_fire_marker", 96, 96);
    // The road accident's cars, crashing here too; they are in the catalogue once, with the ambulance's pictures.
    public static readonly Sprite CrashCar = AmbulancePictures.JeepOrange;
    public static readonly Sprite ParkedCar = AmbulancePictures.JeepPurple;

    /// <summary>
    /// Static initialisers run in textual order, so this list has to stay below the fields it
    /// reads; placed above them it would hold nulls. A sprite newly created here must be added by
    /// hand, while CrashCar and ParkedCar stay out.
    /// </summary>
    public static IReadOnlyList<Sprite> All { get; } =
    [
        ControlPanel, LadderOn, LadderOff, HoseOn, HoseOff, Ladder, Flame, Smoke, Drop, Explosion, Damage, RefillFuel, RefillWater,
        BuildingYellow, BuildingBlue, WindowFrame, KidWaving, KidClimbing, FireMarker,
    ];
}
