/*
 * Builds each scene of the catalogue in a game of its own and uses reflection to look for empty
 * references in the public fields of the game's components. EmptyReferencesOf pairs each empty
 * field with the first entry of OnPurpose that covers it, or with null. Two tests read that result
 * from opposite sides: an empty field without an entry fails, and so does an entry that covers
 * nothing in any scene. Two more tests check that the vehicle kinds, and the vehicle lists of the
 * garage scenes, are in the order of their numbers.
 */
using System.Collections;
using System.Reflection;
using RescueCrew.Game.Flow;
using RescueCrew.Game.Garage.Assembling;
using RescueCrew.Game.Garage.Fueling;
using RescueCrew.Game.Garage.Vehicles;
using RescueCrew.Game.Garage.Washing;
using RescueCrew.Game.Interaction;
using RescueCrew.Game.Kits.Driving;
using RescueCrew.Game.Missions.TowTruck;
using RescueCrew.Game.Shell;
using RescueCrew.Platform.Core;

namespace RescueCrew.Game.Tests.Scenes;

/// <summary>
/// Every scene as the game builds it: each reference a component of the game holds (an object, a marker, a
/// widget, a list of them) is wired, unless it is listed below as empty on purpose, with the reason.
/// </summary>
public class SceneWiringTests
{
    /// <summary>
    /// These lists hold field names as plain text, so the compiler does not notice when a field is
    /// renamed. The old name then covers nothing, and the field comes up as unwired if it is empty.
    /// </summary>
    private static readonly string[] Inlets = ["FuelCover", "FuelHandlePositionUp", "FuelHandlePositionDown", "WaterCover", "WaterHandlePositionUp", "WaterHandlePositionDown"];
    /// <summary>
    /// The water half of Inlets, needed apart because at the fuel station the fuel fields must be
    /// wired for each vehicle, but the water fields only for the fire engine.
    /// </summary>
    private static readonly string[] WaterInlet = ["WaterCover", "WaterHandlePositionUp", "WaterHandlePositionDown"];
    private static readonly string[] Dirt = ["LeavesParent", "SoapBubblesParent", "DustParent", "PolishableParts", "ShineParticles"];
    private static readonly string[] GarageMoves = ["VehicleScenePosition", "VehicleBackPosition", "VehicleForwardPosition", "Tyres"];
    private static readonly string[] DrivingDisplay = ["VelocityText", "NeedleObject", "GearHandle", "GearHandlePosition", "GearLights"];

    /// <summary>
    /// The first entry that covers a field gets the credit, so one that lies wholly behind an
    /// earlier entry would count as unused and fail. For example, the helicopter's Tyres fall to
    /// GarageMoves in the fueling scene and to the skids entry elsewhere.
    /// </summary>
    private static readonly Unwired[] OnPurpose =
    [
        new(typeof(Vehicle), Inlets, "only the fuel station fills a vehicle", c => SceneOf(c) != SceneNames.Fueling),
        new(typeof(Vehicle), WaterInlet, "only the fire engine takes water", c => c is Vehicle { IsFireBrigade: false }),
        new(typeof(Vehicle), Dirt, "only the car wash cleans a vehicle", c => SceneOf(c) != SceneNames.CarWash),
        new(typeof(Vehicle), GarageMoves, "on the road a vehicle drives off by its own controller or flies out", c => SceneOf(c) == SceneNames.Fueling),
        new(typeof(Vehicle), ["Tyres"], "the helicopter stands on skids", c => c is Vehicle { IsHelicopter: true }),
        new(typeof(CarController), ["Smoke", "SkidSmoke"], "no vehicle puffs exhaust or skid smoke yet"),
        new(typeof(CarController), ["BackWheelF"], "only a truck pushes a third wheel", c => c is CarController { IsTruck: false }),
        new(typeof(CarController), DrivingDisplay, "the display is handed to the vehicle being driven", c => c.Engine.FindObjectOfType<MainController>()?.Vehicle != c),
        new(typeof(CarController), null, "the lorry waiting at the destination is never driven", c => SceneOf(c) == SceneNames.CarTransporter && c.Name == "Truck2"),
        new(typeof(CarController), ["GearLights"], "the accident car gets the gear lights when it drives off, half a second in", c => SceneOf(c) is SceneNames.AmCarAccident1 or SceneNames.AmCarAccident2),
        new(typeof(CarController), ["GearLights"], "the tow truck's gear lights come with the hand-over after the intro", c => SceneOf(c) == SceneNames.FbTowTruck),
        new(typeof(MainController), ["ParkingProgObject"], "only the car transporter has a parking bar", c => SceneOf(c) != SceneNames.CarTransporter),
        new(typeof(UiManager), ["ActiveDialogue"], "the dialog shown last, and none is shown yet"),
        new(typeof(SoundManager), ["VehicleSound"], "the engine of the vehicle being driven, and nothing drives here", c => c.Engine.FindObjectOfType<MainController>() == null),
        new(typeof(SoundManager), ["VehicleSound"], "the accident car's engine is heard once it drives off, half a second in", c => SceneOf(c) is SceneNames.AmCarAccident1 or SceneNames.AmCarAccident2),
        new(typeof(SoundManager), ["VehicleSound"], "the tow truck's engine comes with the hand-over after the intro", c => SceneOf(c) == SceneNames.FbTowTruck),
        new(typeof(TowStrap), ["To"], "no car hangs on the hook yet"),
        new(typeof(CanvasDrag<>), ["RectTransform"], "fetched when the object wakes, and a hidden one has not woken", c => !c.SceneObject.ActiveInHierarchy),
        new(typeof(TowelDrag), ["Particles"], "the towel has no working effect"),
    ];

    /// <summary>
    /// The names come from the engine's catalogue, so a scene added there is tested without a
    /// change here.
    /// </summary>
    public static TheoryData<string> Scenes => [.. Catalogue()];

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_reference_a_scene_gives_its_components_is_wired(string scene)
    {
        List<string> unwired = [.. EmptyReferencesOf(scene).Where(e => e.Excuse == null).Select(e => e.Where)];

        // The message joins the empty fields of the scene, so one run shows the whole list and not
        // just the first.
        Assert.True(unwired.Count == 0, $"{scene}: {string.Join("; ", unwired)}");
    }

    /// <summary>A reason kept after its reference was wired would let the next one left empty slip by.</summary>
    [Fact]
    public void Each_reference_empty_on_purpose_is_still_empty_somewhere()
    {
        // The set also gets a null when some field is empty without an excuse. That does no harm,
        // as only entries of OnPurpose are looked up in it.
        HashSet<Unwired?> used = [.. Catalogue().SelectMany(EmptyReferencesOf).Select(e => e.Excuse)];

        Assert.Empty(OnPurpose.Where(u => !used.Contains(u)).Select(u => u.Why));
    }

    [Fact]
    public void Each_vehicle_kind_sits_at_its_own_number()
    {
        // The numbers must run from 0 without gaps and in list order, so that a number can serve
        // as an index into a list of vehicles.
        Assert.Equal(Enumerable.Range(0, VehicleKinds.All.Count), VehicleKinds.All.Select(k => k.Number));
        Assert.All(VehicleKinds.All, k => Assert.Same(k, VehicleKinds.Of(k.Number)));
        // The first number past the end gives null and does not throw.
        Assert.Null(VehicleKinds.Of(VehicleKinds.All.Count));
    }

    [Theory]
    [InlineData(SceneNames.CarWash)]
    [InlineData(SceneNames.CarAssembling)]
    [InlineData(SceneNames.Fueling)]
    public void A_garage_scene_holds_the_vehicle_of_each_kind_at_its_number(string scene)
    {
        var game = new TestGame(firstScene: scene);

        // The last arm stands for the fueling scene, so a further scene in the data above needs an
        // arm of its own.
        List<SceneObject> vehicles = scene switch
        {
            SceneNames.CarWash => game.Driver.Get<CarWash>().AllVehicles,
            SceneNames.CarAssembling => game.Driver.Get<CarAssembling>().AllVehicleParts,
            _ => game.Driver.Get<CarFueling>().AllVehicles,
        };

        // Compares order and length as well as names: two vehicles swapped in a scene's list would
        // fail, though both are there.
        Assert.Equal(VehicleKinds.All.Select(k => k.Name), vehicles.Select(v => v.Name));
    }

    private static List<string> Catalogue() => [.. new TestGame().Engine.Catalogue.Names];

    private static string SceneOf(Component c) => c.SceneObject.Scene.Name;

    /// <summary>
    /// Hidden objects are searched too, since their references matter once they are shown. The
    /// filter keeps component classes defined in the game's own assembly and drops those of the
    /// platform.
    /// </summary>
    private static IEnumerable<Component> Components(Scene scene) =>
        scene.RootObjects.SelectMany(o => o.GetComponentsInChildren<Component>(includeInactive: true))
            .Where(c => c.GetType().Assembly == typeof(GameSession).Assembly);

    /// <summary>The scene as it stands after its first frame, when its scripts have started.</summary>
    private static List<(string Where, Unwired? Excuse)> EmptyReferencesOf(string scene)
    {
        // A new game for each call, so nothing a scene changes reaches the next one. References
        // filled later than this one frame, such as half a second in, need an entry in OnPurpose.
        var game = new TestGame(firstScene: scene);
        game.Driver.Frame();
        return [.. Components(game.Engine.ActiveScene).SelectMany(EmptyReferences)];
    }

    private static IEnumerable<(string Where, Unwired? Excuse)> EmptyReferences(Component component)
    {
        // This takes in public fields inherited from base classes, but neither private fields nor
        // properties, so an empty one of those goes unnoticed.
        foreach (FieldInfo field in component.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            // The declared type is passed along because a null value has no type of its own to
            // judge by.
            if (IsEmpty(field.FieldType, field.GetValue(component)))
            {
                yield return ($"{PathOf(component.SceneObject)} {component.GetType().Name}.{field.Name}", OnPurpose.FirstOrDefault(u => u.Covers(component, field.Name)));
            }
        }
    }

    /// <summary>A reference that is null, or a list of references that is empty or holds a null.</summary>
    private static bool IsEmpty(Type type, object? value) => type switch
    {
        _ when IsReference(type) => value == null,
        _ when typeof(IList).IsAssignableFrom(type) && ElementType(type) is { } element && IsReference(element) =>
            value is not IList list || list.Count == 0 || list.Cast<object?>().Any(e => e == null),
        _ => false,
    };

    /// <summary>
    /// True for these three classes and whatever derives from them. Fields of other types, such as
    /// numbers and strings, are never reported, even when null.
    /// </summary>
    private static bool IsReference(Type t) =>
        typeof(SceneObject).IsAssignableFrom(t) || typeof(Transform).IsAssignableFrom(t) || typeof(Component).IsAssignableFrom(t);

    /// <summary>
    /// A list class that is neither an array nor generic gives null, which makes IsEmpty pass over
    /// the field. For a generic type the first argument is taken as the element.
    /// </summary>
    private static Type? ElementType(Type t) => t.IsArray ? t.GetElementType() : t.IsGenericType ? t.GetGenericArguments()[0] : null;

    /// <summary>
    /// Climbs to the root and joins the names on the way back, so a Label in a Button in a Canvas
    /// reads Canvas/Button/Label.
    /// </summary>
    private static string PathOf(SceneObject o) => o.Transform.Parent is { } parent ? $"{PathOf(parent.SceneObject)}/{o.Name}" : o.Name;

    /// <summary>References of a component class (null fields: all of them) that are empty on purpose where <paramref name="When"/> holds.</summary>
    private sealed record Unwired(Type Component, string[]? Fields, string Why, Func<Component, bool>? When = null)
    {
        /// <summary>
        /// The class and the field are checked before When, so a condition runs only for components
        /// of its own class. A null When holds in any scene.
        /// </summary>
        public bool Covers(Component c, string field) =>
            IsOfClass(c.GetType()) && (Fields == null || Fields.Contains(field)) && (When == null || When(c));

        private bool IsOfClass(Type type)
        {
            // Goes up the base classes, so an entry for a class covers the classes derived from it
            // as well.
            for (Type? t = type; t != null; t = t.BaseType)
            {
                // Component is the record's own type to look for here. An open type such as
                // CanvasDrag<> never equals the closed type a component has, so its generic
                // definition is compared too: a class derived from CanvasDrag<X> matches one step
                // up.
                if (t == Component || (t.IsGenericType && t.GetGenericTypeDefinition() == Component))
                {
                    return true;
                }
            }

            return false;
        }
    }
}
