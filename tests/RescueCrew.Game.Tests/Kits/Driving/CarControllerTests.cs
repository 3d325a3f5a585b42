/*
 * Checks the car's driving by running a CarRig through fixed physics steps and reading speed,
 * wheel drag, sounds, readout and needle. Tests of pedals and gears let the forces act on the car,
 * while those of the instruments use a kinematic body whose speed they set directly. Gear and
 * pedals are set before the steps run, because the effects show up only as the steps go by.
 */
using System.Numerics;
using RescueCrew.Game.Kits.Driving;

namespace RescueCrew.Game.Tests.Kits.Driving;

public class CarControllerTests
{
    /// <summary>
    /// Seconds of one physics step, used to turn pushes into expected speeds.
    /// </summary>
    private const float Step = 0.02f;

    [Theory]
    [InlineData(CarController.Drive, false, 1f)]
    [InlineData(CarController.Reverse, false, -1f)]
    [InlineData(CarController.Reverse, true, -2f)]
    [InlineData(CarController.Neutral, false, 0f)]
    public void Each_step_pushes_the_wheels_the_layout_says(int gear, bool frontWheelDrive, float pushes)
    {
        var rig = new CarRig();
        rig.Car.IsFrontWheelDrive = frontWheelDrive;
        rig.Car.GearShift(gear);
        rig.Car.AcceleratorPressed();

        rig.Steps(10);

        // Ten steps of pushes of P each, on a car of the total mass, at rest before.
        Assert.Equal(pushes * 10 * CarRig.Power * Step / CarRig.TotalMass, rig.Speed, 2);
        Assert.Contains("engine", rig.Speakers.AudiblePlays);
        // The engine is heard in every gear tested, neutral included, but the beeper only in
        // reverse.
        Assert.Equal(gear == CarController.Reverse, rig.Speakers.AudiblePlays.Contains("beeper"));
    }

    [Theory]
    [InlineData(CarController.Drive, 0.4f, 0.2f)]
    [InlineData(CarController.Reverse, -0.4f, 0.2f)]
    [InlineData(CarController.Neutral, 0f, 0f)]
    public void Accelerating_shifts_the_weight_back_and_down_in_drive_and_forward_in_reverse(int gear, float comX, float comDownY)
    {
        var rig = new CarRig();
        rig.Car.GearShift(gear);
        rig.Car.AcceleratorPressed();

        rig.Steps(1);

        // The rows give the shift as positive amounts back and down, hence the signs: drive
        // expects (-0.4, -0.2) and reverse (0.4, -0.2).
        Assert.Equal(new Vector2(-comX, -comDownY), rig.Body.CenterOfMass);
    }

    [Theory]
    [InlineData(CarController.Drive, 1f)]
    [InlineData(CarController.Reverse, -1f)]
    public void No_push_is_given_once_the_car_is_at_its_speed_cap(int gear, float direction)
    {
        var rig = new CarRig();
        rig.Car.MaxVelocity = 0.5f;
        rig.Car.GearShift(gear);
        rig.Car.AcceleratorPressed();

        rig.Steps(200);

        // At most the one push that took it over the cap.
        float onePush = CarRig.Power * Step / CarRig.TotalMass;
        // Multiplying by the direction makes both gears read as positive. The lower bound proves
        // that the car got near its cap, and the upper one leaves room for two pushes beyond it.
        Assert.InRange(rig.Body.Velocity.X * direction, 0.45f, 0.5f + (2 * onePush));
        Assert.InRange(rig.Speed * direction, 0.45f, 0.5f + (2 * onePush));
    }

    [Fact]
    public void The_brake_drag_ramps_up_three_hundredths_a_step_and_lets_go_on_release()
    {
        var rig = new CarRig();
        rig.Car.BrakePressed();

        rig.Steps(1000);

        // The brake starts at 10 and gains 0.03 a step: 10 + 1000 * 0.03 = 40. Both wheels must
        // carry that same drag.
        Assert.Equal(40f, rig.Car.BrakeValue, 1);
        Assert.Equal(rig.Car.BrakeValue, WheelDrag(rig.BackWheel), 3);
        Assert.Equal(rig.Car.BrakeValue, WheelDrag(rig.FrontWheel), 3);

        rig.Car.BreakUp();
        // Release puts the value back to 10, so the next braking ramps up from the start, while
        // the wheels drop to no drag at all.
        Assert.Equal(10f, rig.Car.BrakeValue);
        Assert.Equal(0f, WheelDrag(rig.BackWheel));
        Assert.False(rig.Car.IsBrakePressed);
    }

    [Fact]
    public void With_both_pedals_held_the_car_keeps_accelerating_and_the_brake_waits()
    {
        var rig = new CarRig();
        rig.Car.GearShift(CarController.Drive);
        rig.Car.AcceleratorPressed();
        rig.Car.BrakePressed();

        rig.Steps(10);

        Assert.True(rig.Speed > 0.5f);
        // Still at the starting 10 after ten steps: the ramp has not begun while the accelerator
        // is held.
        Assert.Equal(10f, rig.Car.BrakeValue);
        Assert.Equal(0f, WheelDrag(rig.BackWheel));
    }

    [Theory]
    [InlineData(2.95f, "35", true)]
    [InlineData(-1.5f, "-18", false)]
    [InlineData(0.4f, "4", false)]
    [InlineData(16f, "192", false)]
    public void The_readout_truncates_twelve_times_the_speed_and_the_needle_moves_only_between_half_and_fifteen(float speed, string shown, bool needleMoves)
    {
        // Forces do not move a kinematic body, so the speed set here holds through the steps.
        var rig = new CarRig(kinematicBody: true);
        rig.Body.Velocity = new Vector2(speed, 0f);

        rig.Steps(20);

        // A speed of 0.4 gives 4.8 and shows "4", where rounding would show "5"; 2.95 gives 35.4
        // and shows "35".
        Assert.Equal(shown, rig.Readout.Content);
        Assert.Equal(needleMoves, MathF.Abs(Platform.Core.Angles.ShortestDelta(0f, rig.Needle.Transform.EulerAngles.Z)) > 1f);
    }

    [Fact]
    public void The_needle_turns_from_its_rest_in_its_own_frame_and_snaps_back_to_it_when_the_car_stands()
    {
        var rig = new CarRig(kinematicBody: true);
        Platform.Core.SceneObject slowEnd = rig.Engine.CreateObject("SlowEnd");
        // The parent is tilted by 80 degrees, so a needle turned in world angles would miss the
        // local -30 expected below.
        slowEnd.Transform.LocalRotation = Platform.Core.Angles.FromZ(80f);
        rig.Needle.Transform.SetParent(slowEnd.Transform);

        rig.Body.Velocity = new Vector2(3f, 0f);
        rig.Steps(400);
        Assert.Equal(-30f, Platform.Core.Angles.ShortestDelta(0f, rig.Needle.Transform.LocalEulerAngles.Z), 0);

        rig.Body.Velocity = Vector2.Zero;
        rig.Steps(100);
        Assert.Equal("0", rig.Readout.Content);
        Assert.Equal(0f, Platform.Core.Angles.ShortestDelta(0f, rig.Needle.Transform.LocalEulerAngles.Z), 2);
    }

    [Fact]
    public void An_inactive_car_does_nothing_and_goes_on_at_once_when_made_active_again()
    {
        var rig = new CarRig();
        rig.Car.GearShift(CarController.Drive);
        rig.Car.AcceleratorPressed();
        rig.Car.IsActiveVehicle = false;

        rig.Steps(10);
        Assert.Equal(0f, rig.Speed, 2);

        // The pedal is not pressed again: the gear and the held accelerator must have survived the
        // inactive time.
        rig.Car.IsActiveVehicle = true;
        rig.Steps(10);
        Assert.True(rig.Speed > 0.5f);
    }

    private static float WheelDrag(Platform.Physics.WheelJoint2D wheel) => CarRig.WheelBody(wheel).LinearDrag;
}
