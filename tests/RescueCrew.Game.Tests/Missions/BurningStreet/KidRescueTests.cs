using System.Numerics;
using RescueCrew.Game.Flow;
using RescueCrew.Game.Garage.Washing;
using RescueCrew.Game.Kits.FireTruck;
using RescueCrew.Game.Missions.BurningStreet;
using RescueCrew.Platform.Triggers;

namespace RescueCrew.Game.Tests.Missions.BurningStreet;

/// <summary>The windows of the kids' street and the two goals of the building rescues.</summary>
public class KidRescueTests
{
    [Theory]
    [InlineData(2f, false)]
    [InlineData(1f, false)]
    [InlineData(0.5f, true)]
    public void A_child_steps_onto_the_ladder_only_when_the_truck_is_at_rest(float speed, bool starts)
    {
        (TestGame game, BurningStreetMission mission, BoxCollider ladder) = KidsStreet();
        KidRescuePoint window = Windows(game)[0];
        mission.FireTruck!.Body!.Velocity = new Vector2(speed, 0f);

        window.OnTriggerStay(ladder);

        Assert.Equal(starts, mission.IsSomeoneClimbing);
        Assert.Equal(!starts, window.SceneObject.GetComponent<BoxCollider>()!.Enabled);
    }

    [Fact]
    public void Two_windows_reached_at_once_send_their_children_down_one_after_the_other_and_the_ladder_goes_down_after_each()
    {
        (TestGame game, BurningStreetMission mission, BoxCollider ladder) = KidsStreet();
        KidRescuePoint[] windows = Windows(game);
        FireTruckController truck = mission.Truck!;
        truck.OnClickControllerBtn(FireTruckController.LadderButton);
        game.Driver.RunFor(1.2f);

        windows[0].OnTriggerStay(ladder);
        windows[1].OnTriggerStay(ladder);
        Assert.True(windows[1].SceneObject.GetComponent<BoxCollider>()!.Enabled);

        // While the child climbs the ladder button does nothing.
        truck.OnClickControllerBtn(FireTruckController.LadderButton);
        Assert.True(truck.FireTruckButtonState[FireTruckController.LadderButton]);

        game.Driver.RunUntil(() => windows[0].IsRescued, "the first child to be down", timeoutSeconds: 6f);
        Assert.False(truck.FireTruckButtonState[FireTruckController.LadderButton]);
        windows[1].OnTriggerStay(ladder);
        game.Driver.RunUntil(() => windows[1].IsRescued, "the second child to be down", timeoutSeconds: 6f);
        Assert.Equal(2, mission.KidsRescueCounter);
        Assert.False(truck.FireTruckButtonState[FireTruckController.LadderButton]);
    }

    [Fact]
    public void The_ladder_clicked_twice_within_a_second_goes_down_with_its_top_still_unseen()
    {
        (TestGame game, BurningStreetMission mission, BoxCollider ladder) = KidsStreet();
        FireTruckController truck = mission.Truck!;
        float down = truck.LadderArm!.Transform.Position.Y;

        truck.OnClickControllerBtn(FireTruckController.LadderButton);
        game.Driver.RunFor(0.5f);
        Assert.False(ladder.Enabled);
        truck.OnClickControllerBtn(FireTruckController.LadderButton);
        game.Driver.RunFor(1.5f);

        Assert.False(ladder.Enabled);
        Assert.Equal(down, truck.LadderArm.Transform.Position.Y, 2);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_mission_is_done_when_the_second_of_its_goals_is_reached_whichever_it_is(bool kidsFirst)
    {
        (TestGame game, BurningStreetMission mission, _) = KidsStreet();
        Action kids = () =>
        {
            for (int i = 0; i < BurningStreetMission.KidCount; i++)
            {
                mission.AllKidsRescued();
            }
        };

        (kidsFirst ? kids : mission.AllFireExtinguished)();
        game.Driver.RunFor(2f);
        Assert.Equal(SceneNames.FbBuildingsKidsRescue, game.Scene);
        Assert.Equal(0, game.Preferences.GetInt(PreferenceKeys.FireBrigadeLevelCleared));

        (kidsFirst ? mission.AllFireExtinguished : kids)();
        game.Driver.WaitForScene(SceneNames.CarWash, timeoutSeconds: 5f);
        Assert.Equal(3, game.Preferences.GetInt(PreferenceKeys.FireBrigadeLevelCleared));
    }

    private static (TestGame Game, BurningStreetMission Mission, BoxCollider Ladder) KidsStreet()
    {
        var game = new TestGame();
        (game.Engine.GameState.SelectedVehicle, game.Engine.GameState.Ambulancelevels) = (MissionLines.FireTruck, false);
        game.StartAt(SceneNames.FbBuildingsKidsRescue);
        game.Driver.RunFor(0.5f);
        BurningStreetMission mission = game.Driver.Get<BurningStreetMission>();
        return (game, mission, mission.Truck!.LadderArm!.GetComponent<BoxCollider>()!);
    }

    private static KidRescuePoint[] Windows(TestGame game) =>
        [.. game.Engine.FindObjectsOfType<KidRescuePoint>().OrderBy(p => p.Transform.Position.X)];
}
