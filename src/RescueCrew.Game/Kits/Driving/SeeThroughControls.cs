using System.Numerics;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Kits.Driving;

/// <summary>
/// Fades a piece of the driving display at once while something the child must see lies under it, and brings it
/// back slowly when it is clear: a pedal keeps working faded, so the child can drive on to what shows through it.
/// </summary>
public sealed class SeeThroughControls : Component
{
    private const float Faded = 0.4f;
    private const float ReturnSeconds = 0.4f;

    private readonly List<Piece> pieces = [];
    private readonly List<InSight> things = [];

    /// <summary>A piece of the display: its area, and what of it is drawn, each with its own full colour.</summary>
    public void Add(RectTransform area, params Graphic[] drawn) =>
        pieces.Add(new Piece(area, [.. drawn.Select(g => (g, g.Color.A))]));

    /// <summary>Everything to keep in sight is built with the scene, shown or not.</summary>
    protected override void Start() => Engine.FindObjectsOfType(things, includeInactive: true);

    protected override void LateUpdate()
    {
        // Where the widgets are this frame, after the camera has moved.
        SceneObject.GetComponent<Canvas>()?.FollowCamera();
        float back = Engine.Time.DeltaTime / ReturnSeconds;
        foreach (Piece piece in pieces)
        {
            piece.Alpha = Covers(piece.Area) ? Faded : MathF.Min(1f, piece.Alpha + back);
            foreach ((Graphic graphic, float full) in piece.Drawn)
            {
                graphic.Color = graphic.Color.WithAlpha(full * piece.Alpha);
            }
        }
    }

    private bool Covers(RectTransform area)
    {
        if (!area.SceneObject.ActiveInHierarchy)
        {
            return false;
        }

        Vector3 middle = area.WorldCenter, scale = area.Transform.LossyScale;
        Vector2 half = area.Size * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)) / 2f;
        (Vector2 min, Vector2 max) = (new Vector2(middle.X, middle.Y) - half, new Vector2(middle.X, middle.Y) + half);
        foreach (InSight thing in things)
        {
            if (thing.SceneObject.ActiveInHierarchy && thing.IsWaiting && thing.Bounds() is var (low, high) && low.X < max.X && min.X < high.X && low.Y < max.Y && min.Y < high.Y)
            {
                return true;
            }
        }

        return false;
    }

    private sealed class Piece(RectTransform area, List<(Graphic Graphic, float Full)> drawn)
    {
        public RectTransform Area { get; } = area;

        public List<(Graphic Graphic, float Full)> Drawn { get; } = drawn;

        public float Alpha { get; set; } = 1f;
    }
}
