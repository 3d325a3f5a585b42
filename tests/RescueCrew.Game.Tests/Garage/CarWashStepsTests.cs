/*
 * Plays parts of the car wash through the driver's taps and drags and compares what is shown,
 * heard and stored with the state of the `CarWash` component. The two step tests first wait for
 * Highlight1, since a step button answers only in its turn. The other two cover the skip button
 * over two visits in one game, and the tweens that turn the fire truck's tyres.
 */
using RescueCrew.Game.Flow;
using RescueCrew.Game.Garage;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Tests.Garage;

public class CarWashStepsTests
{
    [Fact]
    public void The_blower_step_ends_after_five_leaves_and_the_leaves_still_lying_there_vanish()
    {
        var game = new TestGame();
        game.StartAt(SceneNames.CarWash);
        game.Driver.RunUntil(() => game.Driver.IsShown("Highlight1"), "the first button to light up");
        CarWash wash = game.Driver.Get<CarWash>();
        // Listed before the drag, so the same seven objects can be checked afterwards, whatever
        // has become of them by then.
        List<SceneObject> leaves = [.. wash.leavesParent!.Transform.Children.Select(c => c.SceneObject)];
        Assert.Equal(7, leaves.Count);

        game.Driver.Tap("StepButton1");
        game.Driver.RunFor(1.3f);
        game.Driver.DragOver("Blower", leaves.Take(5).ToList());
        game.Driver.RunFor(0.5f);

        Assert.True(game.Driver.IsShown("Highlight2"));
        // The drag took five of the seven leaves, so the step itself has to hide the other two
        // when it ends.
        Assert.All(leaves.Skip(5), leaf => Assert.False(leaf.GetComponent<Image>()!.Enabled));
        Assert.Contains(game.Speakers.AudiblePlays, c => c.StartsWith("praise_", StringComparison.Ordinal));
    }

    [Fact]
    public void A_step_button_can_be_pressed_only_once_and_only_after_the_step_before()
    {
        var game = new TestGame();
        game.StartAt(SceneNames.CarWash);
        game.Driver.RunUntil(() => game.Driver.IsShown("Highlight1"), "the first button to light up");
        CarWash wash = game.Driver.Get<CarWash>();

        game.Driver.Tap("StepButton2");
        game.Driver.Tap("StepButton1");
        game.Driver.Tap("StepButton1");

        // Three taps count as one: StepButton2 came before its turn, and the second tap on
        // StepButton1 came after that button was used.
        Assert.Equal(1, wash.btnCounter);
        Assert.False(game.Driver.IsShown("Highlight1"));
        Assert.False(game.Driver.IsShown("Highlight2"));
    }

    [Fact]
    public void The_skip_button_shows_only_from_the_second_visit_and_skipping_stores_no_finished_wash()
    {
        var game = new TestGame();
        GameManager.Instance.selectedLevelName = SceneNames.FbCarAccident;
        game.StartAt(SceneNames.CarWash);
        game.Driver.RunFor(0.5f);
        Assert.False(game.Driver.IsShown("NextButton"));
        Assert.Equal(1, game.Preferences.GetInt(PreferenceKeys.HasPlayedCarWash));

        // Opening the scene again in the same game keeps the mark the first visit stored, and that
        // mark brings out the skip button.
        game.StartAt(SceneNames.CarWash);
        game.Driver.RunFor(0.5f);
        game.Driver.Tap("NextButton");
        game.Driver.WaitForScene(SceneNames.CarAssembling, timeoutSeconds: 3f);

        Assert.Equal(0, game.Preferences.GetInt(PreferenceKeys.HasPlayedCarWashNumber + GameManager.Instance.selectedVehicle));
    }

    [Fact]
    public void Spinning_the_tyres_twice_leaves_one_spin_per_tyre_at_the_later_speed()
    {
        var game = new TestGame();
        game.StartAt(SceneNames.CarWash);
        Vehicle vehicle = game.Driver.Get<CarWash>().allVehicles[MissionLines.FireTruck].GetComponent<Vehicle>()!;
        Transform tyre = vehicle.tyres[0].Transform;
        game.Driver.RunFor(2f);

        vehicle.RotateTyresForward();
        vehicle.RotateTyresBackward();
        float before = tyre.LocalEulerAngles.Z;
        game.Driver.RunFor(0.1f);

        Assert.Equal(vehicle.tyres.Count, vehicle.tyres.Count(t => game.Engine.Tweens.IsTweening(t.Transform)));
        // Some 30 degrees in 0.1 s means about 300 degrees a second. Taking the shortest delta
        // keeps the check right across a full turn: from 350 to 20 degrees counts as 30.
        Assert.InRange(Angles.ShortestDelta(before, tyre.LocalEulerAngles.Z), 25f, 35f);
        vehicle.StopTyres();
        Assert.DoesNotContain(vehicle.tyres, t => game.Engine.Tweens.IsTweening(t.Transform));
    }
}
