/*
 * Plays the surgery for each patient and checks its steps closely: spoken lines, counting speed,
 * early squeezes and the setting of the bones. StartSurgery stores the progress and chooses the
 * patient before opening the scene, and SurgeryPlay carries out the steps in their fixed order,
 * from oxygen through blood pressure and temperature to the X-ray and the bones. Tests that need
 * one step in detail take over from SurgeryPlay at that point and work the driver themselves.
 */
using RescueCrew.Driver;
using RescueCrew.Game.Flow;
using RescueCrew.Game.Garage.Washing;
using RescueCrew.Game.Missions.OperatingRoom;
using RescueCrew.Game.Sound;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Tests.Missions.OperatingRoom;

public class SurgeryTests
{
    /// <summary>
    /// Each patient from her mask to her mended bone: the close-up and the X-ray of her own sore part show, and the
    /// ambulance progress becomes her mission's number unless it already stood higher. A number out of range is
    /// treated as the nearest patient, with a line in the log.
    /// </summary>
    [Theory]
    [InlineData(0, "arm", 0, 1)]
    [InlineData(1, "leg", 1, 2)]
    [InlineData(2, "hand", 4, 4)]
    [InlineData(3, "foot", 2, 4)]
    [InlineData(0, "arm", 4, 4)]
    [InlineData(7, "foot", 0, 4)]
    [InlineData(-1, "arm", 0, 1)]
    public void A_child_treats_the_patient_and_the_car_wash_comes_next_with_one_ad_break(int surgeryNumber, string part, int clearedBefore, int clearedAfter)
    {
        TestGame game = StartSurgery(surgeryNumber, (PreferenceKeys.AmbulanceLevelCleared, clearedBefore));
        int adsBefore = game.AdsReported.Count;

        SurgeryPlay.GiveOxygen(game.Driver);
        SurgeryPlay.MeasureBloodPressure(game.Driver);
        SurgeryPlay.TakeTemperature(game.Driver);
        game.Driver.RunUntil(() => game.Driver.IsShown("SorePartHint"), "the sore part to be shown", timeoutSeconds: 8f);
        // A short wait after the hint lets the close-up finish growing before its scale is
        // compared with 1.
        game.Driver.RunFor(0.1f);
        // Filters the close-ups of all patients, so the check fails if the right one is missing or
        // if another shows beside it.
        Assert.Equal([$"SurgeryView_{part}"], ShownOf(game, SurgeryPictures.Patients.Select(p => $"SurgeryView_{p.Part}")));
        Assert.Equal(1f, game.Driver.Find($"SurgeryView_{part}").Transform.LocalScale.X, 3);
        // Progress must still be untouched here; it is stored only once the bones are set.
        Assert.Equal(clearedBefore, game.Preferences.GetInt(PreferenceKeys.AmbulanceLevelCleared));

        SurgeryPlay.OpenTheXRay(game.Driver);
        Assert.Equal([$"XRay_{part}"], ShownOf(game, SurgeryPictures.Patients.Select(p => $"XRay_{p.Part}")));
        SurgeryPlay.SetTheBones(game.Driver);
        game.Driver.WaitForScene(SceneNames.CarWash, timeoutSeconds: 5f);

        Assert.Equal(clearedAfter, game.Preferences.GetInt(PreferenceKeys.AmbulanceLevelCleared));
        Assert.Equal(adsBefore + 1, game.AdsReported.Count);
        // Compares two truths: the log line must be absent for 0 to 3 and present otherwise. For 7
        // the left side is false, so a line has to be there.
        Assert.Equal(surgeryNumber is >= 0 and <= 3, !game.LogLines.Entries.Any(e => e.Message.Contains("Surgery number", StringComparison.Ordinal)));
        Assert.Equal(0, game.Engine.ErrorCount);
    }

    [Fact]
    public void Each_step_is_named_aloud_when_it_is_the_childs_turn()
    {
        TestGame game = StartSurgery(1);

        SurgeryPlay.Play(game.Driver);
        game.Driver.WaitForScene(SceneNames.CarWash, timeoutSeconds: 5f);

        // Distinct keeps the first hearing of each line, so repeats are allowed but the order of
        // first hearings must match the list.
        Assert.Equal(SurgeryLines.All, game.Speakers.AudiblePlays.Where(c => c.StartsWith("say_", StringComparison.Ordinal)).Distinct());
        var library = new SoundLibrary(game.Log);
        // Looks up each clip itself, so a line that is far too short or too long to be a spoken
        // instruction fails as well.
        Assert.All(SurgeryLines.All, line => Assert.InRange(library.Clip(line).LengthSeconds, 1f, 4f));
    }

    /// <summary>The monitor counts each reading up by one a hundredth of a second of game time, however long a frame lasts.</summary>
    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 20f)]
    public void The_readings_and_the_temperature_count_up_to_their_values_in_the_time_they_take(float frameSeconds)
    {
        TestGame game = StartSurgery(0);
        // A second driver on the same engine, with its own frame length; the test must use this
        // one throughout, or the frames would have the wrong duration.
        var driver = new GameDriver(game.Engine, frameSeconds: frameSeconds);
        SurgeryPlay.GiveOxygen(driver);
        Surgery surgery = driver.Get<Surgery>();
        // In the order of Surgery.Readings, since the loop pairs label and target by index.
        Text?[] labels = [surgery.SystolicText, surgery.DiastolicText, surgery.PulseText];

        for (int reading = 0; reading < Surgery.Readings.Count; reading++)
        {
            Button ball = driver.FindAny("BpApparatus").GetComponent<Button>()!;
            driver.RunUntil(() => driver.IsShown("BpApparatus") && ball.Interactable, "the ball to be ready", timeoutSeconds: 8f);
            int target = Surgery.Readings[reading];
            Text label = labels[reading]!;
            driver.Tap("Bulb", heldFrames: 1);
            // Checked on every frame, so a long frame may jump over numbers but must never carry
            // the label past its target.
            double seconds = SecondsUntil(driver, () => label.Content == $"{target}", () => Assert.True(int.Parse(label.Content) <= target));
            // For 96 at 20 frames a second this allows 0.835 to 1.01 seconds, and at 60 frames
            // about 0.918 to 0.977. The lower side is wider because the count may already be under
            // way when the timing starts.
            Assert.InRange(seconds, target * 0.01 - frameSeconds * 2.5, target * 0.01 + frameSeconds);
        }

        Assert.Equal(["96", "85", "31"], labels.Select(l => l!.Content));
        driver.RunUntil(() => driver.IsShown("ThermometerHint"), "the thermometer to come in", timeoutSeconds: 5f);
        driver.DragTo("Thermometer", Surgery.PatientTarget);
        driver.RunUntil(() => driver.IsShown("ThermometerDisplay"), "the thermometer's reading to show", timeoutSeconds: 3f);
        double measuring = SecondsUntil(driver, () => surgery.TemperatureText!.Content == $"{Surgery.Temperature}", () => { });
        // The same idea for the thermometer: at 20 frames a second the count may take from 0.905
        // to 1.03 seconds.
        Assert.InRange(measuring, 0.98 - frameSeconds * 1.5, 0.98 + frameSeconds);
    }

    [Fact]
    public void Squeezing_the_ball_while_a_reading_counts_does_nothing_and_the_ball_stays_on_the_wall_for_the_next()
    {
        TestGame game = StartSurgery(0);
        SurgeryPlay.GiveOxygen(game.Driver);
        Surgery surgery = game.Driver.Get<Surgery>();
        game.Driver.RunUntil(() => game.Driver.IsShown("BpApparatus") && game.Driver.Find("BpApparatus").GetComponent<Button>()!.Interactable, "the ball to be ready", timeoutSeconds: 8f);

        game.Driver.Tap("Bulb", heldFrames: 1);
        game.Driver.RunFor(0.3f);
        // The first reading counts to 96 and so takes about a second; at 0.3 seconds these two
        // squeezes fall in the middle of it.
        game.Driver.Tap("Bulb", heldFrames: 1);
        game.Driver.Tap("Bulb", heldFrames: 1);
        game.Driver.RunFor(2f);

        // Two seconds are enough for the first count to end and a queued one to begin, so the
        // zeros show that the extra squeezes were dropped and not saved up.
        Assert.Equal(("96", "0", "0"), (surgery.SystolicText!.Content, surgery.DiastolicText!.Content, surgery.PulseText!.Content));
        Assert.True(game.Driver.Find("BpApparatus").GetComponent<Button>()!.Interactable);
        Assert.Equal(game.Driver.Find("GaugeOnWall").Transform.Position, game.Driver.Find("BpApparatus").Transform.Position);
    }

    [Fact]
    public void Each_bone_piece_settles_in_its_own_place_wherever_it_is_dropped_and_only_the_fourth_closes_the_surgery()
    {
        TestGame game = StartSurgery(2, (PreferenceKeys.AmbulanceLevelCleared, 1));
        GameDriver driver = game.Driver;
        driver.RunFor(2f);
        // Skips the steps before the surgery, which this test does not need; the two seconds
        // before it give the skip time to start answering.
        driver.Tap("NextButton");
        SurgeryPlay.OpenTheXRay(driver);

        // Dropped beside the X-ray it only hops back to the tray.
        SceneObject first = driver.Find("Bone1");
        System.Numerics.Vector3 inTray = first.Transform.Position;
        driver.DragTo("Bone1", "ThermometerRest");
        driver.RunFor(0.7f);
        // Back at exactly the position it had in the tray, so the later loop can pick the same
        // piece up again.
        Assert.Equal(inTray, first.Transform.Position);
        for (int piece = 1; piece <= Surgery.BonesToSet; piece++)
        {
            if (piece == Surgery.BonesToSet)
            {
                // With every piece but the last in place, two idle seconds must neither close the
                // surgery nor store progress.
                driver.RunFor(2f);
                Assert.Equal((SceneNames.Surgery1, 1), (game.Scene, game.Preferences.GetInt(PreferenceKeys.AmbulanceLevelCleared)));
            }

            Assert.True(driver.IsShown("XRay_hand"), $"the X-ray closed before piece {piece}");
            // Drops each piece on its neighbour's place: with four pieces, 1 goes to place 2 and 4
            // wraps round to place 1. The check below still measures the distance to the piece's
            // own place.
            driver.DragTo($"Bone{piece}", $"BonePlace{piece % Surgery.BonesToSet + 1}");
            driver.RunFor(0.6f);
            Assert.True(System.Numerics.Vector3.Distance(driver.Find($"BonePlace{piece}").Transform.Position, driver.Find($"Bone{piece}").Transform.Position) < 0.01f, $"piece {piece} is not in its place");
        }

        driver.WaitForScene(SceneNames.CarWash, timeoutSeconds: 5f);
        // Patient number 2 stores 3, one more than her number, which replaces the 1 saved at the
        // start.
        Assert.Equal(3, game.Preferences.GetInt(PreferenceKeys.AmbulanceLevelCleared));
    }

    /// <summary>
    /// Saved values go in with the new game and the selection is set before StartAt, because the
    /// scene opens with whatever the state holds then. The number is passed on unchecked, so tests
    /// can try ones out of range.
    /// </summary>
    private static TestGame StartSurgery(int surgeryNumber, params (string Key, int Value)[] saved)
    {
        var game = new TestGame(saved: saved);
        GameManager state = game.Engine.GameState;
        (state.Ambulancelevels, state.SelectedVehicle, state.SelectedLevelName, state.SurgeryNumber) = (true, MissionLines.Ambulance, SceneNames.AmCarAccident1, surgeryNumber);
        game.StartAt(SceneNames.Surgery1);
        return game;
    }

    /// <summary>
    /// Keeps the order of the names given, so the result can be compared directly with an expected
    /// list.
    /// </summary>
    private static List<string> ShownOf(TestGame game, IEnumerable<string> names) => [.. names.Where(game.Driver.IsShown)];

    /// <summary>Game seconds from now until the condition holds, checking the invariant on every frame on the way.</summary>
    private static double SecondsUntil(GameDriver driver, Func<bool> condition, Action invariant)
    {
        double start = driver.Engine.Time.FrameTime;
        driver.RunUntil(() =>
        {
            // Runs before the condition, so the frame that ends the wait is checked too.
            invariant();
            return condition();
        }, "the count to end", timeoutSeconds: 3f);
        // Uses the engine's clock and not real time, so the result does not depend on how fast the
        // test machine runs.
        return driver.Engine.Time.FrameTime - start;
    }
}
