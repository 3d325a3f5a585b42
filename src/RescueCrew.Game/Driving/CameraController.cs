using System.Numerics;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Rendering;

namespace RescueCrew.Game.Driving;

/// <summary>
/// The driving camera: follows its target smoothly at a fixed height, and zooms out as the vehicle speeds up. It keeps
/// the target in the clear part of the view, between the driving controls, and widens the view at rest if the target
/// is too long to fit there.
/// </summary>
public sealed class CameraController : Component
{
    private const float ZoomEase = 0.1f;
    private const float ZoomOutStep = 0.3f;
    private const float HalfHeight = ViewScreen.DesignHeight / 2f;

    /// <summary>The view's half height while the vehicle stands, at the least; it widens with speed.</summary>
    public float restSize = 4f;

    /// <summary>The left and right edges of the clear part of the view, in design pixels from its left edge.</summary>
    public float clearLeft;

    public float clearRight = ViewScreen.DesignWidth;

    /// <summary>The target's length along the road, in world units.</summary>
    public float targetLength;

    /// <summary>
    /// The height of the road, if the camera is to keep it where it is on the screen: the camera then rises as it
    /// zooms out, from the height in <see cref="offset"/> at rest. Without it the camera keeps that height.
    /// </summary>
    public float? groundY;
    public bool isFollowing = true;
    public bool isFixedFollowing;
    public bool is_allowed_to_zoom = true;
    public Transform? target;
    public float smoothSpeed = 0.125f;
    public Vector3 offset = new(0f, 0f, -10f);
    public bool zoom_uptoSpecificValue;
    public float zoom_uptoValue = 5f;
    public float zoomingFactor;

    /// <summary>The half height at rest: the scene's, or wider if the target and its lead do not fit in the clear part.</summary>
    public float RestSize
    {
        get
        {
            float clearHalf = (clearRight - clearLeft) / 2f;
            float fitting = clearHalf > 0f ? ((targetLength / 2f) + MathF.Abs(offset.X)) * HalfHeight / clearHalf : 0f;
            return MathF.Max(restSize, fitting);
        }
    }

    public void SetZoomingFactor(float _value) => zoomingFactor = MathF.Abs(_value);

    public void ZoomUptoValue_X(float _value)
    {
        zoom_uptoValue = _value;
        zoom_uptoSpecificValue = true;
    }

    protected override void Update()
    {
        if (isFixedFollowing && target != null)
        {
            Transform.Position = new Vector3(target.Position.X, offset.Y, offset.Z);
        }
    }

    protected override void FixedUpdate()
    {
        Camera? camera = Camera.Main(Engine);
        if (zoom_uptoSpecificValue)
        {
            if (camera == null || camera.OrthographicSize >= zoom_uptoValue - 1f)
            {
                zoom_uptoSpecificValue = false;
                return;
            }

            camera.OrthographicSize = Lerp(camera.OrthographicSize, camera.OrthographicSize + ZoomOutStep, ZoomEase);
            return;
        }

        if (isFollowing && target != null)
        {
            // A target put down elsewhere, or a new one, far out of sight is cut to rather than chased across the world.
            var desired = new Vector3(target.Position.X + offset.X + ClearShift(camera), Height(camera), offset.Z);
            bool lost = camera != null && MathF.Abs(desired.X - Transform.Position.X) > ViewScreen.DesignWidth / camera.PixelsPerUnit;
            Transform.Position = lost ? desired : Vector3.Lerp(Transform.Position, desired, smoothSpeed);
        }

        if (is_allowed_to_zoom && camera != null)
        {
            camera.OrthographicSize = Lerp(camera.OrthographicSize, RestSize + zoomingFactor, ZoomEase);

            // Standing still, the camera still keeps the road's place on the screen while it zooms.
            if (!isFollowing && groundY != null)
            {
                Transform.Position = Transform.Position with { Y = Lerp(Transform.Position.Y, Height(camera), smoothSpeed) };
            }
        }
    }

    private float Height(Camera? camera) => groundY is { } ground && camera != null && restSize > 0f
        ? ground + ((offset.Y - ground) * camera.OrthographicSize / restSize)
        : offset.Y;

    /// <summary>How far right of the target the camera stands so that the target sits in the middle of the clear part.</summary>
    private float ClearShift(Camera? camera)
    {
        float fromMiddle = (ViewScreen.DesignWidth / 2f) - ((clearLeft + clearRight) / 2f);
        return camera == null ? 0f : fromMiddle / camera.PixelsPerUnit;
    }

    private static float Lerp(float from, float to, float t) => from + (to - from) * t;
}
