using System.Numerics;
using RescueCrew.Game.Garage.Vehicles;
using RescueCrew.Game.Interaction;
using RescueCrew.Game.Missions.RoadAccidents;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Particles;

namespace RescueCrew.Game.Kits.Driving;

/// <summary>
/// The puffs of a drivable vehicle, sized to it: soft grey puffs from its exhaust while it drives, and a grey cloud
/// at its back wheel when it brakes hard. The puffs stay where they were blown as the vehicle drives on.
/// </summary>
public static class VehicleSmoke
{
    public static ParticleSystem AddExhaust(Scene scene, SceneObject body, SideViewCar car)
    {
        float height = car.Size.Y * car.Scale;
        return Emitter(scene, body, "ExhaustSmoke", car.FromCentre(car.ExhaustPoint), p =>
        {
            (p.Looping, p.EmissionRate, p.Direction, p.Spread) = (true, 12f, car.ExhaustDirection, 18f);
            (p.SpeedMin, p.SpeedMax, p.Drag, p.Gravity) = (height * 0.35f, height * 0.6f, 1.2f, -height * 0.25f);
            (p.LifetimeMin, p.LifetimeMax, p.SizeMin, p.SizeMax, p.EndSizeFactor) = (0.7f, 1.1f, height * 0.12f, height * 0.18f, 2.6f);
            p.Colors = [Color.FromHex("#DEE2E6").WithAlpha(0.85f), Color.FromHex("#CED4DA").WithAlpha(0.8f), Color.FromHex("#F1F3F5").WithAlpha(0.85f)];
        });
    }

    /// <summary>Low behind the back wheel, where the locked tyre scrubs the road.</summary>
    public static ParticleSystem AddSkid(Scene scene, SceneObject body, SideViewCar car)
    {
        float height = car.Size.Y * car.Scale;
        Wheel back = car.Wheels.MinBy(w => w.Centre.X)!;
        Vector2 contact = car.FromCentre(back.Centre + new Vector2(0f, back.Diameter / 2f));
        return Emitter(scene, body, "SkidSmoke", contact, p =>
        {
            (p.Duration, p.Burst, p.EmissionRate, p.Direction, p.Spread) = (0.5f, 6, 24f, 150f, 30f);
            (p.SpeedMin, p.SpeedMax, p.Drag, p.Gravity) = (height * 0.4f, height * 0.9f, 2f, -height * 0.15f);
            (p.LifetimeMin, p.LifetimeMax, p.SizeMin, p.SizeMax, p.EndSizeFactor) = (0.5f, 0.9f, height * 0.14f, height * 0.22f, 2.2f);
            p.Colors = [Color.FromHex("#ADB5BD").WithAlpha(0.8f), Color.FromHex("#CED4DA").WithAlpha(0.8f)];
        });
    }

    /// <summary>Drawn just behind the vehicle, so a puff never hides its face.</summary>
    private static ParticleSystem Emitter(Scene scene, SceneObject body, string name, Vector2 local, Action<ParticleSystem> setUp)
    {
        SceneObject holder = scene.CreateObject(name, body.Transform);
        holder.Transform.LocalPosition = new Vector3(local, 0f);
        return holder.AddComponent<ParticleSystem>(p =>
        {
            (p.Sprite, p.SortingOrder, p.FadeOut, p.SpinMax) = (AmbulancePictures.SmokePuff, 9, true, 40f);
            setUp(p);
        });
    }
}
