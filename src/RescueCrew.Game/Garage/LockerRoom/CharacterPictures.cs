using System.Numerics;
using RescueCrew.Platform.Rendering;

namespace RescueCrew.Game.Garage.LockerRoom;

/// <summary>
/// The pictures of the firefighters' locker room: the boy and the girl from the front with their everyday clothes
/// and the uniform drawn over them in the same frame, their side views with arms and legs of their own for walking,
/// and the uniform button with its hints.
/// </summary>
public static class CharacterPictures
{
    public static readonly Sprite BgLockerRoom = new("bg_locker_room", 1280, 720);
    public static readonly Sprite BoyFront = new("boy_front", 300, 460);
    public static readonly Sprite GirlFront = new("girl_front", 300, 460);
    public static readonly Sprite BoyEverydayClothes = new("boy_everyday_clothes", 300, 460);
    public static readonly Sprite GirlEverydayClothes = new("girl_everyday_clothes", 300, 460);
    public static readonly Sprite UniformFront = new("firefighter_uniform_front", 300, 460);
    public static readonly Sprite BoySide = new("boy_side", 300, 460);
    public static readonly Sprite GirlSide = new("girl_side", 300, 460);
    public static readonly Sprite Leg = new("firefighter_leg", 80, 150);
    public static readonly Sprite Arm = new("firefighter_arm", 60, 140);
    public static readonly Sprite ButtonUniform = new("button_uniform", 220, 220);
    public static readonly Sprite GlowRing = new("glow_ring", 280, 280);
    public static readonly Sprite PointerArrow = new("pointer_arrow", 100, 120);
    public static readonly Sprite ThoughtBubbleUniform = new("thought_bubble_uniform", 300, 240);

    /// <summary>Where the leg turns at the hip and the arm at the shoulder, in their own pictures' pixels from the top left.</summary>
    public static readonly Vector2 LegHip = new(40f, 18f);
    public static readonly Vector2 ArmShoulder = new(30f, 20f);

    /// <summary>Where the hips and the shoulder are in the side views' pictures.</summary>
    public static readonly Vector2 SideHip = new(150f, 318f);
    public static readonly Vector2 SideShoulder = new(150f, 214f);

    public static IReadOnlyList<Sprite> All { get; } =
    [
        BgLockerRoom, BoyFront, GirlFront, BoyEverydayClothes, GirlEverydayClothes, UniformFront, BoySide, GirlSide, Leg, Arm,
        ButtonUniform, GlowRing, PointerArrow, ThoughtBubbleUniform,
    ];
}
