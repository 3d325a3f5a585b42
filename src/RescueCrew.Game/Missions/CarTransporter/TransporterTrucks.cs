using System.Numerics;
using RescueCrew.Game.Art;
using RescueCrew.Game.Garage.Vehicles;
using RescueCrew.Game.Kits.Driving;
using RescueCrew.Game.Scenes;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Physics;
using RescueCrew.Platform.Rendering;

namespace RescueCrew.Game.Missions.CarTransporter;

/// <summary>
/// The car transporter: the truck the child drives, with its ramp and the two jeep pictures it carries, and the same
/// truck parked at the destination facing the other way, its ramp down on the garage's side.
/// </summary>
public static class TransporterTrucks
{
    /// <summary>The truck's size on the road; the level sets it again when the child takes the wheel.</summary>
    public const float Scale = 0.8f;

    /// <summary>The ramp lies at this angle when it is down, and stands up behind the jeeps when it is closed.</summary>
    public const float RampDownAngle = 26f;

    public static readonly SideViewCar Description = new(CarTransporterMission.TruckName, TransporterPictures.Truck, TransporterPictures.TruckWheels, Scale, "engine_fire_truck")
    {
        Hull = [DeckRectangle, TransporterPictures.Cab],
        BodyMass = 5f,
        WheelMass = 0.8f,
        MaxVelocity = 8f,
        EnginePower = 14f,
        CenterOfMass = new Vector2(0.6f, 0.6f),
        IsTruck = true,

        // The upright pipe behind the cab puffs upwards.
        Exhaust = new Vector2(1070.5f, 46f),
        ExhaustDirection = 100f,
    };

    /// <summary>The deck as a slab under its top surface, reaching from the tail up to the cab.</summary>
    private static (Vector2 TopLeft, Vector2 Size) DeckRectangle =>
        (TransporterPictures.DeckTail, new Vector2(TransporterPictures.Cab.TopLeft.X - TransporterPictures.DeckTail.X, 30f));

    /// <summary>The deck's tail end in the truck's own frame: picture units from its middle, before its scale.</summary>
    private static Vector2 Tail => Description.FromCentre(TransporterPictures.DeckTail);

    private static float DeckLengthOwn => TransporterPictures.DeckLength / Sprite.PixelsPerUnit;

    /// <summary>The bottom of the lowest tyre in the truck's own frame.</summary>
    private static float LowestWheel => Description.Wheels.Min(w => Description.FromCentre(w.Centre).Y - (w.Diameter / 2f / Sprite.PixelsPerUnit));

    /// <summary>Where the truck's middle stands with its wheels on <paramref name="ground"/>.</summary>
    public static float BodyHeight(float ground) => ground - (LowestWheel * Scale) + 0.02f;

    /// <summary>The deck's tail end and its length, in world units from the middle of a truck on the road.</summary>
    public static (Vector2 Tail, float Length) Deck => (Tail * Scale, DeckLengthOwn * Scale);

    /// <summary>The driven truck: wheels held by the hand brake until the child takes it, the ramp down, the jeep pictures hidden.</summary>
    public static (CarController Truck, SceneObject Ramp, List<SceneObject> Riders) AddDriven(Scene scene, GameContent content, Vector3 at)
    {
        SceneObject root = scene.CreateObject("Transporter");
        CarController truck = DrivableVehicles.AddCar(scene, content, root.Transform, Description, at);
        foreach (SceneObject tyre in truck.AllTyres)
        {
            tyre.GetComponent<Rigidbody2D>()!.FreezeRotation = true;
        }

        SceneObject ramp = AddRamp(scene, truck.Transform, mirrored: false);
        var riders = new List<SceneObject>
        {
            Rider(scene, truck.Transform, TransporterPictures.JeepRed, frontSpot: true),
            Rider(scene, truck.Transform, TransporterPictures.JeepGreen, frontSpot: false),
        };
        return (truck, ramp, riders);
    }

    /// <summary>
    /// The truck as it stands at the destination: turned round, its ramp down towards the garage, solid but still.
    /// It carries a controller only to be known as a vehicle of the level; nothing drives it.
    /// </summary>
    public static CarController AddParked(Scene scene, Vector3 at)
    {
        SceneObject truck = scene.CreateObject("Truck2");
        truck.Transform.Position = at;
        truck.Transform.LocalScale = new Vector3(Scale, Scale, 1f);
        truck.AddComponent<SpriteRenderer>(r => (r.Sprite, r.SortingOrder, r.FlipX) = (TransporterPictures.Truck, 10, true));
        foreach ((Vector2 topLeft, Vector2 size) in Description.Hull!)
        {
            Vector2 middle = Mirror(Description.FromCentre(topLeft + (size / 2f)));
            SceneObject part = scene.CreateObject("Solid", truck.Transform);
            part.Transform.LocalPosition = new Vector3(middle, 0f);
            part.AddComponent<BoxCollider2D>(b => b.Size = size / Sprite.PixelsPerUnit);
        }

        StandingTyres.Add(scene, truck.GetComponent<SpriteRenderer>()!, TransporterPictures.TruckWheels);
        AddRamp(scene, truck.Transform, mirrored: true);
        CarController controller = truck.AddComponent<CarController>();
        truck.SetActive(false);
        return controller;
    }

    /// <summary>Where a jeep stands on the parked truck: the first by the ramp, the second behind it.</summary>
    public static Vector3 ParkedSpot(Vector3 truckAt, bool byTheRamp, float jeepLength)
    {
        Vector2 tail = Mirror(Deck.Tail);
        float x = byTheRamp ? tail.X - (jeepLength * 0.6f) : tail.X - (jeepLength * 1.75f);
        return truckAt + new Vector3(x, tail.Y + JeepWheelDrop() + 0.05f, 0f);
    }

    private static Vector2 Mirror(Vector2 v) => new(-v.X, v.Y);

    /// <summary>
    /// The ramp turns about the deck's tail end: a holder there, at scale 1 and at the down angle, holds the plank,
    /// which reaches from the deck to the road. Its angle and length are what the level tweens.
    /// </summary>
    private static SceneObject AddRamp(Scene scene, Transform truck, bool mirrored)
    {
        Vector2 tail = Tail;
        float length = (tail.Y - LowestWheel) / MathF.Sin(RampDownAngle * MathF.PI / 180f);
        SceneObject pivot = scene.CreateObject(mirrored ? "ParkedRamp" : "TruckRamp", truck);
        pivot.Transform.LocalPosition = new Vector3(mirrored ? -tail.X : tail.X, tail.Y, 0f);
        pivot.Transform.LocalRotation = Angles.FromZ(mirrored ? -RampDownAngle : RampDownAngle);

        // The plank reaches away from the deck: backwards from the tail of the driven truck, forwards on the turned one.
        float direction = mirrored ? 1f : -1f;
        float thickness = TransporterPictures.Ramp.WorldHeight * 0.7f;
        SpriteRenderer plank = WorldKit.AddSprite(scene, "Plank", TransporterPictures.Ramp, new Vector3(direction * length / 2f, -thickness / 2f, 0f), 1f, 9, pivot.Transform);
        plank.Transform.LocalScale = new Vector3(length / TransporterPictures.Ramp.WorldWidth, 0.7f, 1f);
        plank.FlipX = mirrored;
        plank.SceneObject.AddComponent<BoxCollider2D>(b => (b.Size, b.Friction) = (new Vector2(TransporterPictures.Ramp.WorldWidth, TransporterPictures.Ramp.WorldHeight), 1f));

        return pivot;
    }

    /// <summary>A jeep picture on the deck, with its tyres, for the drive: the real jeeps wait out of the way.</summary>
    private static SceneObject Rider(Scene scene, Transform truck, Sprite jeep, bool frontSpot)
    {
        float length = jeep.WorldWidth / Scale;
        float x = Tail.X + DeckLengthOwn - (length * (frontSpot ? 0.55f : 1.65f));
        SpriteRenderer body = WorldKit.AddSprite(scene, frontSpot ? "RiderJeep1" : "RiderJeep2", jeep, new Vector3(x, Tail.Y + (JeepWheelDrop() / Scale), 0f), 1f / Scale, 8, truck);
        StandingTyres.Add(scene, body, TransporterPictures.JeepWheels);

        body.SceneObject.SetActive(false);
        return body.SceneObject;
    }

    /// <summary>How far a jeep's middle stands above what its tyres rest on.</summary>
    public static float JeepWheelDrop()
    {
        Wheel wheel = TransporterPictures.JeepWheels[0];
        return ((wheel.Centre.Y - (TransporterPictures.JeepRed.PixelHeight / 2f)) + (wheel.Diameter / 2f)) / Sprite.PixelsPerUnit;
    }
}
