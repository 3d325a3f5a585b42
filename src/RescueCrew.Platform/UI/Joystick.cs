using System.Numerics;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Input;
using RescueCrew.Platform.Rendering;

namespace RescueCrew.Platform.UI;

/// <summary>
/// An on-screen stick: a round base with a knob the finger pulls. Its direction is the knob's offset over the
/// base's radius, x right and y up, never longer than 1; it keeps following a finger that slides off the base,
/// and snaps back to (0, 0) when the finger lifts. The knob shows the direction inside the base, never over its edge. The arrow keys, WASD and a gamepad stick push it too.
/// </summary>
public sealed class Joystick : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    /// <summary>A gamepad stick resting near its centre is read as untouched.</summary>
    public const float StickDeadZone = 0.2f;

    private Vector2 centreOnScreen;
    private bool fingerDown;
    private bool keysMustLift;

    /// <summary>The knob, a child widget that shows the direction.</summary>
    public RectTransform? Knob;

    public Vector2 Direction { get; private set; }

    /// <summary>The base's radius in canvas pixels: how far the knob travels.</summary>
    public float Radius => (SceneObject.GetComponent<RectTransform>()?.SizeDelta.X ?? 0f) / 2f;

    public void OnPointerDown(PointerEvent pointer)
    {
        fingerDown = true;
        centreOnScreen = CentreOnScreen();
        Follow(pointer.Position);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (fingerDown)
        {
            Follow(pointer.Position);
        }
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (fingerDown)
        {
            Release();
        }
    }

    /// <summary>Lets go as if the finger had been lifted: the knob goes back to the centre and keys held now are ignored until lifted.</summary>
    public void MyPointerUp()
    {
        keysMustLift = KeysDirection() != Vector2.Zero;
        Release();
    }

    protected internal override void Update()
    {
        if (fingerDown)
        {
            return;
        }

        Vector2 keys = KeysDirection();
        if (keysMustLift)
        {
            keysMustLift = keys != Vector2.Zero;
            return;
        }

        SetDirection(keys);
    }

    protected internal override void OnDisable() => Release();

    private void Release()
    {
        fingerDown = false;
        SetDirection(Vector2.Zero);
    }

    private void Follow(Vector2 fingerOnScreen)
    {
        float radiusOnScreen = Radius * Engine.Screen.Scale;
        if (!(radiusOnScreen > 0f))
        {
            return;
        }

        // The screen's y grows downward, the stick's upward.
        Vector2 offset = (fingerOnScreen - centreOnScreen) / radiusOnScreen;
        SetDirection(new Vector2(offset.X, -offset.Y));
    }

    private void SetDirection(Vector2 direction)
    {
        Direction = direction.LengthSquared() > 1f ? Vector2.Normalize(direction) : direction;
        if (Knob != null)
        {
            // The knob's edge, not its middle, stops at the base's edge: pulled all the way, it stays in its ring.
            Knob.AnchoredPosition = Direction * MathF.Max(0f, Radius - (Knob.SizeDelta.X / 2f));
        }
    }

    /// <summary>The gamepad stick when it is pushed, otherwise the held keys.</summary>
    private Vector2 KeysDirection()
    {
        KeyboardInput keys = Engine.Keys;
        if (keys.Stick.Length() > StickDeadZone)
        {
            return keys.Stick;
        }

        float x = (keys.IsHeld(GameKey.Right) ? 1f : 0f) - (keys.IsHeld(GameKey.Left) ? 1f : 0f);
        float y = (keys.IsHeld(GameKey.Up) ? 1f : 0f) - (keys.IsHeld(GameKey.Down) ? 1f : 0f);
        return new Vector2(x, y);
    }

    private Vector2 CentreOnScreen()
    {
        SceneObject.GetComponentInParent<Canvas>()?.FollowCamera();
        Vector3 world = SceneObject.GetComponent<RectTransform>()?.WorldCenter ?? Transform.Position;
        Vector2 design = Camera.Main(Engine)?.WorldToDesign(world)
            ?? new Vector2((world.X * Sprite.PixelsPerUnit) + (ViewScreen.DesignWidth / 2f), (ViewScreen.DesignHeight / 2f) - (world.Y * Sprite.PixelsPerUnit));
        return design * Engine.Screen.Scale;
    }
}
