/*
 * Guards the place and the timing of the skip arrow. One test lets a scene's own play run while a
 * callback records what the finger presses and passes, then measures those against the arrow's
 * touch area with Gap. The other taps the arrow early, when nothing may happen, and again later,
 * when it must skip. Both get their game from Open, which marks the garage scenes as played and
 * sets the state before the scene starts.
 */
using System.Numerics;
using RescueCrew.Driver;
using RescueCrew.Game.Flow;
using RescueCrew.Game.Scenes;
using RescueCrew.Game.Tests.Shell;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Input;

namespace RescueCrew.Game.Tests.Flow;

/// <summary>The skip arrow stands where no finger playing the scene comes near it, and a tap in the scene's first moments never skips.</summary>
public class SkipButtonTests
{
    /// <summary>
    /// The least distance allowed, in screen pixels, from the edge of the skip's touch area to the
    /// edge of a pressed area or to a point of the finger's path.
    /// </summary>
    private const float Apart = 250f;

    public static TheoryData<string, int> ScenesWithASkip => new()
    {
        { SceneNames.CarAssembling, MissionLines.FireTruck },
        { SceneNames.CarAssembling, MissionLines.Helicopter },
        { SceneNames.CarAssembling, MissionLines.Ambulance },
        { SceneNames.CarAssembling, MissionLines.TowTruck },
        { SceneNames.Fueling, MissionLines.FireTruck },
        { SceneNames.Fueling, MissionLines.Helicopter },
        { SceneNames.Fueling, MissionLines.Ambulance },
        { SceneNames.Fueling, MissionLines.TowTruck },
        { SceneNames.CharacterSelection, MissionLines.FireTruck },
        { SceneNames.Surgery1, MissionLines.Ambulance },
        { SceneNames.FbHelicopterKids, MissionLines.Helicopter },
        { SceneNames.FbHelicopterFireRescue, MissionLines.Helicopter },
        { SceneNames.CarWash, MissionLines.FireTruck },
        { SceneNames.CarWash, MissionLines.Helicopter },
        { SceneNames.CarWash, MissionLines.Ambulance },
        { SceneNames.CarWash, MissionLines.TowTruck },
    };

    /// <summary>Every press of the scene's own play, and every point a finger passes while it is down, keeps its distance from the skip's touch area.</summary>
    [Theory]
    [MemberData(nameof(ScenesWithASkip))]
    public void The_skip_stands_far_from_everything_the_child_taps_or_drags(string scene, int vehicle)
    {
        TestGame game = Open(scene, vehicle);
        var pressed = new List<(string Name, (Vector2 Min, Vector2 Max) Area)>();
        var path = new List<Vector2>();
        (Vector2 Min, Vector2 Max)? skip = null;
        bool wasDown = false;
        GameDriver driver = game.DriverWatching(() =>
        {
            // The play can run on into the next scene, whose presses have nothing to do with this
            // arrow.
            if (game.Scene != scene)
            {
                return;
            }

            PointerInput finger = game.Engine.Pointer;
            if (finger.IsDown)
            {
                // A press is noted only on the change from up to down, so a drag adds one area
                // here however long it lasts, while its points go into the path.
                if (!wasDown && finger.TopmostAt(finger.Position) is { } thing)
                {
                    pressed.Add((thing.Name, OnScreen.TouchArea(game.Driver, thing, finger.Position)));
                }

                path.Add(finger.Position);
            }

            // Has to follow the check above; set any earlier, it would hide the change from up to
            // down and no press would be recorded.
            wasDown = finger.IsDown;
            // Measured once, when the button is first found, because it need not be there from the
            // start of the scene.
            if (skip == null && game.Engine.Find("NextButton") is { } next)
            {
                skip = OnScreen.TouchArea(game.Driver, next, game.Driver.ScreenPointOf(next));
            }
        });

        // The play must be given the watching driver, or the callback would record nothing.
        GameScenes.Named(scene)!.Play!(driver);

        // Without an arrow there is nothing to measure against, so this fails by name before the
        // value is read.
        Assert.True(skip != null, $"no skip showed in '{scene}'");
        (Vector2 Min, Vector2 Max) arrow = skip.Value;
        Assert.All(pressed, p => Assert.True(Gap(arrow, p.Area) >= Apart, $"'{p.Name}' at {p.Area} is {Gap(arrow, p.Area):0} pixels from the skip at {arrow}"));
        // A point is passed as a box whose corners are the same, so Gap serves for both checks.
        Assert.All(path, at => Assert.True(Gap(arrow, (at, at)) >= Apart, $"a finger at {at} passes {Gap(arrow, (at, at)):0} pixels from the skip at {arrow}"));
    }

    /// <summary>A tap on the skip while the scene is new is lost; the same tap a moment later skips.</summary>
    [Theory]
    [InlineData(SceneNames.CarAssembling, MissionLines.FireTruck, SceneNames.Fueling)]
    [InlineData(SceneNames.Fueling, MissionLines.Ambulance, SceneNames.AmCarAccident1)]
    [InlineData(SceneNames.CharacterSelection, MissionLines.FireTruck, SceneNames.FbCarAccident)]
    [InlineData(SceneNames.CarWash, MissionLines.TowTruck, SceneNames.CarAssembling)]
    [InlineData(SceneNames.Surgery1, MissionLines.Ambulance, "SorePart")]
    public void The_skip_does_not_answer_in_the_first_two_seconds_of_a_scene(string scene, int vehicle, string skippedTo)
    {
        TestGame game = Open(scene, vehicle);
        // The target is a scene for most rows, but the surgery's skip stays in its scene and shows
        // the object "SorePart" instead, so either counts.
        bool Skipped() => game.Scene == skippedTo || game.Driver.IsShown(skippedTo);

        game.Driver.RunFor(0.2f);
        game.Driver.Tap("NextButton");
        game.Driver.RunFor(1f);
        game.Driver.Tap("NextButton");
        // The wait after the second tap matters: an early tap has to be dropped, not kept and
        // carried out a moment later.
        game.Driver.RunFor(0.5f);
        Assert.Equal(scene, game.Scene);
        Assert.False(Skipped(), $"a tap {game.Engine.Time.FrameTime:0.0} s into '{scene}' skipped it");

        game.Driver.Tap("NextButton");
        game.Driver.RunUntil(Skipped, $"the skip to lead to '{skippedTo}'", timeoutSeconds: 3f);
    }

    /// <summary>
    /// The line and mission follow from the vehicle: Ambulance gives the ambulance line with
    /// AmCarAccident1, the other vehicles the fire brigade line with FbCarAccident. The state is
    /// filled in before StartAt, so the scene is set up for that vehicle.
    /// </summary>
    private static TestGame Open(string scene, int vehicle)
    {
        var game = new TestGame(saved: [(PreferenceKeys.HasPlayedAssembling, 1), (PreferenceKeys.HasPlayedFueling, 1), (PreferenceKeys.HasPlayedCarWash, 1)]);
        GameManager state = game.Engine.GameState;
        bool ambulance = vehicle == MissionLines.Ambulance;
        (state.SelectedVehicle, state.Ambulancelevels, state.SelectedLevelName) = (vehicle, ambulance, ambulance ? SceneNames.AmCarAccident1 : SceneNames.FbCarAccident);
        game.StartAt(scene);
        return game;
    }

    /// <summary>The shortest way from one box to the other, 0 where they overlap.</summary>
    private static float Gap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b)
    {
        // On each axis at most one difference is positive, and both are negative or zero where the
        // boxes overlap. From (0,0)-(100,100) to (400,500)-(450,550), dx is 300 and dy is 400, so
        // the gap is 500.
        float dx = MathF.Max(0f, MathF.Max(a.Min.X - b.Max.X, b.Min.X - a.Max.X));
        float dy = MathF.Max(0f, MathF.Max(a.Min.Y - b.Max.Y, b.Min.Y - a.Max.Y));
        return MathF.Sqrt((dx * dx) + (dy * dy));
    }
}
