/*
 * Builds the car accident scene in a single call to Build, which lays the road first and then sets
 * the cars, the fires, the fire truck and the screen buttons on it. The mission script is created
 * early, because the crash handler, the truck rig and the fire counter are each handed a reference
 * to it, and its fields are filled in as the objects they point to come into being. In play, the
 * crashing car meets the parked one and its handler calls the script; the truck's water then works
 * on three fires, which the counter finds by the names of their boxes.
 */
using System.Numerics;
using RescueCrew.Game.Garage.Vehicles;
using RescueCrew.Game.Interaction;
using RescueCrew.Game.Kits.Driving;
using RescueCrew.Game.Kits.FireTruck;
using RescueCrew.Game.Kits.Fires;
using RescueCrew.Game.Missions.CarTransporter;
using RescueCrew.Game.Scenes;
using RescueCrew.Platform.Audio;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Particles;
using RescueCrew.Platform.Physics;
using RescueCrew.Platform.Rendering;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Missions.BurningCar;

/// <summary>
/// The car accident fire: a road with a parked car, a car that drives into it, the fire truck waiting out of sight
/// behind, and the truck's panel, gauges and refills on the screen.
/// </summary>
public static class BurningCarScene
{
    private const float Ground = FireStreet.Ground;
    private const float CarScale = 0.7f;
    private const float CrashCarX = -4f;
    private const float ParkedCarX = 9f;
    private const float TruckX = -12f;
    private const float FireLineX = -1f;
    private const float RoadFrom = -40f;
    private const float RoadTo = 40f;
    private const float StartViewSize = 5f;

    /// <summary>Hits of water each fire takes before it goes out.</summary>
    public const int HitsPerFire = 30;

    /// <summary>
    /// The parked car borrows from this description too: its tyres use these wheels, and both cars
    /// take their height from this wheel drop.
    /// </summary>
    private static readonly SideViewCar CrashCar = new("Car1", FireBrigadePictures.CrashCar, TransporterPictures.JeepWheels, CarScale, "engine_tow_truck")
    {
        BodyMass = 2f,
        MaxVelocity = 5f,
        EnginePower = 12f,
        CenterOfMass = new Vector2(0.5f, 0.4f),
    };

    public static void Build(Scene scene, GameContent content)
    {
        var kit = new SceneKit(scene);
        (MainController main, Canvas hud) = FireStreet.Add(kit, content, RoadFrom, RoadTo, CrashCarX - 1f, cameraHeight: 1f, StartViewSize, zooms: true);
        BurningCarMission script = scene.CreateObject("FB_CarAccident").AddComponent<BurningCarMission>();
        float carY = Ground + FireTruckRig.WheelDrop(CrashCar) + 0.05f;
        CarController car1 = DrivableVehicles.AddCar(scene, content, scene.CreateObject("CrashCar").Transform, CrashCar, new Vector3(CrashCarX, carY, 0f));
        // The script is handed over here so that the first meeting with the parked car can reach
        // CarCollided; without it the crash would pass unnoticed.
        car1.SceneObject.AddComponent<CarAccidentCollision>(c => c.Script = script);
        script.Car1 = car1;
        SceneObject car2 = ParkedCar(scene, new Vector3(ParkedCarX, carY, 0f));
        // Positions are in each car's own space: the crashing car drives to the right, so its mark
        // sits at +1.3, while the parked car is hit on its left, at -1.4.
        script.CrashScratches.AddRange([
            Damage(scene, car1.Transform, new Vector3(1.3f, 0.2f, 0f)),
            Damage(scene, car2.Transform, new Vector3(-1.4f, 0.1f, 0f)),
            Damage(scene, car2.Transform, new Vector3(-0.4f, 0.5f, 0f)),
        ]);
        // Placed in world space at x = 9 - 2 = 7, on the side the crashing car comes from, and
        // tied to neither car.
        script.CarExplosionParticles = Explosion(scene, new Vector3(ParkedCarX - 2f, carY + 0.4f, 0f));

        // Each fire's box is named for the water to find; the parked car burns at its front and on its roof.
        script.CarFireParticles = FireEffects.Add(scene, "CarFire", car1.Transform, new Vector3(0.8f, 0.6f, 0f), HitsPerFire);
        script.Car2FirePar1 = FireEffects.Add(scene, "Car2FireFront", car2.Transform, new Vector3(-1f, 0.6f, 0f), HitsPerFire);
        script.Car2FirePar2 = FireEffects.Add(scene, "Car2FireBack", car2.Transform, new Vector3(0.8f, 0.9f, 0f), HitsPerFire);
        // The order here decides the box numbers below: the crashing car's fire gets
        // FireCollider1, the parked car's get 2 and 3.
        Fire[] fires = [script.CarFireParticles, script.Car2FirePar1, script.Car2FirePar2];

        main.Vehicle = car1;
        // The crash is watched, not driven, so the pedals stay hidden until the fire truck takes
        // over.
        main.ControlsUi!.SetActive(false);
        script.MainController = main;
        script.ControlsUi = main.ControlsUi;

        FireTruckRig.Parts truck = FireTruckRig.Add(scene, content, kit, hud, new Vector3(TruckX, Ground, 0f), script);
        (script.FireTruckRoot, script.FireBrigadeTruck, script.FireTruck) = (truck.Root, truck.Car, truck.Controller);
        (script.FireBrigadeController, script.FuelBarObject) = (truck.Panel, truck.FuelGauge);
        (script.WaterPipeStartPoint, script.WaterPipeStartPointPosition) = (truck.HoseStart, truck.HoseStartSeat);
        script.HoseHint = truck.HoseHint;
        // Only the hose is needed for these fires, so the ladder's hint is put away.
        truck.LadderHint.SetActive(false);
        truck.NozzleHint.Fires.AddRange(fires);
        FireTruckRig.StopAtTheFires(kit, main, truck.NozzleHint);
        truck.Water.SceneObject.AddComponent<BurningCarFireCounter>(t =>
        {
            t.FireFight = script;
            for (int i = 0; i < fires.Length; i++)
            {
                // The key and the name of the box must stay the same text, since the name is what
                // ties a box to its fire.
                t.Fires[$"FireCollider{i + 1}"] = fires[i];
                FireEffects.AddBox(scene, $"FireCollider{i + 1}", fires[i]);
            }
        });
        script.FireLine = WorldKit.AddPoint(scene, "FireLine", new Vector3(FireLineX, Ground, 0f));
        script.HoseLine = FireTruckRig.Voice(scene, content, "HoseLine", "hint_hose_on");

        RouterSetup.Add(kit, hud, home: true, back: false, next: false);
        script.FadingLayer = kit.AddFullScreenImage(hud, "FadingLayer", null, Color.Black.WithAlpha(0f));
        // The layer covers the whole screen even while transparent, so it must let taps through to
        // the buttons beneath.
        script.FadingLayer.RaycastTarget = false;
        RefillButtons.Add(kit, OverlaySetup.Add(kit), truck.Controller);
        SoundSetup.Add(scene, content.Sounds);
    }

    /// <summary>The parked car: a body on its tyres that stays where it is, named as the crash looks for it, with a box around it that catches a car slipping past.</summary>
    private static SceneObject ParkedCar(Scene scene, Vector3 at)
    {
        // The name has to be this constant, because the crash handler ignores anything called
        // otherwise.
        SpriteRenderer car = WorldKit.AddSprite(scene, CarAccidentCollision.ParkedCar, FireBrigadePictures.ParkedCar, at, CarScale, 10);
        car.FlipX = true;
        StandingTyres.Add(scene, car, CrashCar.Wheels);
        Vector2 size = new Vector2(FireBrigadePictures.ParkedCar.WorldWidth, FireBrigadePictures.ParkedCar.WorldHeight) * 0.9f;
        car.SceneObject.AddComponent<BoxCollider2D>(b => b.Size = size);
        // The trigger is 1 wider and 0.6 taller than the solid box, so it reaches 0.5 further at
        // each end and is met first; the bump that may follow is ignored, as the handler acts
        // once.
        car.SceneObject.AddComponent<BoxCollider2D>(b => (b.Size, b.IsTrigger) = (size + new Vector2(1f, 0.6f), true));
        car.SceneObject.AddComponent<Rigidbody2D>(r => r.BodyType = BodyType2D.Static);
        return car.SceneObject;
    }

    /// <summary>
    /// The marks are children of the car, so they move with it, and order 12 draws them over its
    /// picture at 10. They start hidden and are reached through the script's CrashScratches.
    /// </summary>
    private static SceneObject Damage(Scene scene, Transform car, Vector3 local)
    {
        SpriteRenderer marks = WorldKit.AddSprite(scene, "Damage", FireBrigadePictures.Damage, local, 1f, 12, car);
        marks.SceneObject.SetActive(false);
        return marks.SceneObject;
    }

    private static ParticleSystem Explosion(Scene scene, Vector3 at)
    {
        SceneObject o = scene.CreateObject("Explosion");
        o.Transform.Position = at;
        // Order 40 draws the burst over the cars and their marks.
        return o.AddComponent<ParticleSystem>(p =>
        {
            (p.Burst, p.Duration, p.Sprite, p.SortingOrder) = (18, 0.1f, FireBrigadePictures.Explosion, 40);
            (p.SpeedMin, p.SpeedMax, p.Spread, p.Drag) = (2f, 6f, 180f, 3f);
            (p.LifetimeMin, p.LifetimeMax, p.SizeMin, p.SizeMax, p.EndSizeFactor, p.SpinMax) = (0.4f, 0.8f, 0.8f, 1.6f, 1.8f, 180f);
            p.Colors = [Color.White, Color.FromHex("#FFD166"), Color.FromHex("#FB8500")];
        });
    }
}
