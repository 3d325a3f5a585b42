using System.Numerics;
using RescueCrew.Game.Kits.Driving;
using RescueCrew.Game.Missions.CarTransporter;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Physics;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Tests.Missions.CarTransporter;

/// <summary>
/// One parking place of the level in empty space, the level's parking bar, and a vehicle that glides where it is
/// put at the speed it is given (no gravity, no ground), so a test decides exactly where it stands and how it moves.
/// </summary>
internal sealed class ParkingRig
{
    public ParkingRig(string placeName, bool garage, Vector2 placeAt, Vector2 placeSize)
    {
        Engine = new Engine(new EngineOptions { CatchComponentErrors = false, RandomSeed = 1 });
        Engine.Physics.Gravity = Vector2.Zero;
        SceneObject bar = Engine.CreateObject("ParkingProgress");
        Fill = Engine.CreateObject("Fill", bar.Transform).AddComponent<Image>(i => i.FillAmount = 0f);
        bar.SetActive(false);
        MainController main = Engine.CreateObject("Driving").AddComponent<MainController>(m => m.ParkingProgObject = bar);
        Outside = Engine.CreateObject("GarageOutside");
        Outside.SetActive(false);
        Level = Engine.CreateObject("Scene").AddComponent<CarTransporterMission>(l => (l.MainController, l.GarageOutside) = (main, Outside));
        Bar = bar;

        Place = Engine.CreateObject(placeName);
        Place.Transform.Position = new Vector3(placeAt, 0f);
        Place.AddComponent<BoxCollider2D>(b => (b.Size, b.IsTrigger) = (placeSize, true));
        Place.AddComponent<ParkingPlaceTrigger>(p => (p.LevelScript, p.IsGarageParking) = (Level, garage));
    }

    public Engine Engine { get; }

    public CarTransporterMission Level { get; }

    public SceneObject Place { get; }

    public SceneObject Bar { get; }

    public Image Fill { get; }

    /// <summary>Shown by the unloading, so a test sees that the destination place completed.</summary>
    public SceneObject Outside { get; }

    /// <summary>A solid box named and tagged as asked, at a place and moving at a speed along the road.</summary>
    public Rigidbody2D AddMover(string name, Vector2 at, float speed, string tag = "car", float length = 2f)
    {
        SceneObject mover = Engine.CreateObject(name);
        mover.Tag = tag;
        mover.Transform.Position = new Vector3(at, 0f);
        mover.AddComponent<BoxCollider2D>(b => b.Size = new Vector2(length, 1f));
        Rigidbody2D body = mover.AddComponent<Rigidbody2D>(r => (r.GravityScale, r.LinearDrag) = (0f, 0f));
        Run(EngineTime.FixedDeltaTime);
        body.Velocity = new Vector2(speed, 0f);
        return body;
    }

    public void Run(float seconds)
    {
        for (float t = 0f; t < seconds - 1e-4f; t += EngineTime.FixedDeltaTime)
        {
            Engine.Step(EngineTime.FixedDeltaTime);
        }
    }
}
