using System.Numerics;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Rendering;

namespace RescueCrew.Game.Driving;

/// <summary>The driving camera: follows its target smoothly at a fixed height, and zooms out as the vehicle speeds up.</summary>
public sealed class CameraController : Component
{
    private const float ZoomEase = 0.1f;
    private const float ZoomOutStep = 0.3f;

    /// <summary>The view's half height while the vehicle stands; it widens with speed.</summary>
    public float restSize = 4f;
    public bool isFollowing = true;
    public bool isFixedFollowing;
    public bool is_allowed_to_zoom = true;
    public Transform? target;
    public float smoothSpeed = 0.125f;
    public Vector3 offset = new(0f, 0f, -10f);
    public bool zoom_uptoSpecificValue;
    public float zoom_uptoValue = 5f;
    public float zoomingFactor;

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
            var desired = new Vector3(target.Position.X + offset.X, offset.Y, offset.Z);
            Transform.Position = Vector3.Lerp(Transform.Position, desired, smoothSpeed);
        }

        if (is_allowed_to_zoom && camera != null)
        {
            camera.OrthographicSize = Lerp(camera.OrthographicSize, restSize + zoomingFactor, ZoomEase);
        }
    }

    private static float Lerp(float from, float to, float t) => from + (to - from) * t;
}
