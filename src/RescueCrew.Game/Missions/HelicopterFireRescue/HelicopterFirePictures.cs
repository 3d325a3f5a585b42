/*
 * Holds one shared sprite for each picture, with its name and pixel size, which the scene builder
 * places and the mission swaps on the water bag.
 */
using RescueCrew.Platform.Rendering;

namespace RescueCrew.Game.Missions.HelicopterFireRescue;

/// <summary>The pictures of the helicopter fire fight: the lake, the burning woods, the water bag and its buttons.</summary>
public static class HelicopterFirePictures
{
    /// <summary>
    /// The scene sizes the lake's collider from this width, less 3 units.
    /// </summary>
    public static readonly Sprite LakeWater = new("lake_water", 1400, 220);
    public static readonly Sprite WoodsStrip = new("woods_strip", 1440, 560);
    /// <summary>
    /// Same size as the full bag, since the two are swapped on one renderer.
    /// </summary>
    public static readonly Sprite WaterBagEmpty = new("water_bag_empty", 120, 220);
    public static readonly Sprite WaterBagFull = new("water_bag_full", 120, 220);
    public static readonly Sprite ButtonShowerOn = new("button_shower_on", 180, 180);
    public static readonly Sprite ButtonShowerOff = new("button_shower_off", 180, 180);
    public static readonly Sprite WaterGauge = new("water_gauge", 110, 310);
    public static readonly Sprite WaterGaugeFill = new("water_gauge_fill", 62, 206);
    public static readonly Sprite FireCounterPlate = new("fire_counter_plate", 320, 110);

    /// <summary>
    /// Static initializers run in textual order, so this must stay below the sprites or it would
    /// collect nulls.
    /// </summary>
    public static IReadOnlyList<Sprite> All { get; } =
    [
        LakeWater, WoodsStrip, WaterBagEmpty, WaterBagFull, ButtonShowerOn, ButtonShowerOff, WaterGauge, WaterGaugeFill,
        FireCounterPlate,
    ];
}
