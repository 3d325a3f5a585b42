using System.Numerics;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Rendering;

namespace RescueCrew.Platform.UI;

/// <summary>
/// A widget's rectangle on the canvas, in canvas pixels. Its anchors pick a point (or, when they differ,
/// a stretch) of the parent's rectangle; the anchored position is the offset of the pivot from there.
/// The object's local position is the one source of truth, so a tween that moves the transform moves the widget.
/// </summary>
public sealed class RectTransform : Component
{
    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    public Vector2 AnchorMin { get; set; } = Middle;

    public Vector2 AnchorMax { get; set; } = Middle;

    public Vector2 Pivot { get; set; } = Middle;

    /// <summary>The size beyond what the anchors stretch over; with equal anchors simply the size.</summary>
    public Vector2 SizeDelta { get; set; }

    public Vector2 Size => ParentSize * (AnchorMax - AnchorMin) + SizeDelta;

    public Vector2 AnchoredPosition
    {
        get
        {
            Vector3 local = Transform.LocalPosition;
            return new Vector2(local.X, local.Y) - AnchorReference;
        }

        set
        {
            Vector2 position = AnchorReference + value;
            Transform.LocalPosition = new Vector3(position.X, position.Y, Transform.LocalPosition.Z);
        }
    }

    /// <summary>The rectangle relative to the object's position: its lower left corner and size.</summary>
    public (Vector2 Min, Vector2 Size) LocalRect
    {
        get
        {
            Vector2 size = Size;
            return (-Pivot * size, size);
        }
    }

    /// <summary>The middle of the rectangle in world space.</summary>
    public Vector3 WorldCenter
    {
        get
        {
            (Vector2 min, Vector2 size) = LocalRect;
            Vector2 centre = min + size / 2f;
            return Transform.TransformPoint(new Vector3(centre, 0f));
        }
    }

    public bool ContainsWorldPoint(Vector3 world)
    {
        Vector3 local = Transform.InverseTransformPoint(world);
        (Vector2 min, Vector2 size) = LocalRect;
        return local.X >= min.X && local.Y >= min.Y && local.X <= min.X + size.X && local.Y <= min.Y + size.Y;
    }

    /// <summary>Makes the rectangle cover its parent entirely, as a backdrop or a fading cover does.</summary>
    public void StretchToParent()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    private Vector2 ParentSize
    {
        get
        {
            SceneObject? parent = Transform.Parent?.SceneObject;
            if (parent == null)
            {
                return Vector2.Zero;
            }

            RectTransform? parentRect = parent.GetComponent<RectTransform>();
            if (parentRect != null)
            {
                return parentRect.Size;
            }

            return parent.GetComponent<Canvas>() != null ? new Vector2(ViewScreen.DesignWidth, ViewScreen.DesignHeight) : Vector2.Zero;
        }
    }

    private Vector2 ParentPivot => Transform.Parent?.SceneObject.GetComponent<RectTransform>()?.Pivot ?? Middle;

    private Vector2 AnchorReference
    {
        get
        {
            Vector2 parentSize = ParentSize;
            Vector2 anchor = AnchorMin + (AnchorMax - AnchorMin) * Pivot;
            return (anchor - ParentPivot) * parentSize;
        }
    }
}
