using System.Numerics;
using RescueCrew.Game.Art;
using RescueCrew.Game.Garage.Vehicles;
using RescueCrew.Game.Scenes;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Physics;
using RescueCrew.Platform.Rendering;

namespace RescueCrew.Game.Kits.Driving;

/// <summary>
/// The garage vehicles as side-view cars on the road: a body on two sprung wheels, with the vehicle controller
/// tuned so that a child's drive starts gently, stops where the child lets go, and never tips over.
/// </summary>
public static class DrivableVehicles
{
    /// <summary>World size of the garage pictures on the road.</summary>
    public const float Scale = 0.5f;

    /// <summary>The root holds the body and the wheels; the body carries the vehicle, its controller and its inlets.</summary>
    public static SceneObject Add(Scene scene, GameContent content, VehicleKind kind, Vector3 at)
    {
        VehicleArt art = kind.Art;
        SceneObject root = scene.CreateObject(kind.Name);
        CarController car = AddCar(scene, content, root.Transform, new SideViewCar("Body", art.Body, art.Wheels, Scale, kind.EngineClip), at);
        Inlets(scene, car.SceneObject, GarageVehicles.AddVehicle(car.SceneObject, kind), art);
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// A body on sprung wheels under <paramref name="root"/>: the wheels are bodies of their own beside the body, which
    /// carries the name, the tag "car" and the controller, whose wheel joints run from the back to the front.
    /// </summary>
    public static CarController AddCar(Scene scene, GameContent content, Transform root, SideViewCar car, Vector3 at)
    {
        SceneObject body = scene.CreateObject(car.Name, root);
        body.Tag = "car";
        body.Transform.Position = at;
        body.Transform.LocalScale = new Vector3(car.Scale, car.Scale, 1f);
        body.AddComponent<SpriteRenderer>(r => (r.Sprite, r.SortingOrder) = (car.Picture, 10));
        Vector2 size = car.Size;
        if (car.Hull is { } hull)
        {
            foreach ((Vector2 topLeft, Vector2 extent) in hull)
            {
                body.AddComponent<BoxCollider2D>(b => (b.Size, b.Offset) = (extent / Sprite.PixelsPerUnit, car.FromCentre(topLeft + (extent / 2f))));
            }
        }
        else
        {
            // The box covers the body above the wheels; the wheels carry it.
            body.AddComponent<BoxCollider2D>(b => (b.Size, b.Offset) = (new Vector2(size.X * 0.92f, size.Y * 0.5f), new Vector2(0f, size.Y * 0.08f)));
        }

        Rigidbody2D rb = body.AddComponent<Rigidbody2D>(r => (r.Mass, r.AngularDrag) = (car.BodyMass, 2f));
        var joints = new List<WheelJoint2D>();
        var tyres = new List<SceneObject>();
        foreach (Wheel wheel in car.Wheels.OrderBy(w => w.Centre.X))
        {
            Vector2 local = car.FromCentre(wheel.Centre);
            SceneObject tyre = scene.CreateObject("Tyre", root);
            tyre.Transform.Position = at + new Vector3(local * car.Scale, 0f);
            float diameter = wheel.Diameter / Sprite.PixelsPerUnit * car.Scale;
            tyre.Transform.LocalScale = new Vector3(diameter / Pictures.Tyre.WorldWidth, diameter / Pictures.Tyre.WorldHeight, 1f);
            tyre.AddComponent<SpriteRenderer>(r => (r.Sprite, r.SortingOrder) = (Pictures.Tyre, 11));
            tyre.AddComponent<CircleCollider2D>(c => (c.Radius, c.Friction) = (Pictures.Tyre.WorldWidth / 2f, 1.2f));
            Rigidbody2D wheelBody = tyre.AddComponent<Rigidbody2D>(r => r.Mass = car.WheelMass);

            // The anchor is in the body's own frame, in world units: the picture's offset at the car's size on the road.
            joints.Add(body.AddComponent<WheelJoint2D>(j => (j.ConnectedBody, j.Anchor, j.Frequency, j.DampingRatio) = (wheelBody, local * car.Scale, 5f, 0.8f)));
            tyres.Add(tyre);
        }

        return body.AddComponent<CarController>(c =>
        {
            (c.MassValue, c.MaxVelocity, c.EnginePower) = (car.BodyMass, car.MaxVelocity, car.EnginePower);
            (c.CenterOfMassPointX, c.CenterOfMassPointY, c.IsFrontWheelDrive, c.IsTruck) = (car.CenterOfMass.X, car.CenterOfMass.Y, car.IsFrontWheelDrive, car.IsTruck);
            (c.Body, c.BackWheel, c.FrontWheel, c.BackWheelF) = (rb, joints[0], joints[^1], car.IsTruck && joints.Count > 2 ? joints[1] : null);
            c.AllTyres.AddRange(tyres);
            c.VehicleSound = EngineSound(scene, content, body, car.EngineClip);
            (c.Smoke, c.SkidSmoke) = (VehicleSmoke.AddExhaust(scene, body, car), VehicleSmoke.AddSkid(scene, body, car));
        });
    }

    /// <summary>A vehicle that does not drive (the helicopter): it stands where it is, rotor and all, until it flies out.</summary>
    public static SceneObject AddStanding(Scene scene, VehicleKind kind, Vector3 at)
    {
        VehicleArt art = kind.Art;
        SceneObject root = scene.CreateObject(kind.Name);
        SceneObject body = scene.CreateObject("Body", root.Transform);
        body.Transform.Position = at;
        body.Transform.LocalScale = new Vector3(Scale, Scale, 1f);
        body.AddComponent<SpriteRenderer>(r => (r.Sprite, r.SortingOrder) = (art.Body, 10));
        if (art.Rotor is { } rotor)
        {
            WorldKit.AddSprite(scene, "Rotor", rotor.Picture, new Vector3(art.FromCentre(rotor.Hub) / Sprite.PixelsPerUnit, 0f), 1f, 11, body.Transform);
        }

        Inlets(scene, body, GarageVehicles.AddVehicle(body, kind), art);
        root.SetActive(false);
        return root;
    }

    private static void Inlets(Scene scene, SceneObject body, Vehicle vehicle, VehicleArt art)
    {
        vehicle.FuelCover = Inlet(scene, body, "FuelCover", "fuelCover", art.FromCentre(art.FuelInlet) / Sprite.PixelsPerUnit);
        (vehicle.FuelHandlePositionUp, vehicle.FuelHandlePositionDown) = Seats(scene, body, vehicle.FuelCover);
        if (art.WaterInlet is { } water)
        {
            vehicle.WaterCover = Inlet(scene, body, "WaterCover", "waterCover", art.FromCentre(water) / Sprite.PixelsPerUnit);
            (vehicle.WaterHandlePositionUp, vehicle.WaterHandlePositionDown) = Seats(scene, body, vehicle.WaterCover);
            vehicle.WaterCover.SetActive(false);
        }
    }

    private static SceneObject Inlet(Scene scene, SceneObject body, string name, string tag, Vector2 local)
    {
        SceneObject inlet = scene.CreateObject(name, body.Transform);
        inlet.Tag = tag;
        inlet.Transform.LocalPosition = new Vector3(local, 0f);
        inlet.AddComponent<Platform.Triggers.BoxCollider>(b => b.Size = new Vector3(1.2f, 1.2f, 1f));
        return inlet;
    }

    /// <summary>Above the inlet, where the nozzle comes first, and in it, where it stays while it pours.</summary>
    private static (Transform Up, Transform Down) Seats(Scene scene, SceneObject body, SceneObject inlet)
    {
        Vector3 at = inlet.Transform.LocalPosition;
        Transform up = WorldKit.AddPoint(scene, "SeatUp", at + new Vector3(0.4f, 1.6f, 0f), body.Transform);
        Transform down = WorldKit.AddPoint(scene, "SeatDown", at + new Vector3(0.4f, 0.5f, 0f), body.Transform);
        return (up, down);
    }

    private static Platform.Audio.AudioSource EngineSound(Scene scene, GameContent content, SceneObject body, string clip) =>
        scene.CreateObject("EngineSound", body.Transform).AddComponent<Platform.Audio.AudioSource>(s =>
        {
            s.Clip = content.Sounds.Clip(clip);
            s.Loop = true;
            s.Volume = 0.6f;
        });
}
