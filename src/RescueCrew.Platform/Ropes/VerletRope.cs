using System.Numerics;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Rendering;

namespace RescueCrew.Platform.Ropes;

/// <summary>
/// A hose or rope hanging between two ends: a chain of points moved by gravity and kept at their spacing,
/// pinned to <see cref="StartAnchor"/> and <see cref="EndAnchor"/> (a nozzle being carried pulls it along). It sags and
/// swings on its own; its length grows when the ends are pulled further apart than it is long, like a hose
/// unrolling, so a child can never tear it. Given a floor, it lies down on it rather than sagging through.
/// </summary>
public sealed class VerletRope : Component
{
    private const int Iterations = 12;

    /// <summary>How much of its sliding speed a point on the floor keeps from one step to the next.</summary>
    private const float KeptSlide = 0.85f;

    private Vector2[] points = [];
    private Vector2[] previous = [];

    public Transform? StartAnchor { get; set; }

    public Transform? EndAnchor { get; set; }

    public int Segments { get; set; } = 16;

    /// <summary>Length at rest, in world units; the rope hangs when its ends are closer than this.</summary>
    public float Length { get; set; } = 4f;

    public float Gravity { get; set; } = 9.81f;

    /// <summary>How much of its speed a point keeps from one step to the next.</summary>
    public float Damping { get; set; } = 0.98f;

    public float Thickness { get; set; } = 0.14f;

    public Color Color { get; set; } = Color.FromHex("#2B2D42");

    /// <summary>The height of the ground under the rope, in world units; none lets it hang freely.</summary>
    public float? Floor { get; set; }

    /// <summary>A round-ended piece drawn along each link, outlined and lit, so the rope reads as a hose; none draws plain bars.</summary>
    public Sprite? Piece { get; set; }

    public Color OutlineColor { get; set; } = Color.FromHex("#2B2D42");

    /// <summary>The outline's width on either side, in world units.</summary>
    public float OutlineWidth { get; set; } = 0.03f;

    public int SortingOrder { get; set; }

    public IReadOnlyList<Vector2> Points => points;

    protected internal override void Start() => Lay();

    protected internal override void FixedUpdate()
    {
        if (StartAnchor == null || EndAnchor == null)
        {
            return;
        }

        if (points.Length != Segments + 1)
        {
            Lay();
        }

        float dt = EngineTime.FixedDeltaTime;
        var pull = new Vector2(0f, -Gravity * dt * dt);
        for (int i = 1; i < points.Length - 1; i++)
        {
            Vector2 velocity = (points[i] - previous[i]) * Damping;
            previous[i] = points[i];
            points[i] += velocity + pull;
        }

        Vector2 from = Flat(StartAnchor.Position);
        Vector2 to = Flat(EndAnchor.Position);
        float spacing = Math.Max(Length, Vector2.Distance(from, to) * 1.02f) / Segments;
        for (int k = 0; k < Iterations; k++)
        {
            points[0] = from;
            points[^1] = to;
            for (int i = 0; i < points.Length - 1; i++)
            {
                Vector2 delta = points[i + 1] - points[i];
                float distance = delta.Length();
                if (distance < 1e-5f)
                {
                    continue;
                }

                Vector2 correction = delta * ((distance - spacing) / distance * 0.5f);
                if (i > 0)
                {
                    points[i] += correction;
                }

                if (i + 1 < points.Length - 1)
                {
                    points[i + 1] -= correction;
                }
            }

            LieOnFloor();
        }

        points[0] = from;
        points[^1] = to;
        RubOnFloor();
    }

    private float Lowest => Floor is { } floor ? floor + (Thickness / 2f) : float.NegativeInfinity;

    /// <summary>Points that reach the floor rest on it.</summary>
    private void LieOnFloor()
    {
        float lowest = Lowest;
        for (int i = 1; i < points.Length - 1; i++)
        {
            points[i].Y = Math.Max(points[i].Y, lowest);
        }
    }

    /// <summary>On the floor a point stops falling, and the ground slows it as it slides, so the hose settles.</summary>
    private void RubOnFloor()
    {
        float lowest = Lowest;
        for (int i = 1; i < points.Length - 1; i++)
        {
            if (points[i].Y <= lowest + 1e-4f)
            {
                previous[i] = new Vector2(points[i].X - ((points[i].X - previous[i].X) * KeptSlide), points[i].Y);
            }
        }
    }

    /// <summary>Lays the rope straight from one end to the other, at rest.</summary>
    private void Lay()
    {
        int count = Math.Max(2, Segments + 1);
        points = new Vector2[count];
        previous = new Vector2[count];
        Vector2 from = StartAnchor != null ? Flat(StartAnchor.Position) : Flat(Transform.Position);
        Vector2 to = EndAnchor != null ? Flat(EndAnchor.Position) : from;
        for (int i = 0; i < count; i++)
        {
            points[i] = previous[i] = Vector2.Lerp(from, to, i / (float)(count - 1));
        }
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
