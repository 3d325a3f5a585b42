using RescueCrew.Game.Flow;
using RescueCrew.Game.Garage.Vehicles;
using RescueCrew.Game.Kits.Driving;
using RescueCrew.Game.Missions.CarTransporter;
using RescueCrew.Game.Tests.Kits.Driving;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Physics;
using RescueCrew.Platform.Rendering;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Tests.Missions.CarTransporter;

/// <summary>What the child sees of the car transporter level, watched at every frame of one whole play.</summary>
public class CarTransporterViewTests(CarTransporterViewTests.WatchedLevel level) : IClassFixture<CarTransporterViewTests.WatchedLevel>
{
    private static readonly (string Name, Func<Engine, Func<Camera, string?>> Look)[] All =
    [
        ("the driven vehicle stays between the controls", DrivingLooks.VehicleBetweenTheControls),
        ("the ground shows along the bottom", DrivingLooks.GroundAlongTheBottom),
        ("a standing vehicle reads 0", DrivingLooks.StandingVehicleReadsZero),
        ("no parking sign is under the parking bar", SignsClearOfTheBar),
        ("no control is drawn solid over a parking mark or the destination's barrier", MarksClearOfTheControls),
        ("the final garage and its jeep are seen whole", FinalGarageWhole),
    ];

    public static TheoryData<string> Looks => WatchedPlay.Names(All);

    [Theory]
    [MemberData(nameof(Looks))]
    public void Nothing_looks_wrong_from_the_garage_to_the_final_garage(string look) => level.Play.AssertNothingWrongIn(look);

    private static Func<Camera, string?> SignsClearOfTheBar(Engine engine) => camera =>
    {
        if (engine.Find("ParkingProgress") == null)
        {
            return null;
        }

        ScreenBox bar = DrivingLooks.Widget(engine, camera, "ParkingProgress");
        ScreenBox[] covered = [.. engine.FindObjectsOfType<SpriteRenderer>().Where(r => r.SceneObject.Name == "Sign")
            .Select(r => ScreenBox.Of(camera, r)).Where(sign => sign.Overlaps(bar))];
        return covered.Length == 0 ? null : $"the bar at {bar} covers a sign at {covered[0]}";
    };

    /// <summary>
    /// Every widget that takes a press, wherever it lies over the mark, the post and the sign of a place that is shown (or
    /// the barrier at the destination), lets it show through.
    /// </summary>
    private static Func<Camera, string?> MarksClearOfTheControls(Engine engine) => camera =>
    {
        if (engine.Find("Hud") is not { } hud)
        {
            return null;
        }

        ScreenBox[] marks = [.. engine.FindObjectsOfType<SpriteRenderer>().Where(r => r.Transform.Parent?.SceneObject.Name == "Marks").Select(r => ScreenBox.Of(camera, r))];
        foreach (Graphic control in hud.GetComponentsInChildren<Graphic>().Where(g => g is { RaycastTarget: true, Color.A: > 0.5f }))
        {
            ScreenBox touch = ScreenBox.Of(camera, control.SceneObject.GetComponent<RectTransform>()!);
            ScreenBox[] covered = [.. marks.Where(touch.Overlaps)];
            if (covered.Length > 0)
            {
                return $"{control.Name} at {touch} lies solid over a mark at {covered[0]}";
            }
        }

        return null;
    };

    /// <summary>From the moment a jeep reaches the final garage's door, the camera stands where it shows the garage and the jeep.</summary>
    private static Func<Camera, string?> FinalGarageWhole(Engine engine) => camera =>
    {
        MainController main = engine.FindObjectOfType<MainController>()!;
        SceneObject? door = engine.Find(ParkingPlaceTrigger.FinalGarageEntrance);
        if (engine.Find("GarageFront") is not { } front || door?.GetComponent<BoxCollider2D>() is not { Enabled: false } || main.CameraController!.IsFollowing)
        {
            return null;
        }

        ScreenBox garage = ScreenBox.Of(camera, front.GetComponent<SpriteRenderer>()!);
        ScreenBox jeep = ScreenBox.Of(camera, main.Vehicle!.SceneObject.GetComponent<SpriteRenderer>()!);
        return garage.Within(ScreenBox.Screen) && jeep.Within(ScreenBox.Screen) ? null : $"the garage is drawn at {garage}, the jeep at {jeep}";
    };

    /// <summary>One play of the whole level, with every look watching.</summary>
    public sealed class WatchedLevel
    {
        public WatchedLevel()
        {
            var game = new TestGame();
            game.StartAt(SceneNames.CarTransporter);
            Play = new WatchedPlay(game, All);
            CarTransporterPlay.Play(Play.Driver);
        }

        internal WatchedPlay Play { get; }
    }
}
