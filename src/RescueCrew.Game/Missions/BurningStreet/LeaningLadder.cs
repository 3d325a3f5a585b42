using System.Numerics;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Rendering;
using RescueCrew.Platform.Tweening;

namespace RescueCrew.Game.Missions.BurningStreet;

/// <summary>
/// The truck's raised ladder, which leans from its foot and stretches until its top meets a window, wherever along
/// the window the truck has stopped, and stands up straight again as the child climbs down.
/// </summary>
public sealed class LeaningLadder : Component
{
    private Vector3 uprightPosition;
    private Vector3 uprightScale;
    private bool leaning;

    /// <summary>Leans the top onto a point in the world over the given time.</summary>
    public void LeanTo(Vector3 window, float seconds)
    {
        if (Transform.Parent is not { } truck || SceneObject.GetComponent<SpriteRenderer>()?.Sprite is not { } picture)
        {
            return;
        }

        if (!leaning)
        {
            (uprightPosition, uprightScale, leaning) = (Transform.LocalPosition, Transform.LocalScale, true);
        }

        // In the truck's own frame: from the foot of the upright ladder to the window.
        float length = picture.WorldHeight * uprightScale.Y;
        Vector3 foot = uprightPosition - new Vector3(0f, length / 2f, 0f);
        Vector3 reach = truck.InverseTransformPoint(window) with { Z = foot.Z } - foot;
        float degrees = MathF.Atan2(-reach.X, reach.Y) * 180f / MathF.PI;
        Transform.TweenLocalMove(foot + (reach / 2f), seconds);
        Transform.TweenLocalRotate(new Vector3(0f, 0f, degrees), seconds);
        Transform.TweenScale(uprightScale with { Y = uprightScale.Y * reach.Length() / length }, seconds);
    }

    /// <summary>Back upright where it stood, over the given time.</summary>
    public void Straighten(float seconds)
    {
        if (!leaning)
        {
            return;
        }

        leaning = false;
        Transform.TweenLocalMove(uprightPosition, seconds);
        Transform.TweenLocalRotate(Vector3.Zero, seconds);
        Transform.TweenScale(uprightScale, seconds);
    }
}
