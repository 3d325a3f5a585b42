using System.Numerics;
using RescueCrew.Driver;
using RescueCrew.Game.Kits.Driving;
using RescueCrew.Game.Missions.RoadAccidents;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Physics;

namespace RescueCrew.Game.Tests.Missions.RoadAccidents;

/// <summary>A road accident mission opened headless, and the few moves a test makes that a child cannot.</summary>
internal sealed class AccidentRig
{
    public AccidentRig(string mission)
    {
        Game = new TestGame();
        Game.StartAt(mission);
        Script = Driver.Get<RoadAccident>();
    }

    public TestGame Game { get; }

    public GameDriver Driver => Game.Driver;

    public RoadAccident Script { get; }

    public CarController Ambulance => Script.Ambulance!;

    /// <summary>Clips heard so far, in order.</summary>
    public List<string> Heard => [.. Game.Speakers.AudiblePlays];

    public bool ControlsShown => Driver.IsShown("GasPedal");

    /// <summary>Waits for the accident and for the phone to settle, ready for the first key.</summary>
    public AccidentRig AtThePhone()
    {
        Driver.RunUntil(() => Driver.IsShown(RoadAccidentPlay.PhoneKeys[0]), "the phone after the accident", timeoutSeconds: 15f);
        Driver.RunFor(0.6f);
        return this;
    }

    /// <summary>Calls for help and waits until the ambulance can be driven.</summary>
    public AccidentRig AmbulanceReady()
    {
        RoadAccidentPlay.CallForHelp(Driver);
        Driver.RunUntil(() => ControlsShown, "the pedals for the ambulance", timeoutSeconds: 5f);
        return this;
    }

    /// <summary>Drives the ambulance to the patient and waits for the stretcher to stand out of it.</summary>
    public AccidentRig StretcherOut()
    {
        RoadAccidentPlay.DriveUntilStopped(Driver, "the ambulance to reach the patient");
        Driver.RunFor(1.5f);
        return this;
    }

    /// <summary>Puts the patient on the stretcher and waits until the ambulance can be driven again.</summary>
    public AccidentRig PatientLoaded()
    {
        RoadAccidentPlay.PutPatientOnStretcher(Driver);
        Driver.RunUntil(() => ControlsShown, "the pedals for the drive to the hospital", timeoutSeconds: 5f);
        return this;
    }

    /// <summary>Puts a vehicle down further along the road, its wheels with it, at rest.</summary>
    public void Shift(CarController car, float dx)
    {
        foreach (Transform part in car.AllTyres.Select(t => t.Transform).Prepend(car.Transform))
        {
            part.Position += new Vector3(dx, 0f, 0f);
            if (part.SceneObject.GetComponent<Rigidbody2D>() is { } body)
            {
                (body.Velocity, body.AngularVelocity) = (Vector2.Zero, 0f);
            }
        }

        Driver.Frame();
    }

    /// <summary>A plain solid box of a car's size on the road, named as asked, gliding on at the speed given.</summary>
    public Rigidbody2D AddCar(string name, float x, float speed)
    {
        SceneObject box = Game.Engine.CreateObject(name);
        box.Transform.Position = new Vector3(x, Script.Car!.Transform.Position.Y, 0f);
        box.AddComponent<BoxCollider2D>(b => (b.Size, b.Friction) = (new Vector2(3.5f, 1.1f), 0f));
        Rigidbody2D body = box.AddComponent<Rigidbody2D>(r => r.Mass = 2f);
        Driver.Frame();
        body.Velocity = new Vector2(speed, 0f);
        return body;
    }

    public float PlaceX(string place) => Driver.FindAny(place).Transform.Position.X;
}
