using RescueCrew.Platform.Rendering;

namespace RescueCrew.Game.Kits.Helicopters;

/// <summary>The pictures of the helicopter missions: the flooded city seen from the air, the children on the roofs, the rope ladder and the flying controls.</summary>
public static class HelicopterPictures
{
    public static readonly Sprite HelicopterFlying = new("helicopter_flying", 640, 320);
    public static readonly Sprite RopeLadder = new("rope_ladder", 80, 270);
    public static readonly Sprite CityTowerBlue = new("city_tower_blue", 300, 520);
    public static readonly Sprite CityTowerSand = new("city_tower_sand", 260, 440);
    public static readonly Sprite RooftopRed = new("rooftop_building_red", 300, 300);
    public static readonly Sprite RooftopBlue = new("rooftop_building_blue", 300, 300);
    public static readonly Sprite RooftopYellow = new("rooftop_building_yellow", 300, 300);
    public static readonly Sprite FloodWater = new("flood_water", 1440, 220);
    public static readonly Sprite KidWavingBoy = new("kid_waving_boy", 110, 150);
    public static readonly Sprite KidWavingGirl = new("kid_waving_girl", 110, 150);
    public static readonly Sprite KidClimbingBoy = new("kid_climbing_boy", 110, 150);
    public static readonly Sprite KidClimbingGirl = new("kid_climbing_girl", 110, 150);
    public static readonly Sprite ButtonLadderDown = new("button_ladder_down", 180, 180);
    public static readonly Sprite ButtonLadderUp = new("button_ladder_up", 180, 180);
    public static readonly Sprite JoystickBase = new("joystick_base", 240, 240);
    public static readonly Sprite JoystickKnob = new("joystick_knob", 110, 110);
    public static readonly Sprite CounterPlate = new("counter_plate", 320, 110);
    public static readonly Sprite Star = new("star", 64, 64);

    /// <summary>The low buildings the children wait on, taken in turn along the street; their flat roofs all stand at one height.</summary>
    public static IReadOnlyList<Sprite> Rooftops { get; } = [RooftopRed, RooftopBlue, RooftopYellow];

    /// <summary>The room above a rooftop picture's flat roof, in its pixels, for what stands on the roof (a chimney, a tank, a hut).</summary>
    public const float AboveTheRoof = 80f;

    public static IReadOnlyList<Sprite> All { get; } =
    [
        HelicopterFlying, RopeLadder, CityTowerBlue, CityTowerSand, RooftopRed, RooftopBlue, RooftopYellow, FloodWater, KidWavingBoy, KidWavingGirl,
        KidClimbingBoy, KidClimbingGirl, ButtonLadderDown, ButtonLadderUp, JoystickBase, JoystickKnob, CounterPlate, Star,
    ];
}
