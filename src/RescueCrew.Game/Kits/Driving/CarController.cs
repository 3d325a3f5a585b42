using System.Numerics;
using RescueCrew.Game.Shell;
using RescueCrew.Platform.Audio;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Particles;
using RescueCrew.Platform.Physics;
using RescueCrew.Platform.Rendering;
using RescueCrew.Platform.Tweening;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Kits.Driving;

/// <summary>
/// Makes a side-view vehicle drivable: pushes its wheels, shifts its weight, brakes with drag that ramps up,
/// locks its tyres for the hand brake, and drives the speedometer while it is the active vehicle. Like a toy car,
/// it rolls to a stop when no pedal is held, and stops quickly on the brake or when nobody drives it.
/// Gear 0 is drive, 1 neutral, 2 reverse.
/// </summary>
public sealed class CarController : Component
{
    public const int Drive = 0;
    public const int Neutral = 1;
    public const int Reverse = 2;

    private const float BrakeStart = 10f;
    private const float BrakeLimit = 50f;
    private const float BrakeRamp = 0.03f;

    /// <summary>Braking at more than this speed scrubs the tyres: the skid smoke puffs.</summary>
    private const float SkidSpeed = 2.5f;

    /// <summary>Seconds a released vehicle takes to roll to a stop from its top speed on the flat.</summary>
    private const float CoastSeconds = 2f;

    /// <summary>Seconds the brake, or a vehicle nobody drives, takes to stop from its top speed.</summary>
    private const float BrakeSeconds = 0.5f;

    private Tween? needleTween;

    public float MassValue;
    public float MaxVelocity;
    public float EnginePower;
    public float CenterOfMassPointX;
    public float CenterOfMassPointY;
    public bool IsFrontWheelDrive;
    public bool IsTruck;
    public WheelJoint2D? BackWheel;
    public WheelJoint2D? FrontWheel;
    public WheelJoint2D? BackWheelF;
    public Rigidbody2D? Body;
    public ParticleSystem? Smoke;
    public ParticleSystem? SkidSmoke;
    public List<SceneObject> AllTyres = [];
    public float BrakeValue = BrakeStart;
    public bool IsAcceleratorPressed;
    public bool IsBrakePressed;
    public bool IsNeutralGear;
    public bool IsDriveGear;
    public bool IsReverseGear;
    public bool IsActiveVehicle;
    public SceneObject? GearHandle;
    public Transform?[] GearHandlePosition = new Transform?[3];
    public SceneObject?[] GearLights = new SceneObject?[3];
    public AudioSource? VehicleSound;
    public SceneObject? NeedleObject;
    public Text? VelocityText;
    public int CurrentVelocity;
    public float NeedleZ;

    /// <summary>The body's speed along the road, forward positive: the speed of the vehicle everywhere in the game.</summary>
    public float Speed => Body?.Velocity.X ?? 0f;

    /// <summary>How long the vehicle's picture is along the road, in world units.</summary>
    public float Length => SceneObject.GetComponent<SpriteRenderer>() is { Sprite: { } picture } ? picture.WorldWidth * MathF.Abs(Transform.LossyScale.X) : 0f;

    public void SetCarParameters(float mass, float maxVelocity, float enginePower, float centerOfMassX, float centerOfMassY, bool isFWD)
    {
        // The layout flag is kept as the vehicle was built: a three-wheeled truck would otherwise stop pushing its third wheel.
        _ = isFWD;
        MassValue = mass;
        this.MaxVelocity = maxVelocity;
        EnginePower = enginePower;
        CenterOfMassPointX = centerOfMassX;
        CenterOfMassPointY = centerOfMassY;
        if (Body != null)
        {
            Body.Mass = mass;
        }
    }

    public void GearShift(int n)
    {
        if (n is < Drive or > Reverse)
        {
            return;
        }

        if (GearHandle != null && GearHandlePosition[n] is { } anchor)
        {
            SlideHandle(GearHandle.Transform, anchor);
        }

        foreach (SceneObject? light in GearLights)
        {
            light?.SetActive(false);
        }

        GearLights[n]?.SetActive(true);
        (IsDriveGear, IsNeutralGear, IsReverseGear) = (n == Drive, n == Neutral, n == Reverse);
    }

    public void AcceleratorPressed()
    {
        IsAcceleratorPressed = true;
        Smoke?.Play();
    }

    public void AcceleratorUp()
    {
        IsAcceleratorPressed = false;
        Smoke?.Stop();
    }

    public void BrakePressed() => IsBrakePressed = true;

    public void BreakUp()
    {
        BrakeValue = BrakeStart;
        SetWheelDrag(0f);
        IsBrakePressed = false;
    }

    public void ApplyHandBreak()
    {
        SetTyresFrozen(true);
        SkidSmoke?.Play();
    }

    public void ReleaseHandBreak() => SetTyresFrozen(false);

    protected override void Start()
    {
        if (Body != null)
        {
            Body.Mass = MassValue;
        }
    }

    protected override void FixedUpdate()
    {
        if (Body == null)
        {
            return;
        }

        if (!IsActiveVehicle)
        {
            // Nobody drives it (a dialog, a scene's own moment): it stops rather than roll on down the road.
            HoldWheels(BrakeSeconds);

            // A vehicle a scene script has stopped still holds the display until another takes it: it reads 0 once it stands.
            ShowSpeed(Speed);
            return;
        }

        HoldWheels(IsAcceleratorPressed ? 0f : IsBrakePressed ? BrakeSeconds : CoastSeconds);
        float v = Speed;
        SoundManager? sounds = Engine.Sounds;
        if (IsAcceleratorPressed)
        {
            PlayIfSilent(sounds?.VehicleSound);
            if (v < MaxVelocity)
            {
                Accelerate(v, sounds);
            }
        }
        else if (IsBrakePressed)
        {
            if (BrakeValue < BrakeLimit)
            {
                BrakeValue += BrakeRamp;
            }

            if (v > 1f)
            {
                Body.CenterOfMass = new Vector2(CenterOfMassPointX, -CenterOfMassPointY);
            }
            else if (v < -1f)
            {
                Body.CenterOfMass = new Vector2(-CenterOfMassPointX, -CenterOfMassPointY);
            }

            SetWheelDrag(BrakeValue);
            if (MathF.Abs(v) > SkidSpeed && SkidSmoke is { IsEmitting: false })
            {
                SkidSmoke.Play();
            }
        }
        else
        {
            Body.CenterOfMass = Vector2.Zero;
            sounds?.VehicleSound?.Stop();
            sounds?.ReverseSound?.Stop();
        }

        ShowSpeed(v);
    }

    private void Accelerate(float v, SoundManager? sounds)
    {
        if (IsDriveGear)
        {
            Push(+EnginePower);
            Body!.CenterOfMass = new Vector2(-CenterOfMassPointX, -CenterOfMassPointY);
        }
        else if (IsReverseGear && v > -MaxVelocity)
        {
            Push(-EnginePower);
            PlayIfSilent(sounds?.ReverseSound);
            Body!.CenterOfMass = new Vector2(CenterOfMassPointX, -CenterOfMassPointY);
        }
        else
        {
            Body!.CenterOfMass = Vector2.Zero;
        }
    }

    /// <summary>The pushes of one step: forward on the driven wheels, backward on the front wheel only.</summary>
    private void Push(float power)
    {
        var force = new Vector2(power, 0f);
        bool forward = power > 0f;
        if (IsFrontWheelDrive)
        {
            WheelBody(forward ? BackWheel : FrontWheel)?.AddForce(force);
            WheelBody(FrontWheel)?.AddForce(force);
        }
        else if (IsTruck)
        {
            WheelBody(forward ? BackWheel : FrontWheel)?.AddForce(force);
            WheelBody(FrontWheel)?.AddForce(force);
            WheelBody(BackWheelF)?.AddForce(force);
        }
        else
        {
            WheelBody(forward ? BackWheel : FrontWheel)?.AddForce(force);
        }
    }

    private void ShowSpeed(float v)
    {
        NeedleZ = v * -10f;
        if (NeedleObject != null)
        {
            // The needle turns in its own frame, where zero is the dial's slow end; each step starts its tween over towards the new reading.
            Transform needle = NeedleObject.Transform;
            if (v > 0.5f && v < 15f)
            {
                needleTween = needle.TweenLocalRotate(new Vector3(0f, 0f, NeedleZ), 2f * Time.TimeScale, needleTween);
            }
            else
            {
                Engine.Tweens.Kill(needle);
                needle.LocalRotation = Quaternion.Identity;
            }
        }

        CurrentVelocity = (int)(v * 12f);
        if (VelocityText != null)
        {
            VelocityText.Content = NumberTexts.Of(CurrentVelocity);
        }
    }

    /// <summary>
    /// The handle and its slots sit on the screen layer, which moves and zooms with the camera: the handle slides to
    /// where the slot lies within the handle's own parent, which stays put on screen.
    /// </summary>
    private static void SlideHandle(Transform handle, Transform slot)
    {
        Vector3 goal = handle.Parent?.InverseTransformPoint(slot.Position) ?? slot.Position;
        handle.SceneObject.Engine.Tweens.Kill(handle);
        handle.TweenLocalMove(goal, 1f);
    }

    /// <summary>
    /// The wheel motors hold the wheels still against the body with just enough torque to stop the vehicle from its
    /// top speed in about that many seconds, through the tyres' grip; 0 lets the wheels turn freely. Joints are
    /// touched only when a value changes: each change wakes the bodies, and a parked vehicle should sleep.
    /// </summary>
    private void HoldWheels(float seconds)
    {
        int wheels = (BackWheel != null ? 1 : 0) + (FrontWheel != null ? 1 : 0) + (IsTruck && BackWheelF != null ? 1 : 0);
        if (wheels == 0)
        {
            return;
        }

        // The force that stops the whole vehicle, wheels and all, shared by its wheels.
        float force = seconds > 0f ? MaxVelocity / seconds * (Body!.Mass + WheelMass(BackWheel) + WheelMass(FrontWheel) + (IsTruck ? WheelMass(BackWheelF) : 0f)) / wheels : 0f;
        HoldWheel(BackWheel, force);
        HoldWheel(FrontWheel, force);
        if (IsTruck)
        {
            HoldWheel(BackWheelF, force);
        }
    }

    private void HoldWheel(WheelJoint2D? joint, float force)
    {
        if (joint == null)
        {
            return;
        }

        bool hold = force > 0f;
        if (joint.UseMotor != hold)
        {
            joint.UseMotor = hold;
        }

        if (!hold)
        {
            return;
        }

        float torque = force * TyreRadius(joint);
        if (joint.MotorSpeed != 0f)
        {
            joint.MotorSpeed = 0f;
        }

        if (joint.MaxMotorTorque != torque)
        {
            joint.MaxMotorTorque = torque;
        }
    }

    private float WheelMass(WheelJoint2D? joint) => WheelBody(joint)?.Mass ?? 0f;

    private float TyreRadius(WheelJoint2D joint) =>
        WheelBody(joint) is { } wheel && wheel.SceneObject.GetComponent<CircleCollider2D>() is { } tyre ? tyre.Radius * MathF.Abs(wheel.Transform.LossyScale.X) : 0f;

    private void SetWheelDrag(float drag)
    {
        SetWheelDrag(FrontWheel, drag);
        SetWheelDrag(BackWheel, drag);
        if (IsTruck)
        {
            SetWheelDrag(BackWheelF, drag);
        }
    }

    private void SetWheelDrag(WheelJoint2D? wheel, float drag)
    {
        if (WheelBody(wheel) is { } body)
        {
            body.LinearDrag = drag;
        }
    }

    private void SetTyresFrozen(bool frozen)
    {
        foreach (SceneObject tyre in AllTyres)
        {
            if (tyre.GetComponent<Rigidbody2D>() is { } body)
            {
                body.FreezeRotation = frozen;
            }
        }
    }

    /// <summary>The wheel's own body: the joint's connected body when the joint sits on the car body, else the body the joint sits on.</summary>
    public Rigidbody2D? WheelBody(WheelJoint2D? joint)
    {
        Rigidbody2D? carrier = joint?.SceneObject.GetComponent<Rigidbody2D>();
        return carrier != null && carrier == Body ? joint!.ConnectedBody : carrier;
    }

    private static void PlayIfSilent(AudioSource? source)
    {
        if (source is { IsPlaying: false })
        {
            source.Play();
        }
    }
}
