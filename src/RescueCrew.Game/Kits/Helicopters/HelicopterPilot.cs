using System.Numerics;
using RescueCrew.Platform.Animation;
using RescueCrew.Platform.Core;

namespace RescueCrew.Game.Kits.Helicopters;

/// <summary>
/// Flies a helicopter by the stick, the same in every helicopter mission: it glides inside its flight's box, its
/// body bobs on its hover motion while the stick rests, and where it has a tilt it leans into a sideways push.
/// </summary>
public sealed class HelicopterPilot(Transform helicopter, HelicopterFlight flight, HelicopterTilt? tilt = null)
{
    private readonly Transform body = helicopter.Find(FlyingHelicopter.BodyName)
        ?? throw new InvalidOperationException($"Helicopter '{helicopter.SceneObject.Name}' has no '{FlyingHelicopter.BodyName}' to fly");

    public void Step(Vector2 push, float deltaTime)
    {
        Animator? hover = body.SceneObject.GetComponent<Animator>();
        Vector3 from = helicopter.Position;
        Vector3 to = flight.Step(from, push, deltaTime);
        if (to != from)
        {
            helicopter.Position = to;
        }

        if (hover != null)
        {
            hover.Enabled = to == from;
        }

        if (tilt != null)
        {
            body.LocalEulerAngles = new Vector3(0f, 0f, tilt.Step(push.X, deltaTime));
        }
    }
}
