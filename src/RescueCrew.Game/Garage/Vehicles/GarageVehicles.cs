using System.Numerics;
using RescueCrew.Game.Art;
using RescueCrew.Game.Scenes;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Rendering;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Garage.Vehicles;

/// <summary>The vehicles of a garage scene as canvas widgets: the body, the tyres that spin, and the markers they drive between.</summary>
public static class GarageVehicles
{
    /// <summary>
    /// How far from the middle of the screen a vehicle's middle is when the widest of them has just gone from view:
    /// where they start driving in and where they drive off to.
    /// </summary>
    public static readonly float OutOfViewX = (ViewScreen.DesignWidth + VehicleKinds.All.Max(k => k.Art.Size.X)) / 2f + 20f;

    /// <summary>The body without its wheels and a tyre in each wheel arch, with the vehicle that drives them.</summary>
    public static (RectTransform Holder, Vehicle Vehicle) Add(SceneKit kit, Component parent, VehicleKind kind, Vector2 at)
    {
        (RectTransform holder, List<SceneObject> tyres) = AddBody(kit, parent, kind, at);
        Vehicle vehicle = AddVehicle(holder.SceneObject, kind);
        vehicle.Tyres.AddRange(tyres);
        return (holder, vehicle);
    }

    /// <summary>Only the pictures: the body, its tyres (returned, to be spun) and its rotor if it has one.</summary>
    public static (RectTransform Holder, List<SceneObject> Tyres) AddBody(SceneKit kit, Component parent, VehicleKind kind, Vector2 at)
    {
        VehicleArt art = kind.Art;
        RectTransform holder = kit.AddHolder(parent, kind.Name, at, art.Size);
        kit.AddImage(holder, "Body", art.Body, Vector2.Zero, art.Size);
        var tyres = new List<SceneObject>();
        for (int i = 0; i < art.Wheels.Count; i++)
        {
            Wheel wheel = art.Wheels[i];
            tyres.Add(kit.AddImage(holder, $"Tyre{i + 1}", Pictures.Tyre, art.FromCentre(wheel.Centre), new Vector2(wheel.Diameter)).SceneObject);
        }

        if (art.Rotor is { } rotor)
        {
            kit.AddImage(holder, "Rotor", rotor.Picture, art.FromCentre(rotor.Hub), new Vector2(rotor.Picture.PixelWidth, rotor.Picture.PixelHeight));
        }

        return (holder, tyres);
    }

    /// <summary>The garage's vehicle component, told what kind of vehicle it is on.</summary>
    public static Vehicle AddVehicle(SceneObject o, VehicleKind kind) =>
        o.AddComponent<Vehicle>(v => (v.IsFireBrigade, v.IsHelicopter) = (kind.IsFireBrigade, kind.IsHelicopter));

    /// <summary>Where the vehicles stop, back up to and drive off to, shared by all of them.</summary>
    public static void Markers(SceneKit kit, Component parent, IEnumerable<Vehicle> vehicles, Vector2 stop, Vector2 back, Vector2 away)
    {
        Transform stopAt = kit.AddHolder(parent, "VehicleStop", stop, Vector2.Zero).Transform;
        Transform backTo = kit.AddHolder(parent, "VehicleBack", back, Vector2.Zero).Transform;
        Transform awayTo = kit.AddHolder(parent, "VehicleAway", away, Vector2.Zero).Transform;
        foreach (Vehicle v in vehicles)
        {
            (v.VehicleScenePosition, v.VehicleBackPosition, v.VehicleForwardPosition) = (stopAt, backTo, awayTo);
        }
    }
}
