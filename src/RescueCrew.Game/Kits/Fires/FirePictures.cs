using RescueCrew.Platform.Rendering;

namespace RescueCrew.Game.Kits.Fires;

/// <summary>The pictures of a fire: the frames of its flame, a soft puff of its smoke and steam, an ember.</summary>
public static class FirePictures
{
    public static readonly Sprite Flame1 = new("fire_flame_1", 88, 116);
    public static readonly Sprite Flame2 = new("fire_flame_2", 88, 116);
    public static readonly Sprite Flame3 = new("fire_flame_3", 88, 116);
    public static readonly Sprite SmokePuff = new("fire_smoke_puff", 96, 96);
    public static readonly Sprite Ember = new("fire_ember", 24, 24);

    /// <summary>The flame's frames in the order they are shown.</summary>
    public static IReadOnlyList<Sprite> FlameFrames { get; } = [Flame1, Flame2, Flame3, Flame2];

    public static IReadOnlyList<Sprite> All { get; } = [Flame1, Flame2, Flame3, SmokePuff, Ember];
}
