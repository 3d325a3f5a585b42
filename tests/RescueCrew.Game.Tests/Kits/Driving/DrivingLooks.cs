using System.Numerics;
using RescueCrew.Game.Garage.Vehicles;
using RescueCrew.Game.Kits.Driving;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Rendering;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Tests.Kits.Driving;

/// <summary>What a child sees of the driving display and the driving camera, frame by frame: each look says what is wrong, or null.</summary>
internal static class DrivingLooks
{
    /// <summary>After a change of vehicle the camera may take this long to swing round to it, behind the fade.</summary>
    private const int SettlingFrames = 60;

    /// <summary>
    /// While the child can drive, the driven vehicle is drawn whole between the gear panel and the reverse pedal on the
    /// left and the brake pedal on the right.
    /// </summary>
    public static Func<Camera, string?> VehicleBetweenTheControls(Engine engine)
    {
        CarController? last = null;
        int framesWith = 0;
        return camera =>
        {
            MainController main = engine.FindObjectOfType<MainController>()!;
            framesWith = main.Vehicle == last ? framesWith + 1 : 0;
            last = main.Vehicle;
            if (framesWith < SettlingFrames || engine.Find("GasPedal") == null || main.CameraController is not { IsFollowing: true })
            {
                return null;
            }

            float left = new[] { "GearPanel", "ReversePedal" }.Max(name => Widget(engine, camera, name).Right);
            float right = Widget(engine, camera, "BrakePedal").Left;
            ScreenBox vehicle = ScreenBox.Of(camera, main.Vehicle!.SceneObject.GetComponent<SpriteRenderer>()!);
            return vehicle.Left >= left && vehicle.Right <= right ? null : $"{main.Vehicle.Name} is drawn at {vehicle}, the controls leave {left:0}..{right:0} clear";
        };
    }

    /// <summary>The bottom of the screen shows the ground, never the sky behind it.</summary>
    public static Func<Camera, string?> GroundAlongTheBottom(Engine engine) => camera =>
    {
        Vector2[] bottom = [new(4f, 716f), new(640f, 716f), new(1276f, 716f)];
        List<ScreenBox> ground = [.. engine.FindObjectsOfType<SpriteRenderer>()
            .Where(r => r.Enabled && r.Sprite != null && r.Sprite != DrivingPictures.RoadSky)
            .Select(r => ScreenBox.Of(camera, r))];
        Vector2[] bare = [.. bottom.Where(point => !ground.Any(box => box.Contains(point)))];
        return bare.Length == 0 ? null : $"only sky is drawn at {string.Join(", ", bare)} (camera at {camera.Transform.Position}, size {camera.OrthographicSize})";
    };

    /// <summary>Once the driven vehicle has stood for half a second, the speedometer reads 0 with its needle at the slow end.</summary>
    public static Func<Camera, string?> StandingVehicleReadsZero(Engine engine)
    {
        CarController? last = null;
        int framesStanding = 0;
        return _ =>
        {
            CarController? vehicle = engine.FindObjectOfType<MainController>()!.Vehicle;
            framesStanding = vehicle == last && vehicle != null && MathF.Abs(vehicle.Speed) < 0.02f ? framesStanding + 1 : 0;
            last = vehicle;
            if (framesStanding < 30 || engine.Find("Speedometer") == null)
            {
                return null;
            }

            string reading = engine.Find("SpeedReadout")!.GetComponent<Text>()!.Content;
            float needle = engine.Find("SpeedNeedle")!.Transform.EulerAngles.Z;
            float rest = engine.Find("SpeedNeedleRest")!.Transform.EulerAngles.Z;
            return reading == "0" && MathF.Abs(Angles.ShortestDelta(rest, needle)) < 1f
                ? null
                : $"{vehicle!.Name} stands, the speedometer reads {reading} with the needle at {needle:0} degrees, its rest at {rest:0}";
        };
    }

    public static ScreenBox Widget(Engine engine, Camera camera, string name) =>
        ScreenBox.Of(camera, engine.Find(name)!.GetComponent<RectTransform>()!);
}
