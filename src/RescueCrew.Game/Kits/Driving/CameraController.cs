using System.Numerics;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Rendering;

namespace RescueCrew.Game.Kits.Driving;

/// <summary>
/// The driving camera: follows its target smoothly at a fixed height, and zooms out as the vehicle speeds up. It keeps
/// the target in the clear part of the view, between the driving controls, and widens the view at rest if the target
/// is too long to fit there.
/// </summary>
public sealed class CameraController : Component
{
    private const float ZoomEase = 0.1f;
    private const float HalfHeight = ViewScreen.DesignHeight / 2f;

    /// <summary>The view's half height while the vehicle stands, at the least; it widens with speed.</summary>
    public float BaseRestSize = 4f;

    /// <summary>The left and right edges of the clear part of the view, in design pixels from its left edge.</summary>
    public float ClearLeft;

    public float ClearRight = ViewScreen.DesignWidth;

    /// <summary>The target's length along the road, in world units.</summary>
    public float TargetLength;

    /// <summary>
    /// The height of the road, if the camera is to keep it where it is on the screen: the camera then rises as it
    /// zooms out, from the height in <see cref="Offset"/> at rest. Without it the camera keeps that height.
    /// </summary>
    public float? GroundY;
    public bool IsFollowing = true;
    public bool IsFixedFollowing;
    public bool IsAllowedToZoom = true;
    public Transform? Target;
    public float SmoothSpeed = 0.125f;
    public Vector3 Offset = new(0f, 0f, -10f);
    public float ZoomingFactor;

    /// <summary>The half height at rest: the scene's, or wider if the target and its lead do not fit in the clear part.</summary>
    public float RestSize
    {
        get
        {
            float clearHalf = (ClearRight - ClearLeft) / 2f;
            float fitting = clearHalf > 0f ? ((TargetLength / 2f) + MathF.Abs(Offset.X)) * HalfHeight / clearHalf : 0f;
            return MathF.Max(BaseRestSize, fitting);
        }
    }

    public void SetZoomingFactor(float value) => ZoomingFactor = MathF.Abs(value);

    protected override void Update()
    {
        if (IsFixedFollowing && Target != null)
        {
            Transform.Position = new Vector3(Target.Position.X, Offset.Y, Offset.Z);
        }
    }

    protected override void FixedUpdate()
    {
        Camera? camera = Camera.Main(Engine);
        if (IsFollowing && Target != null)
        {
            // A target put down elsewhere, or a new one, far out of sight is cut to rather than chased across the world.
            var desired = new Vector3(Target.Position.X + Offset.X + ClearShift(camera), Height(camera), Offset.Z);
            bool lost = camera != null && MathF.Abs(desired.X - Transform.Position.X) > ViewScreen.DesignWidth / camera.PixelsPerUnit;
            Transform.Position = lost ? desired : Vector3.Lerp(Transform.Position, desired, SmoothSpeed);
        }

        if (IsAllowedToZoom && camera != null)
        {
            camera.OrthographicSize = Lerp(camera.OrthographicSize, RestSize + ZoomingFactor, ZoomEase);

            // Standing still, the camera still keeps the road's place on the screen while it zooms.
            if (!IsFollowing && GroundY != null)
            {
                Transform.Position = Transform.Position with { Y = Lerp(Transform.Position.Y, Height(camera), SmoothSpeed) };
            }
        }
    }

    private float Height(Camera? camera) => GroundY is { } ground && camera != null && BaseRestSize > 0f
        ? ground + ((Offset.Y - ground) * camera.OrthographicSize / BaseRestSize)
        : Offset.Y;

    /// <summary>How far right of the target the camera stands so that the target sits in the middle of the clear part.</summary>
    private float ClearShift(Camera? camera)
    {
        float fromMiddle = (ViewScreen.DesignWidth / 2f) - ((ClearLeft + ClearRight) / 2f);
        return camera == null ? 0f : fromMiddle / camera.PixelsPerUnit;
    }

    private static float Lerp(float from, float to, float t) => from + (to - from) * t;
}
