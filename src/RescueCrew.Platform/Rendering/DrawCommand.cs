using System.Numerics;
using RescueCrew.Platform.Core;

namespace RescueCrew.Platform.Rendering;

/// <summary>
/// One thing to draw, in design pixels (1280x720, origin top left, y down), in the order it is to be drawn.
/// <see cref="Rotation"/> is in degrees, clockwise on screen, about <see cref="Center"/>.
/// A picture with a fill below 1 shows only the part <see cref="FillMethod"/> says; an additive one lightens what is under it.
/// </summary>
public readonly record struct DrawCommand(
    DrawKind Kind,
    string Name,
    Vector2 Center,
    Vector2 Size,
    float Rotation,
    Color Color,
    FillMethod FillMethod = FillMethod.None,
    float Fill = 1f,
    bool FlipX = false,
    string? Text = null,
    float FontSize = 0f,
    TextAlignment Alignment = TextAlignment.Center,
    float OutlineWidth = 0f,
    Color OutlineColor = default,
    bool Additive = false);
