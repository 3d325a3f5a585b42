/*
 * Follows a finished vehicle out of the car wash or the assembly and checks its path and its
 * engine sound. `PlayUntilTheVehicleLeaves` plays the scene and returns a `Watch`, which looks at
 * the vehicle after each frame run through its own `Driver`. Tests therefore have to go on with
 * the watch's driver, or the frames are not counted. The watch adds up the time spent driving in
 * view and lists the moments when the engine was silent meanwhile.
 */
using System.Numerics;
using RescueCrew.Driver;
using RescueCrew.Game.Flow;
using RescueCrew.Game.Garage.Assembling;
using RescueCrew.Game.Garage.Vehicles;
using RescueCrew.Game.Garage.Washing;
using RescueCrew.Platform.Audio;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Rendering;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Tests.Garage;

/// <summary>A finished vehicle leaving the garage, as the child sees and hears it go.</summary>
public class LeavingTests
{
    [Theory]
    [InlineData(SceneNames.CarWash)]
    [InlineData(SceneNames.CarAssembling)]
    public void The_engine_is_heard_all_the_while_the_vehicle_drives_in_view(string scene)
    {
        Watch watch = PlayUntilTheVehicleLeaves(new TestGame(), scene);

        watch.Driver.WaitForScene(scene == SceneNames.CarWash ? SceneNames.CarAssembling : SceneNames.Fueling, timeoutSeconds: 15f);

        Assert.Empty(watch.SilentWhileDriving);
        // Guards the check above: the list of silent moments would also be empty if the vehicle
        // had not been seen driving at all.
        Assert.True(watch.DrivingInView > 4f, $"The vehicle was seen driving out for only {watch.DrivingInView:0.00} s");
    }

    [Fact]
    public void The_washed_vehicle_comes_in_by_the_left_door_and_goes_out_by_the_right_one_where_its_engine_goes_quiet()
    {
        var game = new TestGame();
        game.StartAt(SceneNames.CarWash);
        // Made before any further frame runs, while the vehicle still stands outside the left
        // edge.
        var arriving = new Watch(game, game.Engine.FindObjectOfType<Vehicle>()!);
        Assert.True(arriving.OffLeft);
        arriving.Driver.RunFor(1.5f);
        Assert.True(arriving.InView);

        Watch watch = PlayUntilTheVehicleLeaves(game, SceneNames.CarWash);
        AudioSource engine = game.Engine.Sounds!.TruckSound!;
        // Kept for comparison after the drive: the engine must end up stopped with its volume as
        // it was, not merely turned down.
        float volume = engine.Volume;
        Vehicle vehicle = watch.Vehicle;
        // Waits for the start and then for the end. The second wait alone would be over at once,
        // because no tween is running before the vehicle sets off.
        watch.Driver.RunUntil(() => game.Engine.Tweens.IsTweening(vehicle.Transform), "the vehicle to start off", timeoutSeconds: 4f);
        watch.Driver.RunUntil(() => !game.Engine.Tweens.IsTweening(vehicle.Transform), "the vehicle to drive off", timeoutSeconds: 6f);

        Assert.Equal(vehicle.VehicleForwardPosition!.Position, vehicle.Transform.Position);
        Assert.True(watch.OffRight);
        Assert.False(engine.IsPlaying);
        Assert.Equal(volume, engine.Volume);
        Assert.Equal(SoundAction.Stop, game.Speakers.Sounds.Last(s => s.Source == engine.SceneObject.Name).Action);
    }

    /// <summary>Plays the scene as a child does up to the point where the finished vehicle goes, watching it every frame from then on.</summary>
    private static Watch PlayUntilTheVehicleLeaves(TestGame game, string scene)
    {
        // A scene that is already open is played on as it stands; starting it again would replace
        // the vehicle the caller has watched so far.
        if (game.Engine.ActiveScene.Name != scene)
        {
            game.Engine.GameState.SelectedLevelName = SceneNames.FbCarAccident;
            game.StartAt(scene);
        }

        if (scene == SceneNames.CarWash)
        {
            CarWashPlay.Play(game.Driver);
        }
        else
        {
            AssemblingPlay.Play(game.Driver);
        }

        return new Watch(game, game.Engine.FindObjectOfType<Vehicle>()!);
    }

    /// <summary>Where the vehicle is each frame, and whether its engine is heard while it drives where the child can see it.</summary>
    private sealed class Watch
    {
        private readonly TestGame game;
        private Vector3 last;

        public Watch(TestGame game, Vehicle vehicle)
        {
            this.game = game;
            Vehicle = vehicle;
            // Starts at the vehicle's present place, so the first frame does not count as a move
            // from zero.
            last = vehicle.Transform.Position;
            Driver = game.DriverWatching(AfterFrame);
        }

        public Vehicle Vehicle { get; }

        public GameDriver Driver { get; }

        public float DrivingInView { get; private set; }

        public List<string> SilentWhileDriving { get; } = [];

        /// <summary>Whether any of the vehicle is on the screen.</summary>
        public bool InView => !OffLeft && !OffRight;

        /// <summary>
        /// True when even the right edge is at or left of zero: with the middle at -100 and a half
        /// width of 100, the vehicle just counts as gone.
        /// </summary>
        public bool OffLeft => Middle + HalfWidth <= 0f;

        public bool OffRight => Middle - HalfWidth >= ViewScreen.DesignWidth;

        /// <summary>
        /// Divides screen pixels by the screen's scale, which puts the middle in the same design
        /// units as the width of the view.
        /// </summary>
        private float Middle => game.Driver.ScreenPointOf(Vehicle.SceneObject).X / game.Engine.Screen.Scale;

        private float HalfWidth => Vehicle.SceneObject.GetComponent<RectTransform>()!.Size.X / 2f;

        private void AfterFrame()
        {
            // Once the next scene is open or the vehicle is hidden, its position says nothing
            // about what the child sees, so the frame is left out.
            if (game.Engine.ActiveScene != Vehicle.SceneObject.Scene || !Vehicle.SceneObject.ActiveInHierarchy)
            {
                return;
            }

            Vector3 now = Vehicle.Transform.Position;
            // Sideways movement counts as driving; a vehicle standing in view may be silent.
            if (MathF.Abs(now.X - last.X) > 1e-4f && InView)
            {
                DrivingInView += game.Driver.FrameSeconds;
                // The pattern also matches when there is no sound set or no truck sound, so a
                // missing engine counts as silence.
                if (game.Engine.Sounds?.TruckSound is not { IsPlaying: true })
                {
                    SilentWhileDriving.Add($"{game.Engine.Time.FrameTime:0.00} s at x {now.X:0.00}");
                }
            }

            last = now;
        }
    }
}
