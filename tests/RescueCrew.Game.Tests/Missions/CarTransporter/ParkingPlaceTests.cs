/*
 * Checks ParkingPlaceTrigger away from the full level. A test builds a ParkingRig with one place,
 * adds movers that glide without gravity or ground, lets time pass and reads the parking bar, its
 * fill and the objects that a finished place switches. AddMover steps the engine once before it
 * sets the speed, so a mover can touch the place before the first Run. The last test asks
 * AnyBehind directly and depends only on where the vehicle stands.
 */
using System.Numerics;
using RescueCrew.Game.Missions.CarTransporter;
using RescueCrew.Game.Kits.Driving;
using RescueCrew.Platform.Physics;
using RescueCrew.Platform.Rendering;

namespace RescueCrew.Game.Tests.Missions.CarTransporter;

public class ParkingPlaceTests
{
    /// <summary>
    /// The place spans x 2 to 10 and the jeep is 2 long. At 4.6 it covers 3.6 to 5.6, wholly inside
    /// the trigger, and is still refused, so the marks are narrower than the collider. Forward
    /// speed is refused from 1 at the latest, while 0.9 still passes.
    /// </summary>
    [Theory]
    [InlineData(6f, 0f, true)]
    [InlineData(6f, -1.5f, true)] // backing up counts as slow enough
    [InlineData(6f, 0.9f, true)]
    [InlineData(6f, 1f, false)] // still rolling forward
    [InlineData(4.6f, 0f, false)]
    [InlineData(7.4f, 0f, false)]
    public void The_garage_place_fills_only_for_a_car_between_its_marks_that_has_stopped_rolling_forward(float x, float speed, bool fills)
    {
        var rig = new ParkingRig("GarageParking", garage: true, new Vector2(6f, 0f), new Vector2(8f, 3f));
        rig.AddMover("Jeep1", new Vector2(x, 0f), speed);

        // Long enough for a fill to start, far too short for its four seconds to end, and at 0.9 a
        // second the jeep moves only 0.18.
        rig.Run(0.2f);

        Assert.Equal(fills, rig.Bar.ActiveSelf);
        Assert.Equal(fills, rig.Fill.FillAmount > 0f);
    }

    [Fact]
    public void The_garage_place_ignores_what_is_not_a_car()
    {
        var rig = new ParkingRig("GarageParking", garage: true, new Vector2(6f, 0f), new Vector2(8f, 3f));
        rig.AddMover("Crate", new Vector2(6f, 0f), 0f, tag: "Untagged");

        rig.Run(1f);

        Assert.False(rig.Bar.ActiveSelf);
    }

    [Fact]
    public void Staying_in_a_place_runs_one_fill_that_completes_once_after_four_seconds()
    {
        var rig = new ParkingRig(ParkingPlaceTrigger.DestinationPlace, garage: false, new Vector2(225f, 0f), new Vector2(26f, 5f));
        rig.AddMover(CarTransporterMission.TruckName, new Vector2(225f, 0f), 0f, length: 12f);

        // Half way the fill has eased well on, and it has not started over.
        rig.Run(2f);
        Assert.InRange(rig.Fill.FillAmount, 0.5f, 0.9f);
        rig.Run(1.8f);
        // 3.8 seconds have passed here and 4.2 after the next run, which brackets the end of the
        // fill at about four seconds.
        Assert.False(rig.Outside.ActiveSelf);
        rig.Run(0.4f);
        Assert.True(rig.Outside.ActiveSelf);

        // The truck stays on, but the place has done its work until something leaves it.
        rig.Run(6f);
        // Had the place started over at once, further fills would run from 4 to 8 and from 8 to 12
        // seconds, so the bar would still show now, at 10.2.
        Assert.False(rig.Bar.ActiveSelf);
        Assert.Equal(0f, rig.Fill.FillAmount);
    }

    [Fact]
    public void Anything_that_leaves_a_place_cancels_its_fill_even_when_it_is_not_the_vehicle()
    {
        var rig = new ParkingRig(ParkingPlaceTrigger.FirstTruckPlace, garage: false, new Vector2(50f, 0f), new Vector2(6f, 3f));
        rig.AddMover(CarTransporterMission.FirstJeepName, new Vector2(50f, 0f), 0f);
        rig.Run(1f);
        float before = rig.Fill.FillAmount;

        // The ball's box spans y 1.5 to 2.5 and the place reaches up to 1.5, so they just meet
        // during the step inside AddMover. Sent upwards, the ball then leaves without touching the
        // jeep, whose top is at 0.5.
        Rigidbody2D ball = rig.AddMover("Ball", new Vector2(50f, 2f), 0f, tag: "Untagged", length: 0.5f);
        ball.Velocity = new Vector2(0f, 8f);
        rig.Run(0.4f);

        // Cancelled and started again by the jeep that is still there: the fill begins anew.
        Assert.InRange(rig.Fill.FillAmount, 0f, before / 2f);
        // The new fill began within the last 0.4 seconds, so 4.2 more cover all of it, and the
        // finished truck place switches itself off.
        rig.Run(4.2f);
        Assert.False(rig.Place.ActiveSelf);
    }

    [Fact]
    public void A_truck_creeping_out_of_its_marks_keeps_its_fill_and_only_leaving_the_place_cancels_it()
    {
        var rig = new ParkingRig(ParkingPlaceTrigger.DestinationPlace, garage: false, new Vector2(225f, 0f), new Vector2(26f, 5f));
        // At 0.5 a second the truck is near 230.5 after two seconds, past its marks, while its
        // front at 234.5 is still inside the place, which ends at 238.
        Rigidbody2D truck = rig.AddMover(CarTransporterMission.TruckName, new Vector2(229.5f, 0f), 0.5f, length: 8f);

        rig.Run(2f);
        Assert.True(truck.SceneObject.Transform.Position.X > 230f);
        Assert.True(rig.Bar.ActiveSelf);
        rig.Run(2.2f);
        Assert.True(rig.Outside.ActiveSelf);
    }

    [Fact]
    public void A_truck_that_leaves_the_place_loses_its_fill()
    {
        var rig = new ParkingRig(ParkingPlaceTrigger.DestinationPlace, garage: false, new Vector2(225f, 0f), new Vector2(26f, 5f));
        Rigidbody2D truck = rig.AddMover(CarTransporterMission.TruckName, new Vector2(225f, 0f), 0f, length: 8f);
        rig.Run(1f);

        // The truck's back starts at 221 and has to pass 238, which is 17 units; at 20 a second it
        // is out within the run.
        truck.Velocity = new Vector2(20f, 0f);
        rig.Run(1f);

        Assert.False(rig.Bar.ActiveSelf);
        Assert.Equal(0f, rig.Fill.FillAmount);
        // A fill that had only been hidden, not cancelled, would have finished by now.
        rig.Run(4f);
        Assert.False(rig.Outside.ActiveSelf);
    }

    [Fact]
    public void A_jeep_at_the_final_garage_entrance_switches_the_entrance_off_and_drives_in()
    {
        var rig = new ParkingRig(ParkingPlaceTrigger.FinalGarageEntrance, garage: false, new Vector2(246f, 0f), new Vector2(0.6f, 3f));
        // The jeep's front starts at 245 and the entrance begins at 245.7, so at speed 3 it
        // arrives after about a quarter of a second.
        rig.AddMover(CarTransporterMission.SecondJeepName, new Vector2(244f, 0f), 3f);

        rig.Run(1f);

        Assert.False(rig.Place.GetComponent<BoxCollider2D>()!.Enabled);
        Assert.False(rig.Bar.ActiveSelf);
    }

    /// <summary>
    /// A truck place ends at 51 and counts as behind once the 3-long jeep's back is past it: at
    /// 53.5 the back is at 52, at 52.2 it is at 50.7. The garage and the destination count as
    /// behind sooner, at 7.2 and 230.5, though their colliders reach 10 and 238.
    /// </summary>
    [Theory]
    [InlineData("GarageParking", 6f, 8f, "Jeep1", 6.5f, false)] // against the barrier
    [InlineData("GarageParking", 6f, 8f, "Jeep2", 7.2f, true)]
    [InlineData(ParkingPlaceTrigger.DestinationPlace, 225f, 26f, "Truck1", 229.5f, false)]
    [InlineData(ParkingPlaceTrigger.DestinationPlace, 225f, 26f, "Truck1", 230.5f, true)]
    [InlineData(ParkingPlaceTrigger.FirstTruckPlace, 50f, 2f, "Jeep1", 53.5f, true)] // the whole jeep past the place
    [InlineData(ParkingPlaceTrigger.FirstTruckPlace, 50f, 2f, "Jeep1", 52.2f, false)] // its back still over it
    [InlineData(ParkingPlaceTrigger.FirstTruckPlace, 50f, 2f, "Jeep2", 53.5f, false)] // not the second jeep's place
    [InlineData(ParkingPlaceTrigger.SecondTruckPlace, 50f, 2f, "Truck1", 60f, false)]
    public void A_place_lies_behind_only_the_vehicle_it_waits_for_once_that_has_gone_past_it(string place, float at, float width, string vehicle, float x, bool behind)
    {
        var rig = new ParkingRig(place, garage: place == "GarageParking", new Vector2(at, 0f), new Vector2(width, 3f));
        // At y 5 the vehicle is clear above the place, so no contact plays a part in the answer.
        CarController car = rig.AddMover(vehicle, new Vector2(x, 5f), 0f, length: 3f).SceneObject.AddComponent<CarController>();
        car.SceneObject.AddComponent<SpriteRenderer>(r => r.Sprite = new Sprite("car", 216, 72));

        Assert.Equal(behind, ParkingPlaceTrigger.AnyBehind([rig.Place.GetComponent<ParkingPlaceTrigger>()!], car));
    }
}
