using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace RescueCrew.Platform.Physics;

/// <summary>
/// A wheel on a spring: goes on the object of the vehicle's body, with the wheel as <see cref="Joint2D.ConnectedBody"/>.
/// The wheel turns about <see cref="Joint2D.ConnectedAnchor"/> (its middle, by default), freely or driven by the motor,
/// and is held on a spring at <see cref="Joint2D.Anchor"/> on the vehicle, free to move along <see cref="Axis"/> only.
/// The spring's stiffness comes from the wheel's mass: a heavy body on light wheels sags, or sinks to the ground.
/// Give wheels real mass (a tenth of the body's or more) or a higher <see cref="Frequency"/>.
/// </summary>
public sealed class WheelJoint2D : Joint2D
{
    private const float DegToRad = MathF.PI / 180f;

    private Vector2 axis = Vector2.UnitY;
    private float frequency = 4f;
    private float dampingRatio = 0.7f;
    private bool useMotor;
    private float motorSpeed;
    private float maxMotorTorque = 100f;

    /// <summary>The line the wheel slides along on its spring, in the vehicle body's local space: up, by default.</summary>
    public Vector2 Axis
    {
        get => axis;
        set
        {
            if (value == Vector2.Zero)
            {
                throw new ArgumentException("A wheel's axis needs a direction", nameof(value));
            }

            Remake(ref axis, value);
        }
    }

    /// <summary>How many times a second the spring bounces: higher is stiffer.</summary>
    public float Frequency
    {
        get => frequency;
        set => Retune(ref frequency, value);
    }

    /// <summary>0 bounces on and on, 1 settles without bouncing.</summary>
    public float DampingRatio
    {
        get => dampingRatio;
        set => Retune(ref dampingRatio, value);
    }

    public bool UseMotor
    {
        get => useMotor;
        set => Retune(ref useMotor, value);
    }

    /// <summary>Degrees per second the motor turns the wheel, anticlockwise: negative rolls the vehicle to the right.</summary>
    public float MotorSpeed
    {
        get => motorSpeed;
        set => Retune(ref motorSpeed, value);
    }

    /// <summary>The most torque, in newton metres, the motor has to reach its speed.</summary>
    public float MaxMotorTorque
    {
        get => maxMotorTorque;
        set => Retune(ref maxMotorTorque, value);
    }

    private protected override Joint Make(Body own, Body connected) =>
        new WheelJoint(own, connected, own.GetWorldPoint(Anchor.ToAether()), own.GetWorldVector(Vector2.Normalize(axis).ToAether()), useWorldCoordinates: true)
        {
            LocalAnchorA = Anchor.ToAether(),
            LocalAnchorB = ConnectedAnchor.ToAether(),
        };

    private protected override void Tune(Joint made)
    {
        var wheel = (WheelJoint)made;
        wheel.Frequency = frequency;
        wheel.DampingRatio = dampingRatio;
        wheel.MotorEnabled = useMotor;
        wheel.MotorSpeed = motorSpeed * DegToRad;
        wheel.MaxMotorTorque = maxMotorTorque;
    }
}
