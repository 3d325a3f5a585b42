/*
 * Plays the two road accident missions with AccidentRig, whose chained steps AtThePhone,
 * AmbulanceReady, StretcherOut and PatientLoaded bring the scene to a stage of the story and have
 * to be called in that order. From that stage a test repeats a trigger, sends the wrong vehicle
 * into it or touches something too early. It then reads the outcome from what is heard, what is
 * shown and where things stand. Where an event must not happen, several tests go on to make the
 * proper move, to show that the story can still continue.
 */
using System.Numerics;
using RescueCrew.Game.Flow;
using RescueCrew.Game.Missions.CarCrash;
using RescueCrew.Game.Missions.RoadAccidents;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Input;
using RescueCrew.Platform.Rendering;

namespace RescueCrew.Game.Tests.Missions.RoadAccidents;

/// <summary>Each step of the story is started once, by the one vehicle it waits for.</summary>
public class AccidentTriggerTests
{
    /// <summary>
    /// Reaching the phone has already played the one crash, so the count stays at 1 if the second
    /// bump is ignored.
    /// </summary>
    [Fact]
    public void The_car_bumping_the_parked_car_again_does_not_crash_a_second_time()
    {
        var rig = new AccidentRig(SceneNames.AmCarAccident1).AtThePhone();
        rig.Script.Car!.Body!.Velocity = new Vector2(8f, 0f);
        float parkedBefore = rig.Driver.Find(CarCrashCollision.ParkedCarName).Transform.Position.X;

        rig.Driver.RunFor(1.5f);

        // Without proof that the parked car was really pushed, the checks below would also pass
        // when the two cars had not met.
        Assert.True(rig.Driver.Find(CarCrashCollision.ParkedCarName).Transform.Position.X > parkedBefore + 0.1f, "the second bump did not reach the parked car");
        Assert.Equal(1, rig.Heard.Count(c => c == "car_crash"));
        // The first key still being the one lit shows that the bump did not move the dialling on
        // either.
        Assert.Equal(["PhoneButton0"], RoadAccidentPlay.PhoneKeys.Where(rig.Driver.IsShown));
    }

    /// <summary>Entering the place next to the patient stops the ambulance and brings the stretcher out, whichever way it comes.</summary>
    [Theory]
    [InlineData("GasPedal", 0f)]
    [InlineData("ReversePedal", 9f)]
    public void The_ambulance_entering_the_patient_s_place_stops_there_and_the_stretcher_comes_out(string pedal, float startPastThePlace)
    {
        var rig = new AccidentRig(SceneNames.AmCarAccident1).AtThePhone().AmbulanceReady();
        if (startPastThePlace > 0f)
        {
            // Shift takes a distance, not a position, so the present X is subtracted from the
            // wanted one. With 9 the ambulance starts 9 units beyond the place and has to reverse
            // into it.
            rig.Shift(rig.Ambulance, rig.PlaceX(AccidentParkingPoint<CarCrashMission>.AtPatient) + startPastThePlace - rig.Ambulance.Transform.Position.X);
        }

        // The controls disappearing is the sign that the place has taken the ambulance; the run
        // after it gives the ambulance time to stop and the stretcher time to come out.
        rig.Driver.HoldUntil(pedal, () => !rig.ControlsShown, "the ambulance to enter the place", timeoutSeconds: 15f);
        rig.Driver.RunFor(1.5f);

        Assert.True(MathF.Abs(rig.Ambulance.Speed) < 0.05f, $"the ambulance still rolls at {rig.Ambulance.Speed}");
        Assert.True(rig.Driver.IsShown(RoadAccident.StretcherName));
        Assert.Equal(rig.Driver.Find("StretcherOut").Transform.Position.X, rig.Driver.Find(RoadAccident.StretcherName).Transform.Position.X, 0.01f);
        Assert.True(rig.Driver.IsShown("PatientHint"));
    }

    /// <summary>
    /// With the patient loaded, the place has done its work. Entering it again must neither take
    /// the pedals away nor bring the stretcher back.
    /// </summary>
    [Fact]
    public void Driving_back_and_forth_through_the_patient_s_place_after_the_patient_is_in_changes_nothing()
    {
        var rig = new AccidentRig(SceneNames.AmCarAccident1).AtThePhone().AmbulanceReady().StretcherOut().PatientLoaded();
        float place = rig.PlaceX(AccidentParkingPoint<CarCrashMission>.AtPatient);

        // Backing to 6 units before the place and then driving to 3 units past it crosses the
        // place once in each direction.
        rig.Driver.HoldUntil("ReversePedal", () => rig.Ambulance.Transform.Position.X < place - 6f, "the ambulance to back out of the place", timeoutSeconds: 10f);
        rig.Driver.HoldUntil("GasPedal", () => rig.Ambulance.Transform.Position.X > place + 3f, "the ambulance to drive through the place again", timeoutSeconds: 10f);

        Assert.True(rig.ControlsShown);
        Assert.False(rig.Driver.IsShown(RoadAccident.StretcherName));
        // The single line heard is the one from the first arrival, so a second one would mean the
        // place had fired again.
        Assert.Equal(1, rig.Heard.Count(c => c == "say_put_on_the_stretcher"));
    }

    /// <summary>Another car rolling through a place before the ambulance leaves the place waiting for the ambulance.</summary>
    [Theory]
    [InlineData(AccidentParkingPoint<CarCrashMission>.AtPatient)]
    [InlineData(AccidentParkingPoint<CarCrashMission>.AtHospital)]
    public void A_car_that_is_not_the_ambulance_passing_a_place_moves_nothing_on(string place)
    {
        var rig = new AccidentRig(SceneNames.AmCarAccident1).AtThePhone().AmbulanceReady();
        bool atHospital = place == AccidentParkingPoint<CarCrashMission>.AtHospital;
        // The hospital is the ambulance's goal once the patient is aboard, so that case first
        // plays the story up to there.
        if (atHospital)
        {
            rig.StretcherOut().PatientLoaded();
        }

        // The car starts 4 units before the place and is followed until it is 4 units beyond, so
        // it goes right through.
        var passing = rig.AddCar("Car1", rig.PlaceX(place) - 4f, 6f);
        rig.Driver.RunUntil(() => passing.Transform.Position.X > rig.PlaceX(place) + 4f, "the other car to pass the place", timeoutSeconds: 5f);

        Assert.True(rig.ControlsShown);
        Assert.False(rig.Driver.IsShown(RoadAccident.StretcherName));
        // The other car is taken away so that it cannot stand in the ambulance's path. The drive
        // that follows shows that its passing did not use the place up.
        passing.SceneObject.SetActive(false);
        RoadAccidentPlay.DriveUntilStopped(rig.Driver, "the ambulance to reach the place");
        if (atHospital)
        {
            rig.Driver.WaitForScene(SceneNames.Surgery1, timeoutSeconds: 5f);
        }
        else
        {
            rig.Driver.RunUntil(() => rig.Driver.IsShown(RoadAccident.StretcherName), "the stretcher to come out", timeoutSeconds: 2f);
        }
    }

    /// <summary>
    /// Covers the short time between the ambulance stopping and the stretcher appearing, when the
    /// patient must not yet be draggable.
    /// </summary>
    [Fact]
    public void Pressing_the_patient_before_the_stretcher_is_out_does_nothing()
    {
        var rig = new AccidentRig(SceneNames.AmCarAccident1).AtThePhone().AmbulanceReady();
        RoadAccidentPlay.DriveUntilStopped(rig.Driver, "the ambulance to reach the patient");
        SceneObject patient = rig.Driver.Find("Patient");
        Vector3 sitting = patient.Transform.Position;

        // The child reaches for the patient at once and pulls towards the ambulance.
        Vector2 from = rig.Driver.ScreenPointOf(patient);
        rig.Game.Engine.Pointer.Press(from);
        // Twelve small moves with a frame after each make a real drag. The last one is at 20 * 12
        // = 240 and -5 * 12 = -60, the point where the pointer is then released.
        for (int step = 1; step <= 12; step++)
        {
            rig.Game.Engine.Pointer.Move(from + new Vector2(20f * step, -5f * step));
            rig.Driver.Frame();
        }

        rig.Game.Engine.Pointer.Release(from + new Vector2(240f, -60f));
        rig.Driver.RunFor(0.5f);

        // The position is compared exactly, since a patient that was not picked up has no reason
        // to move at all.
        Assert.Equal(sitting, patient.Transform.Position);
        Assert.DoesNotContain(rig.Heard, c => c.StartsWith("pickup", StringComparison.Ordinal));
    }

    /// <summary>
    /// A failed drop must leave the same step open: the patient returns, the pedals stay away, and
    /// a second drag to the stretcher still works.
    /// </summary>
    [Fact]
    public void The_patient_let_go_beside_the_stretcher_hops_back_and_the_story_waits_for_the_stretcher()
    {
        var rig = new AccidentRig(SceneNames.AmCarAccident1).AtThePhone().AmbulanceReady().StretcherOut();
        SceneObject patient = rig.Driver.Find("Patient");
        Vector3 sitting = patient.Transform.Position;

        // The drag ends 250 pixels from the patient's own point, straight up or down the screen
        // and away from the stretcher; the second that follows is for the hop back.
        rig.Driver.DragThrough("Patient", [rig.Driver.ScreenPointOf(patient) + new Vector2(0f, -250f)]);
        rig.Driver.RunFor(1f);

        Assert.Equal(sitting.X, patient.Transform.Position.X, 0.01f);
        Assert.Equal(sitting.Y, patient.Transform.Position.Y, 0.01f);
        Assert.False(rig.ControlsShown);
        Assert.True(rig.Driver.IsShown(RoadAccident.StretcherName));

        rig.Driver.DragTo("Patient", RoadAccident.StretcherName);
        Assert.True(rig.Driver.IsShown("PatientOnStretcher"));
    }

    /// <summary>
    /// A key that was already down when the pedals appear must not count as a press on them.
    /// </summary>
    [Fact]
    public void The_arrow_keys_held_while_the_scene_plays_by_itself_do_not_drive_the_ambulance_off()
    {
        var rig = new AccidentRig(SceneNames.AmCarAccident1).AtThePhone();
        // The key goes down before the ambulance is ready and is not released until after the
        // first speed check.
        rig.Game.Engine.Keys.Report(GameKey.Right, true);

        rig.AmbulanceReady();
        rig.Driver.RunFor(1f);
        Assert.True(MathF.Abs(rig.Ambulance.Speed) < 0.05f, $"the ambulance drives at {rig.Ambulance.Speed}");

        // Pressed again while the pedals show, the key drives.
        rig.Game.Engine.Keys.Report(GameKey.Right, false);
        // The release needs a frame of its own. If the key went up and down between two frames,
        // the game could not tell the new press from the old one.
        rig.Driver.Frame();
        rig.Game.Engine.Keys.Report(GameKey.Right, true);
        rig.Driver.RunFor(1f);
        Assert.True(rig.Ambulance.Speed > 1f);
    }

    /// <summary>At a smooth and at a slow frame rate: the jeep drives by the physics' steps, its vanishing waits by the frames.</summary>
    [Theory]
    [InlineData(60)]
    [InlineData(20)]
    public void The_jeep_that_bumped_the_girl_vanishes_only_inside_the_tunnel(int framesPerSecond)
    {
        // The rig is left at the start of the mission, as the jeep drives and bumps the girl
        // without any help from the player.
        var rig = new AccidentRig(SceneNames.AmCarAccident2);
        // This second driver runs the same engine with its own frame length, 0.05 seconds at 20
        // frames per second. The rig's driver can therefore still be asked what is shown.
        var driver = new Driver.GameDriver(rig.Game.Engine, frameSeconds: 1f / framesPerSecond);
        var car = rig.Script.Car!;
        // These keep the jeep's ends from the last frame in which it was active, because the
        // condition returns before updating them once the jeep is gone.
        float back = 0f, front = 0f;
        driver.RunUntil(
            () =>
            {
                if (!car.SceneObject.ActiveInHierarchy)
                {
                    return true;
                }

                // The sprite's width is multiplied by the jeep's scale before halving, so the ends
                // match the picture as drawn.
                float half = car.SceneObject.GetComponent<SpriteRenderer>()!.Sprite!.WorldWidth * car.Transform.LocalScale.X / 2f;
                (back, front) = (car.Transform.Position.X - half, car.Transform.Position.X + half);
                return false;
            },
            "the jeep to be gone",
            timeoutSeconds: 10f);

        SpriteRenderer tunnel = driver.Find("Tunnel").GetComponent<SpriteRenderer>()!;
        // The mouths are given in pixels from the left of the tunnel picture, so they are divided
        // by the pixels per unit and added to its left edge. The tunnel's own scale is not
        // applied, so this holds for a tunnel drawn at scale 1.
        float leftEdge = tunnel.Transform.Position.X - (tunnel.Sprite!.WorldWidth / 2f);
        float left = leftEdge + (AmbulancePictures.TunnelMouths.Left / Sprite.PixelsPerUnit);
        float right = leftEdge + (AmbulancePictures.TunnelMouths.Right / Sprite.PixelsPerUnit);
        // Both ends have to lie between the mouths; a jeep with its back still outside would be
        // seen to vanish.
        Assert.InRange(back, left, right);
        Assert.InRange(front, left, right);
        Assert.True(rig.Driver.IsShown("Patient"));
        Assert.False(rig.Driver.IsShown("WalkingGirl"));
    }
}
