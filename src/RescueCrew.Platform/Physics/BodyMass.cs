using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace RescueCrew.Platform.Physics;

/// <summary>
/// A body's mass and centre of mass as the game set them. Aether works both out again from the fixtures' density
/// whenever a fixture comes or goes or rotation is frozen, so they are put back after every such change.
/// </summary>
internal static class BodyMass
{
    public static void Apply(Body body, float? mass, Vector2? centerOfMass)
    {
        body.ResetMassData();
        if (body.BodyType != BodyType.Dynamic || (mass == null && centerOfMass == null))
        {
            return;
        }

        float shapesMass = body.Mass;
        Vector2 shapesCenter = body.LocalCenter.ToNumerics();

        // Aether's Inertia is about the body's origin; the shapes' own inertia is about their centre of mass.
        float shapesInertia = body.Inertia - (shapesMass * shapesCenter.LengthSquared());
        float newMass = mass ?? shapesMass;
        Vector2 newCenter = centerOfMass ?? shapesCenter;

        // The same shapes turning about the new centre, scaled to the new mass: setting Mass alone would leave a heavy
        // truck as easy to spin as the light box its shapes make.
        float inertia = (shapesInertia + (shapesMass * (newCenter - shapesCenter).LengthSquared())) * (newMass / shapesMass);
        body.Mass = newMass;
        body.LocalCenter = newCenter.ToAether();
        if (!body.FixedRotation && inertia > 0f)
        {
            body.Inertia = inertia + (newMass * newCenter.LengthSquared());
        }
    }
}
