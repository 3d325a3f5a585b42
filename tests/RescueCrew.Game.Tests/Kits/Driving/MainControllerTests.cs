/*
 * Tests the main controller on the floating car of CarRig, without a scene or pedal widgets. The
 * constructor wires a camera, a gear handle with three anchors and three lights to the controller,
 * then hands it the car. The tests call the pedal methods directly and let time pass with
 * rig.Steps, because handle, speed and camera need steps to reach their values while the gear
 * changes within the call.
 */
using System.Numerics;
using RescueCrew.Game.Garage.Vehicles;
using RescueCrew.Game.Kits.Driving;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Rendering;

namespace RescueCrew.Game.Tests.Kits.Driving;

public class MainControllerTests
{
    private readonly CarRig rig = new();
    private readonly MainController main;
    private readonly CameraController follow;
    private readonly Camera camera;
    private readonly SceneObject[] lights;

    public MainControllerTests()
    {
        SceneObject eye = rig.Engine.CreateObject("Main Camera");
        eye.Tag = Camera.MainCameraTag;
        camera = eye.AddComponent<Camera>();
        follow = eye.AddComponent<CameraController>();
        SceneObject handle = rig.Engine.CreateObject("GearHandle");
        Transform[] anchors = [.. Enumerable.Range(0, 3).Select(i => Anchor(i))];
        lights = [.. Enumerable.Range(0, 3).Select(i => rig.Engine.CreateObject($"Light{i}"))];
        main = rig.Engine.CreateObject("MainController").AddComponent<MainController>(m =>
        {
            (m.Vehicle, m.CameraController, m.GearHandle) = (rig.Car, follow, handle);
            m.GearHandlePosition = anchors;
            m.GearLights = lights;
        });
        // Runs the same hand-over that the last test examines, here with the car that is already
        // set as Vehicle.
        main.UpdateNewVehicle(rig.Car);
    }

    [Fact]
    public void The_reverse_pedal_selects_reverse_lights_only_its_light_and_moves_the_handle_there()
    {
        main.BackPressed();
        // The handle's position is compared exactly below, so it must have arrived by then, and
        // the car must have gathered speed backwards.
        rig.Steps(60);

        Assert.True(rig.Car.IsReverseGear);
        Assert.Equal([false, false, true], lights.Select(l => l.ActiveSelf));
        Assert.Equal(main.GearHandlePosition[CarController.Reverse]!.Position, main.GearHandle!.Transform.Position);
        Assert.True(rig.Speed < -0.2f);

        // Letting go leaves the gear in; pressing the gas changes it at once, with no step in
        // between.
        main.AcceleratorUp();
        Assert.True(rig.Car.IsReverseGear);
        main.AcceleratorPressed();
        Assert.True(rig.Car.IsDriveGear);
    }

    [Fact]
    public void The_camera_settles_a_unit_ahead_of_the_vehicle_and_zooms_from_four_at_rest_to_five_at_the_cap()
    {
        rig.Steps(200);
        Assert.Equal(4f, camera.OrthographicSize, 2);
        Assert.Equal(rig.Car.Transform.Position.X + 1f, camera.Transform.Position.X, 2);
        Assert.Equal(-10f, camera.Transform.Position.Z, 3);

        // A touch of drag keeps the floating car at its cap, as the road would.
        rig.Body.LinearDrag = 0.5f;
        // With the cap lowered from the rig's 5 to 1 the car soon reaches it, and the view must
        // still widen to about 5: the zoom goes by the speed's share of the cap.
        rig.Car.MaxVelocity = 1f;
        main.AcceleratorPressed();
        rig.Steps(300);

        Assert.InRange(camera.OrthographicSize, 4.9f, 5.15f);
    }

    [Fact]
    public void A_new_vehicle_takes_the_display_and_the_old_one_keeps_its_pedals_as_they_were()
    {
        main.AcceleratorPressed();
        // The second car lives in an engine of its own. Neither engine is stepped after the
        // hand-over, so the assertions see what the call itself did.
        var other = new CarRig();
        CarController second = other.Car;

        main.UpdateNewVehicle(second);

        Assert.False(rig.Car.IsActiveVehicle);
        Assert.True(rig.Car.IsAcceleratorPressed);
        Assert.Equal((null, null, null), (rig.Car.VelocityText, rig.Car.NeedleObject, rig.Car.GearHandle));
        Assert.True(second.IsActiveVehicle);
        Assert.True(second.IsDriveGear);
        Assert.Same(lights, second.GearLights);
        Assert.Same(second.Transform, follow.Target);
        Assert.Equal(1f, follow.Offset.X);
    }

    /// <summary>
    /// Puts gears 0, 1 and 2 at heights 2, 1 and 0, so that the handle's position tells which gear
    /// it shows.
    /// </summary>
    private Transform Anchor(int gear)
    {
        Transform t = rig.Engine.CreateObject($"Gear{gear}").Transform;
        t.Position = new Vector3(-5f, 2f - gear, 0f);
        return t;
    }
}
