using System.Numerics;
using RescueCrew.Platform.Core;

namespace RescueCrew.Game.Kits.Hints;

/// <summary>
/// A hint hand that glides from one thing to another over and over, showing the child what to carry where. It follows
/// both ends as they move (a driving truck, a screen button as the camera goes), so it is placed afresh every frame.
/// </summary>
public sealed class HintPath : Component
{
    public Transform? From;
    public Transform? To;
    public float Seconds = 1.2f;

    /// <summary>Where the hand rests at the end before it starts again, as a share of the glide.</summary>
    public float Rest = 0.35f;

    private float elapsed;

    protected override void OnEnable()
    {
        elapsed = 0f;
        Place();
    }

    protected override void Update()
    {
        elapsed += Engine.Time.DeltaTime;
        Place();
    }

    private void Place()
    {
        if (From == null || To == null || Seconds <= 0f)
        {
            return;
        }

        float cycle = Seconds * (1f + Rest);
        float t = Math.Min(1f, (elapsed % cycle) / Seconds);
        float eased = t * t * (3f - (2f * t));
        Vector3 at = Vector3.Lerp(From.Position, To.Position, eased);
        Transform.Position = at with { Z = Transform.Position.Z };
    }
}
