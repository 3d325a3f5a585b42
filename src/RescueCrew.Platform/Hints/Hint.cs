using System.Numerics;
using RescueCrew.Platform.Core;

namespace RescueCrew.Platform.Hints;

/// <summary>
/// What a hint on screen shows, in one public shape: the kind of touch, the thing to touch and where it goes, in
/// screen pixels. It sits on the hint's own picture, so it counts as shown exactly while the child can see it; a
/// test player reads it to follow the game as a child follows the hand.
/// </summary>
public sealed class Hint : Component
{
    public HintKind Kind { get; set; }

    /// <summary>The thing to touch: a button, a tool, a pedal, a stick.</summary>
    public Transform? Touch { get; set; }

    /// <summary>Where a dragged thing goes; null for a touch on the spot.</summary>
    public Transform? Goal { get; set; }

    /// <summary>For steering: the control the hint names ("gas", "brake", "reverse", "stick").</summary>
    public string Control { get; set; } = string.Empty;

    /// <summary>For steering with a stick: the way to push it, x right and y up, 1 the stick's reach.</summary>
    public Vector2 Direction { get; set; }

    /// <summary>
    /// While a finger is down after the touch, whether the game still wants it held (a fire still burning under the
    /// spray, a bar still filling); null leaves it to the child.
    /// </summary>
    public Func<bool>? HoldWhile { get; set; }

    public bool IsShown => Enabled && SceneObject.ActiveInHierarchy && Touch != null;

    /// <summary>Where the finger goes down, in real screen pixels (top left origin, y down).</summary>
    public Vector2 From => Touch == null ? Vector2.Zero : ScreenPoint.Of(Engine, Touch);

    /// <summary>Where the finger goes to: the goal of a drag, else the thing touched.</summary>
    public Vector2 To => Goal == null ? From : ScreenPoint.Of(Engine, Goal);

    /// <summary>Whether the game still wants the finger held; false once it has said so, true while it has not spoken.</summary>
    public bool WantsHolding => HoldWhile?.Invoke() ?? true;
}
