/*
 * Checks the phone on which the child dials for help: the order of its keys, its feedback and its
 * layout. Each test brings an AccidentRig to the phone and taps the names in
 * RoadAccidentPlay.PhoneKeys, which run from the three digit keys to the call button. The tests
 * read the phone through two helpers, one joining the digits on its screen and one listing the
 * keys that are lit. The keys have to be tapped in that order, as each press lights the next.
 */
using System.Numerics;
using RescueCrew.Game.Flow;
using RescueCrew.Game.Missions.RoadAccidents;
using RescueCrew.Game.Tests.Shell;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Tests.Missions.RoadAccidents;

public class PhoneTests
{
    /// <summary>After so many presses: the digits the phone's screen shows, the one key lit, and the digits said aloud.</summary>
    [Theory]
    [InlineData(0, "", "PhoneButton0", new string[0])]
    [InlineData(1, "9", "PhoneButton1", new[] { "say_digit_9" })]
    [InlineData(2, "91", "PhoneButton2", new[] { "say_digit_9", "say_digit_1" })]
    [InlineData(3, "911", "CallButton", new[] { "say_digit_9", "say_digit_1", "say_digit_1" })]
    public void Each_digit_pressed_shows_on_the_screen_is_said_and_lights_the_next_key(int presses, string screen, string lit, string[] said)
    {
        var rig = new AccidentRig(SceneNames.AmCarAccident1).AtThePhone();

        // With 0 presses the loop does nothing and the checks see the untouched phone. With 2 it
        // taps PhoneButton0 and PhoneButton1, which leaves "91" on the screen and PhoneButton2
        // lit.
        foreach (string key in RoadAccidentPlay.PhoneKeys.Take(presses))
        {
            rig.Driver.Tap(key);
        }

        Assert.Equal(screen, ScreenDigits(rig));
        Assert.Equal([lit], LitKeys(rig));
        // The sequences are compared in order, so a digit said twice, left out or said too early
        // fails here.
        Assert.Equal(said, rig.Heard.Where(c => c.StartsWith("say_digit_", StringComparison.Ordinal)));
        Assert.Equal(presses, rig.Heard.Count(c => c == "phone_button"));
    }

    /// <summary>
    /// Follows the time after the call in three looks: at 0.8 seconds the phone still shows the
    /// number, at 1.2 it is gone, and at 2.0 the ambulance is there with its pedals.
    /// </summary>
    [Fact]
    public void The_call_button_brings_the_ambulance_and_the_number_stays_on_the_phone_until_it_goes()
    {
        var rig = new AccidentRig(SceneNames.AmCarAccident1).AtThePhone();
        foreach (string key in RoadAccidentPlay.PhoneKeys)
        {
            rig.Driver.Tap(key);
        }

        Assert.Empty(LitKeys(rig));
        rig.Driver.RunFor(0.8f);
        Assert.Equal("911", ScreenDigits(rig));
        // The ambulance already exists in the scene but is inactive, so it is its active state
        // that tells whether it has come.
        Assert.False(rig.Script.Ambulance!.SceneObject.ActiveInHierarchy);

        rig.Driver.RunFor(0.4f);
        Assert.False(rig.Driver.IsShown("Phone"));
        rig.Driver.RunFor(0.8f);
        Assert.True(rig.Ambulance.SceneObject.ActiveInHierarchy);
        Assert.True(rig.ControlsShown);
        Assert.Contains("ambulance_siren", rig.Heard);
        Assert.Contains("say_drive_to_the_patient", rig.Heard);
    }

    [Fact]
    public void Every_key_the_child_presses_is_big_enough_for_a_small_finger()
    {
        var rig = new AccidentRig(SceneNames.AmCarAccident2).AtThePhone();

        foreach (string key in RoadAccidentPlay.PhoneKeys)
        {
            // The size is measured just before the tap, while the key is the one lit; the tap then
            // lights the next key to be measured.
            var size = OnScreen.Size(rig.Driver.Find(key));
            Assert.True(size.X >= 96f && size.Y >= 96f, $"{key} is {size.X} x {size.Y} pixels");
            rig.Driver.Tap(key);
        }
    }

    /// <summary>
    /// All three digits have to be dialled first, because a digit's place on the screen is filled
    /// by its own press.
    /// </summary>
    [Fact]
    public void The_dialled_number_stands_clear_of_the_red_cross_in_the_screen_s_corner()
    {
        var rig = new AccidentRig(SceneNames.AmCarAccident1).AtThePhone();
        foreach (string key in RoadAccidentPlay.PhoneKeys)
        {
            rig.Driver.Tap(key);
        }

        // The phone picture, 361 x 570 pixels, draws its red cross over x 273 to 305 and y 55 to 92, from its top left.
        (Vector2 phone, _) = OnScreen.Rect(rig.Driver, rig.Driver.Find("Phone"));
        (Vector2 Min, Vector2 Max) cross = (phone + new Vector2(273f, 55f), phone + new Vector2(305f, 92f));
        foreach (int digit in new[] { 0, 1, 2 })
        {
            (Vector2 min, Vector2 max) = OnScreen.Rect(rig.Driver, rig.Driver.Find($"ScreenDigit{digit}"));
            // Takes the larger of the sideways and the up-and-down gap, as being apart in one
            // direction is enough. A digit ending 250 pixels from the phone's left is 273 - 250 =
            // 23 clear of the cross and passes; boxes that overlap give a negative number.
            float clear = MathF.Max(MathF.Max(cross.Min.X - max.X, min.X - cross.Max.X), MathF.Max(cross.Min.Y - max.Y, min.Y - cross.Max.Y));
            Assert.True(clear >= 20f, $"digit {digit + 1} stands {clear:0} pixels from the cross");
        }
    }

    /// <summary>
    /// Places that are not shown are skipped, so a phone with nothing dialled gives an empty
    /// string.
    /// </summary>
    private static string ScreenDigits(AccidentRig rig) =>
        string.Concat(Enumerable.Range(0, 3).Where(i => rig.Driver.IsShown($"ScreenDigit{i}")).Select(i => rig.Driver.Find($"ScreenDigit{i}").GetComponent<Text>()!.Content));

    /// <summary>
    /// The names come out in dialling order, and comparing the whole list also catches a second key
    /// lit by mistake.
    /// </summary>
    private static string[] LitKeys(AccidentRig rig) => [.. RoadAccidentPlay.PhoneKeys.Where(rig.Driver.IsShown)];
}
