using RescueCrew.Platform.Core;
using RescueCrew.Platform.Hints;

namespace RescueCrew.Game.Kits.Hints;

/// <summary>
/// A hand that carries the next thing to its place, one after the other: it shows once something waits to be carried
/// and nothing is held for <see cref="WaitSeconds"/>, and follows the next thing as the child fits them.
/// </summary>
public sealed class CarryHint : Component
{
    public HintPath? Hand;
    public float WaitSeconds;

    /// <summary>The thing to carry next and its place, or null while nothing waits (one is held, a machine works).</summary>
    public Func<(Transform Thing, Transform Place)?>? Next;

    private float waited;

    protected override void Update()
    {
        if (Hand == null)
        {
            return;
        }

        (Transform Thing, Transform Place)? next = Next?.Invoke();
        waited = next == null ? 0f : waited + Time.DeltaTime;
        bool show = next != null && waited >= WaitSeconds;
        if (next is { } step)
        {
            (Hand.From, Hand.To) = step;
            if (Hand.SceneObject.GetComponent<Hint>() is { } shape)
            {
                (shape.Touch, shape.Goal) = step;
            }
        }

        if (Hand.SceneObject.ActiveSelf != show)
        {
            Hand.SceneObject.SetActive(show);
        }
    }
}
