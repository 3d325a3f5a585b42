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

        foreach (string key in RoadAccidentPlay.PhoneKeys.Take(presses))
        {
            rig.Driver.Tap(key);
        }

        Assert.Equal(screen, ScreenDigits(rig));
        Assert.Equal([lit], LitKeys(rig));
        Assert.Equal(said, rig.Heard.Where(c => c.StartsWith("say_digit_", StringComparison.Ordinal)));
        Assert.Equal(presses, rig.Heard.Count(c => c == "phone_button"));
    }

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
            var size = OnScreen.Size(rig.Driver.Find(key));
            Assert.True(size.X >= 96f && size.Y >= 96f, $"{key} is {size.X} x {size.Y} pixels");
            rig.Driver.Tap(key);
        }
    }

    private static string ScreenDigits(AccidentRig rig) =>
        string.Concat(Enumerable.Range(0, 3).Where(i => rig.Driver.IsShown($"ScreenDigit{i}")).Select(i => rig.Driver.Find($"ScreenDigit{i}").GetComponent<Text>()!.Content));

    private static string[] LitKeys(AccidentRig rig) => [.. RoadAccidentPlay.PhoneKeys.Where(rig.Driver.IsShown)];
}
