using System.Numerics;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Input;
using RescueCrew.Platform.Rendering;

namespace RescueCrew.Game.Kits.Driving;

/// <summary>
/// The gear gate as a child uses it: the knob follows the finger along its track, wherever on the gate the finger
/// went down, and on letting go the gear of the nearest slot is put in, which slides the knob onto it.
/// </summary>
public sealed class GearLever : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public Transform? Knob;

    /// <summary>The slots for gear 0, 1 and 2, beside the knob under one parent.</summary>
    public Transform?[] Slots = new Transform?[3];

    /// <summary>Puts a gear in: the driving layer's gear shift.</summary>
    public Action<int>? Shift;

    private bool held;

    public void OnPointerDown(PointerEvent pointer)
    {
        held = true;
        Follow(pointer);
    }

    public void OnDrag(PointerEvent pointer) => Follow(pointer);

    public void OnPointerUp(PointerEvent pointer) => LetGo();

    protected override void OnDisable() => LetGo();

    private void Follow(PointerEvent pointer)
    {
        if (!held || Knob?.Parent is not { } track || Camera.Main(Engine) is not { } camera || Track() is not { } ends)
        {
            return;
        }

        Engine.Tweens.Kill(Knob);
        float y = track.InverseTransformPoint(camera.ScreenToWorld(new Vector3(pointer.Position, 0f))).Y;
        Vector3 at = Knob.LocalPosition;
        Knob.LocalPosition = at with { Y = Math.Clamp(y, ends.Low, ends.High) };
    }

    private void LetGo()
    {
        if (!held || Knob == null)
        {
            held = false;
            return;
        }

        held = false;
        int nearest = -1;
        for (int gear = 0; gear < Slots.Length; gear++)
        {
            if (Slots[gear] != null && (nearest < 0 || Distance(gear) < Distance(nearest)))
            {
                nearest = gear;
            }
        }

        if (nearest >= 0)
        {
            Engine.Log.Info($"Gear lever let go at gear {nearest}");
            Shift?.Invoke(nearest);
        }
    }

    private float Distance(int gear) => MathF.Abs(Slots[gear]!.LocalPosition.Y - Knob!.LocalPosition.Y);

    /// <summary>The lowest and the highest slot: the knob goes no further.</summary>
    private (float Low, float High)? Track()
    {
        float[] heights = [.. Slots.OfType<Transform>().Select(s => s.LocalPosition.Y)];
        return heights.Length == 0 ? null : (heights.Min(), heights.Max());
    }
}
