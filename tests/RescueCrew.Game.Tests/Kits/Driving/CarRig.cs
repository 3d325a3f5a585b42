using System.Numerics;
using RescueCrew.Game.Garage.Vehicles;
using RescueCrew.Game.Kits.Driving;
using RescueCrew.Game.Shell;
using RescueCrew.Platform.Audio;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Physics;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Tests.Kits.Driving;

/// <summary>
/// A car floating in empty space (no gravity, nothing to touch): a body and two wheels on wheel joints, so
/// that every push shows as a change of speed of the whole car, m x dv = F x dt.
/// </summary>
internal sealed class CarRig
{
    public const float BodyMass = 2f;
    public const float WheelMass = 0.5f;
    public const float Power = 10f;

    public CarRig(bool kinematicBody = false)
    {
        Engine = new Engine(new EngineOptions { CatchComponentErrors = false, RandomSeed = 1 });
        Engine.Physics.Gravity = Vector2.Zero;
        Speakers = new RecordingAudioBackend();
        Engine.Audio.Backend = Speakers;
        SoundManager sounds = Engine.CreateObject("SoundManager").AddComponent<SoundManager>();
        sounds.VehicleSound = Source("engine");
        sounds.ReverseSound = Source("beeper");

        SceneObject body = Engine.CreateObject("Body");
        body.AddComponent<BoxCollider2D>(b => b.Size = new Vector2(3f, 1f));
        Body = body.AddComponent<Rigidbody2D>(r => (r.BodyType, r.GravityScale) = (kinematicBody ? BodyType2D.Kinematic : BodyType2D.Dynamic, 0f));
        BackWheel = Wheel(body, "Back", -1f);
        FrontWheel = Wheel(body, "Front", 1f);
        Needle = Engine.CreateObject("Needle");
        Readout = Engine.CreateObject("Readout").AddComponent<Text>();
        Car = body.AddComponent<CarController>(c =>
        {
            (c.MassValue, c.MaxVelocity, c.EnginePower, c.CenterOfMassPointX, c.CenterOfMassPointY) = (BodyMass, 5f, Power, 0.4f, 0.2f);
            (c.Body, c.BackWheel, c.FrontWheel, c.NeedleObject, c.VelocityText) = (Body, BackWheel, FrontWheel, Needle, Readout);
            c.IsActiveVehicle = true;
        });
        Engine.Step(1f / 50f);
    }

    public Engine Engine { get; }

    public RecordingAudioBackend Speakers { get; }

    public Rigidbody2D Body { get; }

    public WheelJoint2D BackWheel { get; }

    public WheelJoint2D FrontWheel { get; }

    public SceneObject Needle { get; }

    public Text Readout { get; }

    public CarController Car { get; }

    public static float TotalMass => BodyMass + (2 * WheelMass);

    /// <summary>The speed of the whole car (momentum over mass): the springy wheels may lead or lag the body a little.</summary>
    public float Speed => (Body.Velocity.X * BodyMass + (WheelBody(BackWheel).Velocity.X + WheelBody(FrontWheel).Velocity.X) * WheelMass) / TotalMass;

    public static Rigidbody2D WheelBody(WheelJoint2D wheel) => wheel.ConnectedBody!;

    /// <summary>Runs exactly the given number of fixed steps.</summary>
    public void Steps(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Engine.Step(EngineTime.FixedDeltaTime);
        }
    }

    /// <summary>A wheel on its own body, held by a sprung joint on the car body.</summary>
    private WheelJoint2D Wheel(SceneObject body, string name, float x)
    {
        SceneObject wheel = Engine.CreateObject(name);
        wheel.Transform.Position = new Vector3(x, -0.9f, 0f);
        wheel.AddComponent<CircleCollider2D>(c => c.Radius = 0.3f);
        Rigidbody2D wheelBody = wheel.AddComponent<Rigidbody2D>(r => (r.Mass, r.GravityScale) = (WheelMass, 0f));
        return body.AddComponent<WheelJoint2D>(j => (j.ConnectedBody, j.Anchor, j.Frequency, j.DampingRatio) = (wheelBody, new Vector2(x, -0.9f), 8f, 0.9f));
    }

    private AudioSource Source(string clip) =>
        Engine.CreateObject(clip).AddComponent<AudioSource>(s => (s.Clip, s.Loop) = (new AudioClip(clip, 1f), true));
}
