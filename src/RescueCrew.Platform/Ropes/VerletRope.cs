using System.Numerics;
using RescueCrew.Platform.Core;

namespace RescueCrew.Platform.Ropes;

/// <summary>
/// A hose or rope hanging between two ends: a chain of points moved by gravity and kept at their spacing,
/// pinned to <see cref="StartAnchor"/> and <see cref="EndAnchor"/> (a nozzle being carried pulls it along). It sags and
/// swings on its own; its length grows when the ends are pulled further apart than it is long, like a hose
/// unrolling, so a child can never tear it.
/// </summary>
public sealed class VerletRope : Component
{
    private const int Iterations = 12;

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
        }

        points[0] = from;
        points[^1] = to;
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
