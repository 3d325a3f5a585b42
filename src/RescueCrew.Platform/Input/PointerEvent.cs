using System.Numerics;

namespace RescueCrew.Platform.Input;

/// <summary>What a pointer handler is told: where the finger is, in real screen pixels, and where it went down.</summary>
public sealed class PointerEvent
{
    public Vector2 Position { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>Movement since the previous event, in real screen pixels.</summary>
    public Vector2 Delta { get; internal set; }
}
