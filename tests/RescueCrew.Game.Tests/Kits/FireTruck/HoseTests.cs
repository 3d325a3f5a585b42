/*
 * Plays the hose through presses and holds, and reads the outcome from the nozzle, the water
 * drops, the fires and the drawn picture. TruckTakenOver opens a scene and waits until the child
 * has the controls; AtTheFirstHouse builds on it, drives up to the first house, stops and, unless
 * told otherwise, switches the hose on. Water needs the hose on, so spraying tests that start from
 * TruckTakenOver tap HoseButton themselves. Positions are compared mostly in the world, while
 * presses need screen points, which ScreenPointOf provides.
 */
using System.Numerics;
using RescueCrew.Game.Flow;
using RescueCrew.Game.Kits.Driving;
using RescueCrew.Game.Kits.FireTruck;
using RescueCrew.Game.Kits.Fires;
using RescueCrew.Game.Kits.Hints;
using RescueCrew.Game.Missions.BurningStreet;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Input;
using RescueCrew.Platform.Particles;
using RescueCrew.Platform.Rendering;
using RescueCrew.Platform.Triggers;

namespace RescueCrew.Game.Tests.Kits.FireTruck;

/// <summary>The hose as a child meets it in the fire scenes, most of all the street of burning houses: a nozzle that stays put, and water that goes where the finger says.</summary>
public class HoseTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Switching_the_hose_on_leaves_the_nozzle_in_its_seat_on_the_truck_standing_or_driving(bool driving)
    {
        (TestGame game, BurningStreetMission mission) = TruckTakenOver(SceneNames.FbBuildingsRescue);
        Transform body = mission.FireTruck!.Transform;
        Transform nozzle = game.Driver.FindAny("Nozzle").Transform;
        // The seat is kept in the truck's own space, so that it can be turned back into a world
        // point after the truck has moved.
        Vector3 seat = body.InverseTransformPoint(nozzle.Position);
        if (driving)
        {
            // The key stays down through the tap and the second after it, so the hose is switched
            // on with the truck in motion.
            game.Engine.Keys.Report(GameKey.Right, true);
            game.Driver.RunUntil(() => mission.FireTruck.Speed > 3f, "the truck to drive at speed");
        }

        game.Driver.Tap("HoseButton");
        game.Driver.RunFor(1f);
        game.Engine.Keys.Report(GameKey.Right, false);

        Assert.True(nozzle.SceneObject.GetComponent<NozzleDrag>()!.IsDraggable);
        // The old seat is carried to where the truck stands now; the nozzle may be at most 0.05
        // world units from it.
        Assert.InRange(Vector3.Distance(body.TransformPoint(seat), nozzle.Position), 0f, 0.05f);
    }

    [Theory]
    [InlineData(SceneNames.FbCarAccident)]
    [InlineData(SceneNames.FbBuildingsRescue)]
    [InlineData(SceneNames.FbBuildingsKidsRescue)]
    public void The_nozzle_takes_a_press_anywhere_within_120_pixels_and_the_water_goes_on_forward(string scene)
    {
        (TestGame game, _) = TruckTakenOver(scene);
        game.Driver.Tap("HoseButton");
        game.Driver.RunFor(1f);
        NozzleDrag nozzle = game.Driver.Find("Nozzle").GetComponent<NozzleDrag>()!;
        Vector2 middle = game.Driver.ScreenPointOf(nozzle.SceneObject);

        // Presses 60 pixels to either side of the middle, and above and below it, span 120 pixels
        // each way.
        foreach (Vector2 off in new Vector2[] { new(-60f, 0f), new(60f, 0f), new(0f, -60f), new(0f, 60f) })
        {
            game.Engine.Pointer.Press(middle + off);
            game.Driver.Frames(3);
            Assert.True(nozzle.IsSpraying, $"a press {off} from the nozzle's middle in {scene} sprays nothing");
            // The emitter's own direction plus its turn gives the angle in the world. Measured
            // from 0, it must lie between level and 45 degrees up: 30 passes, while 350 comes out
            // as -10 and fails.
            Assert.InRange(Angles.ShortestDelta(0f, nozzle.WaterParticles!.Direction + nozzle.WaterParticles.Transform.EulerAngles.Z), 0f, 45f);
            // The release and the frame after it end this press, so the next offset begins a new
            // one.
            game.Engine.Pointer.Release(middle + off);
            game.Driver.Frame();
        }
    }

    [Theory]
    [InlineData("Fire1")]
    [InlineData("Fire2")]
    public void The_fire_under_the_finger_goes_out_and_the_next_house_is_not_touched(string aimed)
    {
        (TestGame game, BurningStreetMission mission) = AtTheFirstHouse();
        Fire fire = mission.FireParticles.Single(f => f.Name == aimed);
        Fire[] nextHouse = [.. mission.FireParticles.Where(f => f.Name is "Fire3" or "Fire4")];
        // The rates are copied to an array now; a lazy query would be read only after the spraying
        // and compare the fires with themselves.
        float[] untouched = [.. nextHouse.Select(f => f.Inner!.EmissionRate)];

        game.Driver.CarryAndHoldUntil("Nozzle", game.Driver.ScreenPointOf(fire.SceneObject), () => fire.IsOut, $"{aimed} to go out", timeoutSeconds: 6f);

        Assert.Equal(untouched, nextHouse.Select(f => f.Inner!.EmissionRate));
    }

    [Fact]
    public void Following_the_nozzle_hint_puts_out_the_fire_it_shows_before_any_other_on_the_way()
    {
        (TestGame game, BurningStreetMission mission) = AtTheFirstHouse();
        // Two rounds, because the hint must move on to another fire once the first is out.
        for (int step = 0; step < 2; step++)
        {
            game.Driver.RunFor(0.5f);
            HintPath hand = game.Driver.Find("NozzleHint").GetComponent<HintPath>()!;
            // The hint's target is matched by its Transform; Single throws if the hand points at
            // anything but one of the mission's fires.
            Fire shown = mission.FireParticles.Single(f => f.Transform == hand.To);
            // Fires already out are left out, or the one extinguished in the first round would
            // fail the check in the second.
            Fire[] others = [.. mission.FireParticles.Where(f => f != shown && !f.IsOut)];

            game.Driver.CarryAndHoldUntil("Nozzle", game.Driver.ScreenPointOf(shown.SceneObject), () => shown.IsOut, $"{shown.Name}, the fire the hand shows, to go out", timeoutSeconds: 6f);

            Assert.All(others, f => Assert.False(f.IsOut, $"{f.Name} went out on the way to {shown.Name}"));
        }
    }

    [Theory]
    [InlineData(3f, 2f)]
    [InlineData(6f, 0f)]
    [InlineData(2f, 4f)]
    [InlineData(-3f, 2f)]
    public void Water_flies_from_the_nozzle_through_the_point_the_finger_holds(float right, float up)
    {
        // Far from the houses, where no fire catches the water on its way.
        (TestGame game, BurningStreetMission mission) = TruckTakenOver(SceneNames.FbBuildingsRescue);
        game.Driver.Tap("HoseButton");
        game.Driver.RunFor(1f);
        Transform nozzle = game.Driver.Find("Nozzle").Transform;
        Transform body = mission.FireTruck!.Transform;
        Vector3 seat = body.InverseTransformPoint(nozzle.Position);
        Vector3 finger = nozzle.Position + new Vector3(right, up, 0f);
        // Starting at infinity makes the test fail if no drop ever flies, since infinity is
        // outside the allowed range.
        float nearest = float.PositiveInfinity;
        int frames = 0;
        game.Driver.CarryAndHoldUntil("Nozzle", ScreenPointOf(game, finger), () =>
        {
            foreach (var drop in mission.Truck!.WaterShower!.GetComponent<NozzleDrag>()!.WaterParticles!.Particles)
            {
                // Keeps the closest approach of any drop in any checked frame, measured without
                // depth, so one drop passing near the finger is enough.
                nearest = MathF.Min(nearest, Vector2.Distance(new Vector2(drop.Position.X, drop.Position.Y), new Vector2(finger.X, finger.Y)));
            }

            return ++frames > 2 * 60;
        }, "two seconds of spraying");

        Assert.InRange(nearest, 0f, 0.4f);
        // The seat is checked again because the nozzle was dragged towards the finger for two
        // seconds and must only have turned, not moved.
        Assert.InRange(Vector3.Distance(body.TransformPoint(seat), nozzle.Position), 0f, 0.05f);
    }

    [Theory]
    [InlineData(true, "Fire3", true)]
    [InlineData(true, "Fire1", true)]
    [InlineData(false, "Fire1", false)]
    public void A_press_on_a_burning_fire_sprays_it_while_the_hose_is_on(bool hoseOn, string pressed, bool goesOut)
    {
        (TestGame game, BurningStreetMission mission) = AtTheFirstHouse(hoseOn);
        Fire fire = mission.FireParticles.Single(f => f.Name == pressed);
        float before = fire.Inner!.EmissionRate;
        // Colliders are numbered from 1 and the list from 0, so the fire at index 2 is pressed
        // through FireCollider3.
        int number = mission.FireParticles.IndexOf(fire) + 1;
        float held = 0f;

        // The hold also ends by itself once more than 6 seconds have been added up, because with
        // the hose off the fire is expected to burn on and waiting for it alone would not end.
        game.Driver.HoldUntil($"FireCollider{number}", () => fire.IsOut || (held += game.Driver.FrameSeconds) > 6f, $"{pressed} to go out");

        Assert.Equal(goesOut, fire.IsOut);
        if (!goesOut)
        {
            // Beyond still burning, the fire must not have been weakened at all.
            Assert.Equal(before, fire.Inner.EmissionRate);
        }
    }

    [Theory]
    [InlineData(SceneNames.FbCarAccident)]
    [InlineData(SceneNames.FbBuildingsRescue)]
    [InlineData(SceneNames.FbBuildingsKidsRescue)]
    public void Every_fire_takes_a_press_on_its_flames(string scene)
    {
        (TestGame game, _) = TruckTakenOver(scene);
        Fire[] fires = [.. game.Engine.FindObjectsOfType<Fire>()];

        Assert.NotEmpty(fires);
        Assert.All(fires, fire =>
        {
            SceneObject? touched = game.Engine.Pointer.TopmostAt(game.Driver.ScreenPointOf(fire.SceneObject));
            // The object hit must be a direct child of the fire. When nothing is hit, the left
            // side is null and the check fails with "nothing" in its message.
            Assert.True(touched?.Transform.Parent == fire.Transform, $"a press on {fire.Name}'s flames lands on {touched?.Name ?? "nothing"}");
        });
    }

    [Fact]
    public void While_spraying_one_unbroken_arc_is_drawn_from_the_nozzle_to_the_fire_with_steam_where_it_lands()
    {
        (TestGame game, BurningStreetMission mission) = AtTheFirstHouse();
        Vector2 spout = ScreenPointOf(game, mission.Truck!.WaterShower!.GetComponent<NozzleDrag>()!.WaterParticles!.Transform.Position);
        BoxCollider box = game.Driver.Find("FireCollider2").GetComponent<BoxCollider>()!;
        List<DrawCommand> jet = [];
        bool steaming = false;
        int frames = 0;
        game.Driver.HoldUntil("FireCollider2", () =>
        {
            // The first 59 checks only let the water flow; the 60th takes the picture. It is taken
            // inside the hold because the jet is gone soon after the release, as the last
            // assertion shows.
            if (++frames < 60)
            {
                return false;
            }

            jet = [.. SceneDrawer.Collect(game.Engine).Where(c => c.Name == "fb_water_jet")];
            steaming = game.Driver.Find("JetSteam").GetComponent<ParticleSystem>()!.IsEmitting;
            return true;
        }, "a second of spraying");

        // The outline layer, piece by piece from the nozzle: each one reaches the next, the first leaves the spout, the last is in the fire.
        DrawCommand[] outline = [.. jet.Take(jet.Count / 3)];
        // The outline is the first third of the pieces, so 12 pieces give 4. An empty jet fails
        // here, before outline[0] is read.
        Assert.True(outline.Length >= 4, $"the jet is drawn in {outline.Length} pieces");
        (Vector2 Start, Vector2 End) Ends(DrawCommand c)
        {
            // A piece is a turned rectangle whose length is Size.X. Half that length along its
            // direction leads from the centre to either end: a length of 40 at 90 degrees gives
            // (0, 20), so the ends lie 20 before and 20 past the centre.
            float turn = c.Rotation * MathF.PI / 180f;
            Vector2 half = new Vector2(MathF.Cos(turn), MathF.Sin(turn)) * (c.Size.X / 2f);
            return (c.Center - half, c.Center + half);
        }

        Assert.InRange(Vector2.Distance(Ends(outline[0]).Start, spout), 0f, 20f);
        for (int i = 1; i < outline.Length; i++)
        {
            // Two pieces in line touch when their centres are no further apart than half of both
            // lengths together: 40 and 30 long allow 35.
            Assert.InRange(Vector2.Distance(outline[i - 1].Center, outline[i].Center), 0f, (outline[i - 1].Size.X + outline[i].Size.X) / 2f);
        }

        // The box is measured in the world, so the end of the last piece is taken back there
        // before comparing, with 0.3 units to spare on each side.
        Vector3 landing = Camera.Main(game.Engine)!.DesignToWorld(Ends(outline[^1]).End);
        (Vector2 min, Vector2 max) = box.WorldBounds();
        Assert.InRange(landing.X, min.X - 0.3f, max.X + 0.3f);
        Assert.InRange(landing.Y, min.Y - 0.3f, max.Y + 0.3f);
        Assert.True(steaming);

        game.Driver.RunFor(0.2f);
        Assert.DoesNotContain(SceneDrawer.Collect(game.Engine), c => c.Name == "fb_water_jet");
    }

    /// <summary>The scene as the child takes the truck over, standing at its start.</summary>
    private static (TestGame Game, BurningStreetMission Mission) TruckTakenOver(string scene)
    {
        var game = new TestGame();
        game.StartAt(scene);
        // Both buttons must show, since tests go on to use the hose, the pedals or both.
        game.Driver.RunUntil(() => game.Driver.IsShown("HoseButton") && game.Driver.IsShown("GasPedal"), "the fire truck to take over", timeoutSeconds: 15f);
        game.Driver.RunFor(1.5f);
        // Only tests in FbBuildingsRescue read the mission; those that run in several scenes
        // discard it.
        return (game, game.Engine.FindObjectOfType<BurningStreetMission>()!);
    }

    /// <summary>The truck driven up and stopped a little before the first house's fires.</summary>
    private static (TestGame Game, BurningStreetMission Mission) AtTheFirstHouse(bool hoseOn = true)
    {
        (TestGame game, BurningStreetMission mission) = TruckTakenOver(SceneNames.FbBuildingsRescue);
        CarController truck = mission.FireTruck!;
        game.Driver.HoldUntil("GasPedal", () => truck.Transform.Position.X >= 1f, "the truck to come near the first house");
        // Speed is taken without its sign, so a truck rolling backwards does not count as stopped.
        game.Driver.HoldUntil("BrakePedal", () => MathF.Abs(truck.Speed) < 0.05f, "the truck to stop");
        // Left off for the case that a press on a fire does nothing without the hose.
        if (hoseOn)
        {
            game.Driver.Tap("HoseButton");
            game.Driver.RunFor(1f);
        }

        return (game, mission);
    }

    /// <summary>
    /// The camera answers in design units, which the screen's scale turns into the units of a
    /// press.
    /// </summary>
    private static Vector2 ScreenPointOf(TestGame game, Vector3 world) => Camera.Main(game.Engine)!.WorldToDesign(world) * game.Engine.Screen.Scale;
}
