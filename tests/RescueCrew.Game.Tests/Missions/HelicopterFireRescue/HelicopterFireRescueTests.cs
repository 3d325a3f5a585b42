/*
 * Tests the helicopter fire mission step by step: filling the bag, draining it, refilling, putting
 * out fires, the skip button, stored progress and the end. The constructor starts the scene and
 * waits for the lake's joystick, so a test begins at the lake with an empty bag.
 * FillAndFlyToTheWoods has to run before the shower or the fires are used. PutOut then deals with
 * one chosen fire, while HelicopterFireRescuePlay.PutOutFires goes on until a total number is out.
 */
using System.Numerics;
using RescueCrew.Driver;
using RescueCrew.Game.Flow;
using RescueCrew.Game.Garage.Washing;
using RescueCrew.Game.Kits.Fires;
using RescueCrew.Game.Kits.Helicopters;
using RescueCrew.Game.Missions.HelicopterFireRescue;
using RescueCrew.Platform.Triggers;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Tests.Missions.HelicopterFireRescue;

public class HelicopterFireRescueTests
{
    private const string LakeJoystick = HelicopterFireRescueScene.LakeJoystickName;
    private const string WoodsJoystick = HelicopterFireRescueScene.WoodsJoystickName;
    private const string Shower = HelicopterFireRescueScene.ShowerButtonName;

    private readonly TestGame game;
    private readonly GameDriver driver;
    private readonly HelicopterFireRescueMission fight;

    public HelicopterFireRescueTests() : this([])
    {
    }

    /// <summary>
    /// Tests that need saved preferences or another frame length build a second instance through
    /// this constructor and must use that instance's game, driver and fight, not their own. The
    /// saved values are handed over before the scene starts.
    /// </summary>
    private HelicopterFireRescueTests((string, int)[] saved, float frameSeconds = GameDriver.DefaultFrameSeconds)
    {
        game = new TestGame(saved: saved);
        game.StartAt(SceneNames.FbHelicopterFireRescue);
        driver = new GameDriver(game.Engine, frameSeconds: frameSeconds);
        driver.RunUntil(() => driver.IsShown(LakeJoystick), "the lake's joystick", timeoutSeconds: 5f);
        fight = driver.Get<HelicopterFireRescueMission>();
    }

    private HelicopterFireCounter Counter => game.Engine.FindObjectOfType<HelicopterFireCounter>(includeInactive: true)!;

    [Fact]
    public void Dipped_in_the_lake_the_bag_is_full_on_the_two_hundredth_step_and_then_the_woods_follow()
    {
        HelicopterWaterBagTrigger bag = fight.WaterBagHeli2!.GetComponent<HelicopterWaterBagTrigger>()!;
        BoxCollider lake = driver.Find(HelicopterWaterBagTrigger.LakeName).GetComponent<BoxCollider>()!;

        // The trigger is called by hand with no engine frame in between, so the count is exact:
        // 199 of 200 equal steps give 0.995, inside the range checked below.
        for (int step = 1; step < 200; step++)
        {
            bag.OnTriggerStay(lake);
        }

        Assert.InRange(fight.Fill, 0.99f, 0.999f);
        bag.OnTriggerStay(lake);
        Assert.True(fight.Fill >= 1f);

        driver.RunUntil(() => driver.IsShown(WoodsJoystick), "the woods", timeoutSeconds: 3f);
        Assert.False(driver.IsShown(LakeJoystick));
        Assert.Same(fight.WaterBagFullSprite, fight.FireBag!.Sprite);
    }

    [Fact]
    public void A_bag_lifted_out_of_the_lake_half_full_keeps_its_water_and_fills_on_from_there()
    {
        driver.HoldJoystick(LakeJoystick, new Vector2(0f, -1f), () => fight.Fill > 0.3f, "the bag to be filling");
        driver.HoldJoystick(LakeJoystick, new Vector2(0f, 1f), () => fight.Helicopter2!.Transform.Position.Y >= HelicopterFireRescueMission.LakeMax.Y, "the helicopter up high again");
        // Read only at the top, because the bag can take on more water while it is still rising
        // out of the lake; hence the wide range below.
        float lifted = fight.Fill;

        driver.RunFor(2f);

        Assert.InRange(lifted, 0.3f, 0.9f);
        Assert.Equal(lifted, fight.Fill);
        Assert.True(driver.IsShown(LakeJoystick));
        Assert.False(driver.Engine.Sounds!.VacuumSound!.IsPlaying, "the filling sound goes on out of the water");

        int rising = 0;
        float last = fight.Fill;
        // The stop condition doubles as a probe: each time it is asked, it counts one if the fill
        // has risen since the last time.
        driver.HoldJoystick(LakeJoystick, new Vector2(0f, -1f), () =>
        {
            rising += fight.Fill > last ? 1 : 0;
            last = fight.Fill;
            return driver.IsShown(WoodsJoystick);
        }, "the bag full and the woods");
        // An empty bag needs 200 steps, and this one kept at least 0.3, so fewer than 140 are
        // left. A bag that had lost its water would need more.
        Assert.True(rising < 200 * 0.7f, $"filled on for {rising} frames");
    }

    [Theory]
    [InlineData(1f / 30f)]
    [InlineData(1f / 60f)]
    public void The_shower_drains_the_bag_by_time_the_same_at_any_frame_rate(float frameSeconds)
    {
        var test = new HelicopterFireRescueTests([], frameSeconds);
        test.FillAndFlyToTheWoods();
        test.driver.Tap(Shower);
        Assert.True(test.fight.IsShowerOn);
        float before = test.fight.Fill;

        test.driver.RunFor(5f);

        // Five seconds are 150 frames at one rate and 300 at the other, and both must drain the
        // same amount to three decimals.
        Assert.Equal(5f * HelicopterFireRescueMission.DrainPerSecond, before - test.fight.Fill, 3);
    }

    [Fact]
    public void An_empty_bag_stops_the_shower_and_brings_the_refill_button_back_to_the_lake_and_the_fires_burn_on_in_the_woods()
    {
        FillAndFlyToTheWoods();
        Assert.All(fight.FireParticles, f => Assert.True(f.Flames!.IsEmitting, $"'{f.Name}' does not burn"));
        driver.Tap(Shower);
        // The bar's fill amount is the water level itself, so lowering it leaves the shower almost
        // nothing to drain and saves waiting for a full bag to empty.
        fight.WaterFillBar!.FillAmount = 0.01f;
        driver.RunUntil(() => !fight.IsShowerOn, "the shower to stop", timeoutSeconds: 2f);

        Assert.Same(fight.WaterBagEmptySprite, fight.FireBag!.Sprite);
        driver.Tap(HelicopterFireRescueScene.RefillButtonName);
        driver.RunUntil(() => driver.IsShown(LakeJoystick), "the lake again", timeoutSeconds: 5f);
        // The bag at the lake has its own renderer, separate from the bag over the woods, so its
        // picture has to be changed as well.
        Assert.Same(fight.WaterBagEmptySprite, fight.WaterBagHeli2!.GetComponent<RescueCrew.Platform.Rendering.SpriteRenderer>()!.Sprite);

        FillAndFlyToTheWoods();
        Assert.All(fight.FireParticles, f => Assert.True(f.Flames!.IsEmitting, $"'{f.Name}' does not burn after the refill"));
    }

    [Fact]
    public void The_water_stops_when_the_fire_under_it_is_out_and_what_is_left_in_the_bag_stays_for_the_next_fire()
    {
        FillAndFlyToTheWoods();

        PutOut(fight.FireParticles[0]);
        float left = fight.Fill;
        // The level was read after the fire went out; three more seconds of running water would
        // lower it and fail the equality below.
        driver.RunFor(3f);

        Assert.False(fight.IsShowerOn);
        Assert.Same(fight.ShowerButton!.OffPicture, driver.Find(Shower).GetComponent<Image>()!.Sprite);
        Assert.False(driver.Engine.Sounds!.ShowerSound!.IsPlaying, "the water is still heard");
        Assert.InRange(left, 0.3f, 0.99f);
        Assert.Equal(left, fight.Fill);

        driver.Tap(Shower);
        Assert.True(fight.IsShowerOn);
    }

    [Fact]
    public void The_fifth_fire_brings_the_skip_which_stays_while_the_sixth_goes_out()
    {
        FillAndFlyToTheWoods();
        // The number is the total to reach, not how many more to put out, so the calls with 4, 5
        // and 6 add four fires, then one, then one.
        HelicopterFireRescuePlay.PutOutFires(driver, fight, 4);
        Assert.False(driver.IsShown("NextButton"));

        HelicopterFireRescuePlay.PutOutFires(driver, fight, 5);
        Assert.Equal("5 / 10", fight.FiresOut!.Plate!.Content);
        Assert.True(driver.IsShown("NextButton"));

        HelicopterFireRescuePlay.PutOutFires(driver, fight, 6);
        Assert.Equal("6 / 10", fight.FiresOut.Plate.Content);
        Assert.True(driver.IsShown("NextButton"));
    }

    /// <summary>
    /// This mission stores level 6: a stored 0 or 5 rises to 6, while a stored 7 must not be
    /// lowered.
    /// </summary>
    [Theory]
    [InlineData(0, 6)]
    [InlineData(5, 6)]
    [InlineData(6, 6)]
    [InlineData(7, 7)]
    public void The_tenth_fire_stores_the_mission_as_cleared_unless_more_was(int stored, int expected)
    {
        var test = new HelicopterFireRescueTests([(PreferenceKeys.FireBrigadeLevelCleared, stored)]);
        test.FillAndFlyToTheWoods();

        HelicopterFireRescuePlay.PutOutFires(test.driver, test.fight, 10);

        Assert.Equal("10 / 10", test.fight.FiresOut!.Plate!.Content);
        Assert.Equal(expected, test.game.Preferences.GetInt(PreferenceKeys.FireBrigadeLevelCleared));
        Assert.False(test.fight.IsShowerOn);
        test.driver.WaitForScene(SceneNames.CarWash, timeoutSeconds: 3f);
    }

    [Fact]
    public void The_last_two_fires_going_out_in_one_frame_clear_the_mission_once()
    {
        FillAndFlyToTheWoods();
        HelicopterFireRescuePlay.PutOutFires(driver, fight, 8);
        int adsBefore = game.AdsReported.Count;

        // Hits go straight to the counter and no frame runs between them, so the ninth and tenth
        // fires go out together. The box names count from 1 and the list from 0: FireParticles[8]
        // belongs to FireBox9.
        foreach (int fire in new[] { 8, 9 })
        {
            BoxCollider box = driver.Find($"FireBox{fire + 1}").GetComponent<BoxCollider>()!;
            while (!fight.FireParticles[fire].IsOut)
            {
                Counter.OnParticleHit(box);
            }
        }

        Assert.Equal("10 / 10", fight.FiresOut!.Plate!.Content);
        driver.WaitForScene(SceneNames.CarWash, timeoutSeconds: 3f);
        // A mission that moved on once for each of the two fires could report a second ad, so the
        // count must have grown by exactly one.
        Assert.Equal(adsBefore + 1, game.AdsReported.Count);
        Assert.False(game.LogLines.Contains("already moves on"), "the mission asked twice to move on");
    }

    [Fact]
    public void An_arrow_at_the_edge_points_the_way_to_the_next_fire_while_it_is_out_of_sight()
    {
        string arrow = HelicopterFireRescueScene.NextFireArrowName;
        Assert.False(driver.IsShown(arrow));
        FillAndFlyToTheWoods();
        Fire first = fight.FireParticles[0];
        Assert.True(driver.IsShown(arrow));
        // The first fire lies ahead to the right, so the arrow must sit far to that side; once
        // that fire is out, the same holds for the next one.
        Assert.True(driver.Find(arrow).GetComponent<RectTransform>()!.AnchoredPosition.X > 400f);

        HelicopterSteering.FlyOver(driver, WoodsJoystick, () => fight.Helicopter!.Transform.Position.X, first.Transform.Position.X);
        Assert.False(driver.IsShown(arrow));

        PutOut(first);
        Assert.True(driver.IsShown(arrow));
        Assert.True(driver.Find(arrow).GetComponent<RectTransform>()!.AnchoredPosition.X > 400f);
    }

    private void FillAndFlyToTheWoods()
    {
        HelicopterFireRescuePlay.FillTheBag(driver, fight);
    }

    private void PutOut(Fire fire)
    {
        HelicopterSteering.FlyOver(driver, WoodsJoystick, () => fight.Helicopter!.Transform.Position.X, fire.Transform.Position.X);
        // The button is tapped only while the shower is off, so water that is already running is
        // left alone.
        if (!fight.IsShowerOn)
        {
            driver.Tap(Shower);
        }

        driver.RunUntil(() => fire.IsOut, $"'{fire.Name}' to go out", timeoutSeconds: 20f);
        // Gives the mission a few frames to react to the fire going out before the caller reads
        // the shower or the fill.
        driver.RunFor(0.2f);
    }
}
