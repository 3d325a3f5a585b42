using System.Numerics;
using RescueCrew.Game.Shell;
using RescueCrew.Platform.Audio;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Particles;
using RescueCrew.Platform.Physics;
using RescueCrew.Platform.Rendering;
using RescueCrew.Platform.Tweening;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Driving;

/// <summary>
/// Makes a side-view vehicle drivable: pushes its wheels, shifts its weight, brakes with drag that ramps up,
/// locks its tyres for the hand brake, and drives the speedometer while it is the active vehicle.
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

    private Tween? needleTween;

    public float mass_value;
    public float max_velocity;
    public float enginePower;
    public float centerOfMassPoint_x;
    public float centerOfMassPoint_y;
    public bool isFWD;
    public bool isTruck;
    public WheelJoint2D? backWheel;
    public WheelJoint2D? frontWheel;
    public WheelJoint2D? backWheel_F;
    public Rigidbody2D? rb;
    public ParticleSystem? smoke;
    public ParticleSystem? skidSmoke;
    public List<SceneObject> allTyres = [];
    public float breakValue = BrakeStart;
    public bool acceleratorPressed;
    public bool breakPressed;
    public bool isNutralGear;
    public bool isDriveGear;
    public bool isReverseGear;
    public bool isActiveVehicle;
    public SceneObject? gearHandle;
    public Transform?[] gearHandlePos = new Transform?[3];
    public SceneObject?[] gearLights = new SceneObject?[3];
    public AudioSource? vehicle_sound;
    public SceneObject? needleObj;
    public Text? velocityTxt;
    public int currentVelocity;
    public float needle_z;

    /// <summary>The body's speed along the road, forward positive: the speed of the vehicle everywhere in the game.</summary>
    public float Speed => rb?.Velocity.X ?? 0f;

    /// <summary>How long the vehicle's picture is along the road, in world units.</summary>
    public float Length => SceneObject.GetComponent<SpriteRenderer>() is { Sprite: { } picture } ? picture.WorldWidth * MathF.Abs(Transform.LossyScale.X) : 0f;

    public void SetCarParameters(float mass, float max_velocity, float engine_power, float centerOfMass_x, float centerOfMass_y, bool isFWD)
    {
        // The layout flag is kept as the vehicle was built: a three-wheeled truck would otherwise stop pushing its third wheel.
        _ = isFWD;
        mass_value = mass;
        this.max_velocity = max_velocity;
        enginePower = engine_power;
        centerOfMassPoint_x = centerOfMass_x;
        centerOfMassPoint_y = centerOfMass_y;
        if (rb != null)
        {
            rb.Mass = mass;
        }
    }

    public void GearShift(int n)
    {
        if (n is < Drive or > Reverse)
        {
            return;
        }

        if (gearHandle != null && gearHandlePos[n] is { } anchor)
        {
            SlideHandle(gearHandle.Transform, anchor);
        }

        foreach (SceneObject? light in gearLights)
        {
            light?.SetActive(false);
        }

        gearLights[n]?.SetActive(true);
        (isDriveGear, isNutralGear, isReverseGear) = (n == Drive, n == Neutral, n == Reverse);
    }

    public void AcceleratorPressed()
    {
        acceleratorPressed = true;
        smoke?.Play();
    }

    public void AcceleratorUp()
    {
        acceleratorPressed = false;
        smoke?.Stop();
    }

    public void BreakPressed() => breakPressed = true;

    public void BreakUp()
    {
        breakValue = BrakeStart;
        SetWheelDrag(0f);
        breakPressed = false;
    }

    public void ApplyHandBreak()
    {
        SetTyresFrozen(true);
        skidSmoke?.Play();
    }

    public void ReleaseHandBreak() => SetTyresFrozen(false);

    protected override void Start()
    {
        if (rb != null)
        {
            rb.Mass = mass_value;
        }
    }

    protected override void FixedUpdate()
    {
        if (rb == null)
        {
            return;
        }

        if (!isActiveVehicle)
        {
            // A vehicle a scene script has stopped still holds the display until another takes it: it reads 0 once it stands.
            ShowSpeed(Speed);
            return;
        }

        float v = Speed;
        SoundManager? sounds = SoundManager.instance;
        if (acceleratorPressed)
        {
            PlayIfSilent(sounds?.vehicle_sound);
            if (v < max_velocity)
            {
                Accelerate(v, sounds);
            }
        }
        else if (breakPressed)
        {
            if (breakValue < BrakeLimit)
            {
                breakValue += BrakeRamp;
            }

            if (v > 1f)
            {
                rb.CenterOfMass = new Vector2(centerOfMassPoint_x, -centerOfMassPoint_y);
            }
            else if (v < -1f)
            {
                rb.CenterOfMass = new Vector2(-centerOfMassPoint_x, -centerOfMassPoint_y);
            }

            SetWheelDrag(breakValue);
            if (MathF.Abs(v) > SkidSpeed && skidSmoke is { IsEmitting: false })
            {
                skidSmoke.Play();
            }
        }
        else
        {
            rb.CenterOfMass = Vector2.Zero;
            sounds?.vehicle_sound?.Stop();
            sounds?.reverse_sound?.Stop();
        }

        ShowSpeed(v);
    }

    private void Accelerate(float v, SoundManager? sounds)
    {
        if (isDriveGear)
        {
            Push(+enginePower);
            rb!.CenterOfMass = new Vector2(-centerOfMassPoint_x, -centerOfMassPoint_y);
        }
        else if (isReverseGear && v > -max_velocity)
        {
            Push(-enginePower);
            PlayIfSilent(sounds?.reverse_sound);
            rb!.CenterOfMass = new Vector2(centerOfMassPoint_x, -centerOfMassPoint_y);
        }
        else
        {
            rb!.CenterOfMass = Vector2.Zero;
        }
    }

    /// <summary>The pushes of one step: forward on the driven wheels, backward on the front wheel only.</summary>
    private void Push(float power)
    {
        var force = new Vector2(power, 0f);
        bool forward = power > 0f;
        if (isFWD)
        {
            WheelBody(forward ? backWheel : frontWheel)?.AddForce(force);
            WheelBody(frontWheel)?.AddForce(force);
        }
        else if (isTruck)
        {
            WheelBody(forward ? backWheel : frontWheel)?.AddForce(force);
            WheelBody(frontWheel)?.AddForce(force);
            WheelBody(backWheel_F)?.AddForce(force);
        }
        else
        {
            WheelBody(forward ? backWheel : frontWheel)?.AddForce(force);
        }
    }

    private void ShowSpeed(float v)
    {
        needle_z = v * -10f;
        if (needleObj != null)
        {
            // The needle turns in its own frame, where zero is the dial's slow end; each step starts its tween over towards the new reading.
            Transform needle = needleObj.Transform;
            if (v > 0.5f && v < 15f)
            {
                needleTween = needle.TweenLocalRotate(new Vector3(0f, 0f, needle_z), 2f * Time.TimeScale, needleTween);
            }
            else
            {
                Engine.Tweens.Kill(needle);
                needle.LocalRotation = Quaternion.Identity;
            }
        }

        currentVelocity = (int)(v * 12f);
        if (velocityTxt != null)
        {
            velocityTxt.Content = NumberTexts.Of(currentVelocity);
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

    private void SetWheelDrag(float drag)
    {
        SetWheelDrag(frontWheel, drag);
        SetWheelDrag(backWheel, drag);
        if (isTruck)
        {
            SetWheelDrag(backWheel_F, drag);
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
        foreach (SceneObject tyre in allTyres)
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
        return carrier != null && carrier == rb ? joint!.ConnectedBody : carrier;
    }

    private static void PlayIfSilent(AudioSource? source)
    {
        if (source is { IsPlaying: false })
        {
            source.Play();
        }
    }
}
