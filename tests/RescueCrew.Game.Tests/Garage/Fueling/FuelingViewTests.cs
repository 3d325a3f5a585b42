/*
 * Watches one complete fueling visit and reports what looked wrong, one test case per look. The
 * class fixture `WatchedVisit` plays the visit once, and xUnit shares it between the cases, so a
 * case only asks for the findings of its own look. A look is built in two stages: it gets the
 * engine once, when it can read fixed things such as the height of the road, and returns a check
 * that gets the camera. The check answers null when the picture is right and a sentence when it is
 * not.
 */
using System.Numerics;
using RescueCrew.Game.Flow;
using RescueCrew.Game.Garage.Fueling;
using RescueCrew.Game.Garage.Vehicles;
using RescueCrew.Game.Tests.Kits.Driving;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Physics;
using RescueCrew.Platform.Rendering;
using RescueCrew.Platform.Ropes;

namespace RescueCrew.Game.Tests.Garage.Fueling;

/// <summary>What the child sees at the fuel station, watched at every frame of the fire truck's whole visit: fuel, then water.</summary>
public class FuelingViewTests(FuelingViewTests.WatchedVisit visit) : IClassFixture<FuelingViewTests.WatchedVisit>
{
    /// <summary>
    /// The name is both the text of the test case and the key by which the findings are fetched, so
    /// names must differ.
    /// </summary>
    private static readonly (string Name, Func<Engine, Func<Camera, string?>> Look)[] All =
    [
        ("the driven vehicle stays between the controls", DrivingLooks.VehicleBetweenTheControls),
        ("the ground shows along the bottom", DrivingLooks.GroundAlongTheBottom),
        ("a standing vehicle reads 0", DrivingLooks.StandingVehicleReadsZero),
        ("the hoses lie on the road, never under it", HosesOnTheRoad),
        ("the station is never under the speedometer or the gauges", StationClearOfTheDisplay),
        ("the water nozzle rests on the ground whenever it is put down", WaterNozzleOnTheGround),
    ];

    /// <summary>
    /// Hands xUnit the names alone; the functions stay in the table.
    /// </summary>
    public static TheoryData<string> Looks => WatchedPlay.Names(All);

    [Theory]
    [MemberData(nameof(Looks))]
    public void Nothing_looks_wrong_from_the_start_to_the_last_drop_of_water(string look) => visit.Play.AssertNothingWrongIn(look);

    /// <summary>The road is the top of the ground the tyres roll on.</summary>
    private static float Road(Engine engine)
    {
        SceneObject ground = engine.Find("Ground")!;
        return ground.Transform.Position.Y + (ground.GetComponent<BoxCollider2D>()!.Size.Y / 2f);
    }

    private static Func<Camera, string?> HosesOnTheRoad(Engine engine)
    {
        // Measured once, when the look is built, so the ground must already be in the scene and
        // must not move up or down later.
        float road = Road(engine);
        return _ =>
        {
            foreach (VerletRope hose in engine.FindObjectsOfType<VerletRope>())
            {
                float lowest = hose.Points.Min(p => p.Y);
                // The rope's points may dip 0.02 below the road before it counts as sunk.
                if (lowest < road - 0.02f)
                {
                    return $"{hose.SceneObject.Name} hangs down to {lowest:0.00}, the road is at {road:0.00}";
                }
            }

            return null;
        };
    }

    private static Func<Camera, string?> StationClearOfTheDisplay(Engine engine) => camera =>
    {
        ScreenBox station = ScreenBox.Of(camera, engine.Find("FuelStation")!.GetComponent<SpriteRenderer>()!);
        // A widget that is not in the scene cannot cover anything, so it is left out before its
        // box is asked for.
        string[] covering = [.. new[] { "Speedometer", "FuelGauge", "WaterGauge" }
            .Where(name => engine.Find(name) != null && DrivingLooks.Widget(engine, camera, name).Overlaps(station))];
        // An overlap counts only while the station is on the screen; once it has scrolled out of
        // view, nothing is hidden from the child.
        return covering.Length == 0 || !station.Overlaps(ScreenBox.Screen) ? null : $"the station at {station} is under the {string.Join(" and ", covering)}";
    };

    /// <summary>Still for a moment and out of the truck's inlet, the nozzle stands on the road, not in the air.</summary>
    private static Func<Camera, string?> WaterNozzleOnTheGround(Engine engine)
    {
        // The road, the last position and the count of still frames live in the closure, so they
        // carry over from one frame to the next and belong to this one look.
        float road = Road(engine);
        Vector3 last = default;
        int stillFrames = 0;
        return camera =>
        {
            if (engine.Find("WaterNozzle") is not { } nozzle)
            {
                return null;
            }

            Vector3 at = nozzle.Transform.Position;
            // Any move of 1e-4 or more sets the count back to zero, so it measures unbroken rest.
            stillFrames = Vector3.Distance(at, last) < 1e-4f ? stillFrames + 1 : 0;
            last = at;
            Transform? inlet = engine.FindObjectOfType<Vehicle>()?.WaterHandlePositionDown;
            // Ten still frames rule out a nozzle that is carried or falling. Within 0.3 of the
            // inlet it rests in the truck and need not touch the road.
            if (stillFrames < 10 || (inlet != null && Vector3.Distance(at, inlet.Position) < 0.3f))
            {
                return null;
            }

            // The position is the middle of the sprite, so half the scaled height leads to its
            // foot: a sprite 2 high at scale 0.5 with its middle at 1 has its foot at 0.5.
            float bottom = at.Y - (nozzle.GetComponent<SpriteRenderer>()!.Sprite!.WorldHeight * nozzle.Transform.LossyScale.Y / 2f);
            return MathF.Abs(bottom - road) < 0.1f ? null : $"the water nozzle stands with its foot at {bottom:0.00}, the road at {road:0.00}";
        };
    }

    /// <summary>One visit of the fire truck, with every look watching.</summary>
    public sealed class WatchedVisit
    {
        public WatchedVisit()
        {
            var game = new TestGame();
            game.Engine.GameState.SelectedVehicle = MissionLines.FireTruck;
            // The scene opens before the looks are built, because some of them search it for the
            // ground straight away.
            game.StartAt(SceneNames.Fueling);
            Play = new WatchedPlay(game, All);
            // The play has to go through the watching driver; frames run by the game's own driver
            // would not be looked at.
            FuelingPlay.Play(Play.Driver);
            Play.Driver.RunFor(1f);
        }

        internal WatchedPlay Play { get; }
    }
}
