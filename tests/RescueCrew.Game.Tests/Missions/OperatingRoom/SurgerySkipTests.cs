/*
 * Checks what a skip does in the operating room, before the surgery and after it has begun. Each
 * test starts the first patient's surgery, brings it to a named moment, skips, and then watches
 * frame by frame so that something visible only briefly is still caught. Reach turns the moment
 * names from the test data into play, so the names in both places must match.
 */
using RescueCrew.Driver;
using RescueCrew.Game.Flow;
using RescueCrew.Game.Garage.Washing;
using RescueCrew.Game.Missions.OperatingRoom;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Tests.Missions.OperatingRoom;

public class SurgerySkipTests
{
    /// <summary>
    /// Objects from the steps before the surgery; after a skip none of them may be shown on any
    /// watched frame.
    /// </summary>
    private static readonly string[] StepsBeforeTheSurgery = ["OxygenMask", "MaskHint", "Cuff", "BpApparatus", "BpMonitor", "Thermometer", "ThermometerHint"];

    /// <summary>
    /// Wherever the child skips before the surgery, what was on the way goes and the close-up of the sore part pops in
    /// with its hint, on the whole blanket; the skip button goes, and nothing of the skipped steps shows up later.
    /// </summary>
    [Theory]
    [InlineData("while the mask waits")]
    [InlineData("while the oxygen flows")]
    [InlineData("while the cuff flies to the arm")]
    [InlineData("while the third reading counts")]
    public void Skipping_before_the_surgery_leads_straight_to_the_sore_part(string moment)
    {
        TestGame game = StartSurgery();
        GameDriver driver = game.Driver;
        Surgery surgery = driver.Get<Surgery>();
        Reach(driver, moment);

        driver.Tap("NextButton");

        // Checked before any further frame is run by the test, so the sound must stop with the
        // skip itself and not fade out later.
        Assert.False(game.Engine.Audio.IsPlaying(driver.Engine.Sounds!.OxygenSound!));
        var cameBack = new HashSet<string>();
        for (int frame = 0; frame < 360; frame++)
        {
            driver.Frame();
            // Collects names over all 360 frames; a single check at the end would miss an object
            // that appeared and went again.
            cameBack.UnionWith(StepsBeforeTheSurgery.Where(driver.IsShown));
        }

        Assert.Empty(cameBack);
        Assert.True(driver.IsShown("SurgeryView_arm") && driver.IsShown("SorePartHint"));
        Assert.Equal(1f, driver.Find("SurgeryView_arm").Transform.LocalScale.X, 3);
        Assert.False(driver.IsShown("NextButton"));
        Assert.Same(SurgeryPictures.SheetFull, surgery.Sheet!.GetComponent<Image>()!.Sprite);
        Assert.Equal(SceneNames.Surgery1, game.Scene);
    }

    /// <summary>Once the surgery has begun, a skip (a late video reward, say) changes nothing: the close-up does not pop again.</summary>
    [Theory]
    [InlineData("after a skip")]
    [InlineData("after the temperature")]
    public void A_skip_once_the_surgery_has_begun_does_nothing(string moment)
    {
        TestGame game = StartSurgery();
        GameDriver driver = game.Driver;
        if (moment == "after a skip")
        {
            Reach(driver, "while the mask waits");
            driver.Tap("NextButton");
        }
        else
        {
            SurgeryPlay.GiveOxygen(driver);
            SurgeryPlay.MeasureBloodPressure(driver);
            SurgeryPlay.TakeTemperature(driver);
        }

        driver.RunUntil(() => driver.IsShown("SorePartHint"), "the sore part to be shown", timeoutSeconds: 8f);
        driver.RunFor(0.1f);

        // Calls the reward's handler directly, since after a skip NextButton is no longer there to
        // tap.
        driver.Get<UiButtonFunctions>().WatchVideoToSkip();

        float largest = 0f;
        for (int frame = 0; frame < 60; frame++)
        {
            driver.Frame();
            // Keeps the largest scale seen, so a pop that swells past 1 is caught even if it has
            // settled by the last frame.
            largest = MathF.Max(largest, driver.Find("SurgeryView_arm").Transform.LocalScale.X);
        }

        Assert.Equal(1f, largest, 3);
        Assert.True(driver.IsShown("SorePartHint"));
        // Finishing the surgery shows that the ignored skip left the remaining steps playable.
        SurgeryPlay.OpenTheXRay(driver);
        SurgeryPlay.SetTheBones(driver);
        driver.WaitForScene(SceneNames.CarWash, timeoutSeconds: 5f);
    }

    /// <summary>
    /// Plays up to the named moment and returns while it is still going on, so the caller can skip
    /// in the middle of it. An unknown name throws, so a typing error in the test data cannot pass
    /// as a test.
    /// </summary>
    private static void Reach(GameDriver driver, string moment)
    {
        switch (moment)
        {
            case "while the mask waits":
                driver.RunUntil(() => driver.IsShown("MaskHint"), "the mask to come in", timeoutSeconds: 5f);

                // Until the skip answers, two seconds into the scene.
                driver.RunFor(2f);
                break;
            case "while the oxygen flows":
                SurgeryPlay.GiveOxygen(driver);
                driver.RunFor(1.5f);
                Assert.True(driver.Get<Surgery>().OxygenParticles!.IsEmitting);
                break;
            case "while the cuff flies to the arm":
                SurgeryPlay.GiveOxygen(driver);
                Platform.Core.Transform cuff = driver.FindAny("Cuff").Transform;
                // The resting place is noted first; the cuff counts as flying once it is more than
                // one unit to the left of it, for example below 5 from a start at 6.
                float waiting = cuff.Position.X;
                driver.RunUntil(() => cuff.Position.X < waiting - 1f, "the cuff to set off", timeoutSeconds: 6f);
                break;
            case "while the third reading counts":
                SurgeryPlay.GiveOxygen(driver);
                for (int squeeze = 0; squeeze < 3; squeeze++)
                {
                    Button ball = driver.FindAny("BpApparatus").GetComponent<Button>()!;
                    // Each squeeze waits for the ball to be ready again, because one made during a
                    // count is ignored. After the third there is no such wait, so that count is
                    // left running.
                    driver.RunUntil(() => driver.IsShown("BpApparatus") && ball.Interactable, "the ball to be ready", timeoutSeconds: 8f);
                    driver.Tap("Bulb", heldFrames: 1);
                }

                // The third reading ends at 31 and rises by one each hundredth of a second, so it
                // lasts about 0.31 seconds; a longer wait here would miss the moment.
                driver.RunFor(0.3f);
                // Confirms that the sheet has its hole now, which gives the later check for the
                // full sheet something to prove.
                Assert.Same(SurgeryPictures.SheetHole, driver.Get<Surgery>().Sheet!.GetComponent<Image>()!.Sprite);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(moment), moment, "no such moment in the surgery");
        }
    }

    private static TestGame StartSurgery()
    {
        var game = new TestGame();
        // The patient is chosen before the scene starts, so that the scene finds the choice when
        // it opens; number 0 is the patient with the sore arm.
        GameManager state = game.Engine.GameState;
        (state.Ambulancelevels, state.SelectedLevelName, state.SurgeryNumber) = (true, SceneNames.AmCarAccident1, 0);
        game.StartAt(SceneNames.Surgery1);
        return game;
    }
}
