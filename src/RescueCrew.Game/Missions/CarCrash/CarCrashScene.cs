/*
 * Builds the crash level on top of the shared accident road. AccidentRoad.Build returns the
 * mission script, and the two jeeps, the bang and the damage are then created and handed to it.
 * Everything that must appear only at the crash goes into the script's Scratches list, which is
 * hidden here and switched on by the mission's AccidentHappened.
 */
using System.Numerics;
using RescueCrew.Game.Kits.Driving;
using RescueCrew.Game.Missions.RoadAccidents;
using RescueCrew.Game.Scenes;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Particles;
using RescueCrew.Platform.Rendering;

namespace RescueCrew.Game.Missions.CarCrash;

/// <summary>
/// The first road accident: an orange jeep drives into a purple one parked on the road. The ambulance comes in past
/// the wreck, so it never has to drive through it; the hurt driver sits by the road further on.
/// </summary>
public static class CarCrashScene
{
    private const float CarStartX = -13f;
    /// <summary>
    /// The bang is placed from this too, so it moves along with the parked jeep.
    /// </summary>
    private const float ParkedX = 0f;
    private const float CarSpeed = 5f;

    /// <summary>
    /// The patient at 11 lies beyond the parked jeep at 0, and the hospital at 62 lies further on.
    /// </summary>
    private static readonly AccidentRoad.Layout Layout = new(
        RoadStart: -25f,
        CarStartX: CarStartX,
        PatientX: 11f,
        HospitalX: 62f,
        AmbulancePictures.PatientManSitting,
        PatientScale: 0.38f,
        AmbulancePictures.PatientManLying,
        PhoneOnLeft: true);

    public static void Build(Scene scene, GameContent content)
    {
        CarCrashMission script = AccidentRoad.Build<CarCrashMission, CarCrashParkingPoint, CarCrashPatientDrag>(scene, content, Layout);
        SideViewCar driving = AccidentRoad.Car("Car1", AmbulancePictures.JeepOrange, CarSpeed);
        CarController car = AccidentRoad.AddCar(scene, content, driving, CarStartX, out SceneObject carDizzy);
        car.SceneObject.AddComponent<CarCrashCollision>(c => c.Script = script);
        AccidentRoad.DrivenFirst(script, car);

        SideViewCar standing = AccidentRoad.Car(CarCrashCollision.ParkedCarName, AmbulancePictures.JeepPurple, CarSpeed);
        CarController parked = AccidentRoad.AddCar(scene, content, standing, ParkedX, out SceneObject parkedDizzy);
        // This jeep is built like the driven one, with the same speed, so the handbrake is what
        // makes it the parked one.
        parked.ApplyHandBreak();

        // The bang goes off where the two bumpers meet.
        Transform bang = WorldKit.AddPoint(scene, "Explosion", new Vector3(ParkedX - (standing.Size.X / 2f), parked.Transform.Position.Y, 0f));
        script.ExplosionParticles = bang.SceneObject.AddComponent<ParticleSystem>(AccidentEffects.Bang);

        script.Scratches.AddRange([carDizzy, parkedDizzy]);
        // The driven jeep is hit near the right end of its picture and the parked one near its
        // left, where they meet.
        script.Scratches.Add(Dent(scene, car, driving, new Vector2(268f, 88f), flipped: false));
        script.Scratches.Add(Dent(scene, parked, standing, new Vector2(34f, 92f), flipped: true));
        Transform wisp = WorldKit.AddPoint(scene, "BonnetSmoke", new Vector3(driving.FromCentre(new Vector2(250f, 62f)), 0f), car.Transform);
        wisp.SceneObject.AddComponent<ParticleSystem>(AccidentEffects.Wisp);
        script.Scratches.Add(wisp.SceneObject);
        // Hiding comes after the last Add, or a later entry would show before the crash.
        script.Scratches.ForEach(s => s.SetActive(false));
    }

    /// <summary>
    /// The pixel is a spot on the car's picture, turned into an offset from its centre; as a child
    /// of the car, the dent moves with it.
    /// </summary>
    private static SceneObject Dent(Scene scene, CarController car, SideViewCar look, Vector2 pixel, bool flipped)
    {
        SpriteRenderer dent = WorldKit.AddSprite(scene, "Dent", AmbulancePictures.CarDent, new Vector3(look.FromCentre(pixel), 0f), 1f, 12, car.Transform);
        dent.FlipX = flipped;
        return dent.SceneObject;
    }
}
