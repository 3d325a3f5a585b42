using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace RescueCrew.Platform.Physics;

/// <summary>
/// A pin: this object's body and the connected body (or the world) turn about one shared point, as a crane's hook
/// hangs from its arm. The connected body can be changed while the game runs: the pin then holds the new one.
/// </summary>
public sealed class HingeJoint2D : Joint2D
{
    private const float DegToRad = MathF.PI / 180f;

    private bool autoConfigureConnectedAnchor = true;
    private bool useLimits;
    private float lowerAngle;
    private float upperAngle;

    /// <summary>
    /// The connected anchor is worked out, each time the joint is made, as the point on the connected body (or in the
    /// world) under <see cref="Joint2D.Anchor"/>: the pin holds the bodies where they are. On by default.
    /// </summary>
    public bool AutoConfigureConnectedAnchor
    {
        get => autoConfigureConnectedAnchor;
        set => Remake(ref autoConfigureConnectedAnchor, value);
    }

    /// <summary>Whether the connected body's turn is held between <see cref="LowerAngle"/> and <see cref="UpperAngle"/>.</summary>
    public bool UseLimits
    {
        get => useLimits;
        set => Retune(ref useLimits, value);
    }

    /// <summary>Degrees, anticlockwise, from how the two bodies stood when the joint was made.</summary>
    public float LowerAngle
    {
        get => lowerAngle;
        set => Retune(ref lowerAngle, value);
    }

    /// <summary>Degrees, anticlockwise, from how the two bodies stood when the joint was made.</summary>
    public float UpperAngle
    {
        get => upperAngle;
        set => Retune(ref upperAngle, value);
    }

    private protected override Joint Make(Body own, Body connected)
    {
        if (autoConfigureConnectedAnchor)
        {
            ConnectedAnchor = connected.GetLocalPoint(own.GetWorldPoint(Anchor.ToAether())).ToNumerics();
        }

        return new RevoluteJoint(own, connected, Anchor.ToAether(), ConnectedAnchor.ToAether(), useWorldCoordinates: false);
    }

    private protected override void Tune(Joint made)
    {
        var hinge = (RevoluteJoint)made;
        hinge.LimitEnabled = useLimits;
        hinge.SetLimits(MathF.Min(lowerAngle, upperAngle) * DegToRad, MathF.Max(lowerAngle, upperAngle) * DegToRad);
    }
}
