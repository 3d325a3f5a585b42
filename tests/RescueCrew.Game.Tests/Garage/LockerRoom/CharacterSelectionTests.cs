/*
 * Plays the locker room from the choice of a firefighter to the start of the mission. `Open`
 * brings up the scene with a tow truck mission, and the tests then tap through the driver and let
 * a fixed time pass before looking at the result. The timing matters: prompts, praise, walking and
 * the change of scene follow one another by the clock. Wherever a sound has to come after a
 * certain moment, the list of plays is cleared first.
 */
using RescueCrew.Game.Flow;
using RescueCrew.Game.Garage.LockerRoom;
using RescueCrew.Game.PlayThroughs;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Tests.Garage.LockerRoom;

public class CharacterSelectionTests
{
    private const string Mission = SceneNames.FbTowTruck;

    /// <summary>
    /// A choice of the boy, the girl, or a number that is neither: who steps to the middle and who goes, who is
    /// dressed, who walks off in uniform, and that the mission opens 4.5 s after the dress whoever was chosen.
    /// </summary>
    [Theory]
    [InlineData(CharacterSelection.Boy, "boy", "girl")]
    [InlineData(CharacterSelection.Girl, "girl", "boy")]
    [InlineData(2, null, null)]
    public void The_chosen_firefighter_steps_forward_is_dressed_and_walks_off_to_the_mission(int choice, string? chosen, string? other)
    {
        (TestGame game, CharacterSelection selection) = Open();
        SceneObject boy = selection.BoyFigure!, girl = selection.GirlFigure!;
        // Noted before the choice, because with a number that is neither child both must still
        // stand here at the end.
        float boyX = boy.Transform.Position.X, girlX = girl.Transform.Position.X;

        Choose(game, selection, choice, chosen);
        // Gives the chosen one time to reach the middle and the other time to disappear.
        game.Driver.RunFor(0.6f);

        // Both buttons must be off, even after a number that chose nobody.
        Assert.False(boy.GetComponent<Button>()!.Interactable || girl.GetComponent<Button>()!.Interactable);
        Assert.True(game.Driver.IsShown("UniformButton"));
        Assert.False(game.Driver.IsShown("ChoosePrompt"));
        Assert.True(game.Driver.IsShown("DressPrompt"));
        if (chosen == null)
        {
            Assert.True(boy.ActiveSelf && girl.ActiveSelf);
            Assert.Equal((boyX, girlX), (boy.Transform.Position.X, girl.Transform.Position.X));
        }
        else
        {
            SceneObject star = game.Driver.Find(chosen);
            Assert.Equal(selection.CenterPosition!.Position.X, star.Transform.Position.X, 3);
            Assert.Equal(selection.CenterPosition.LocalScale, star.Transform.LocalScale);
            Assert.False(game.Driver.IsShown(other!));
        }

        game.Driver.Tap("UniformButton");
        // Taken right after the tap, as the start of the 4.5 s measured at the end.
        double dressedAt = game.Engine.Time.FrameTime;

        Assert.False(game.Driver.IsShown("DressPrompt"));
        Assert.False(game.Driver.IsShown("HintGlow") || game.Driver.IsShown("HintHand") || game.Driver.IsShown("HintArrow"));
        Assert.False(selection.DummyDressButton!.GetComponent<Button>()!.Interactable);
        foreach (string child in (string[])["boy", "girl"])
        {
            // With nobody chosen this is false for both, so both must still wear their everyday
            // clothes.
            bool dressed = child == chosen;
            Assert.Equal(dressed, game.Driver.FindAny($"{child}Uniform").ActiveSelf);
            Assert.Equal(!dressed, game.Driver.FindAny($"{child}EverydayClothes").ActiveSelf);
        }

        // Drops the praise for the choice, so the one found below must belong to the dressing.
        game.Speakers.Clear();
        game.Driver.RunFor(0.6f);
        Assert.Contains(game.Speakers.AudiblePlays, clip => clip.StartsWith("praise_", StringComparison.Ordinal));
        Assert.False(game.Driver.IsShown("UniformButton"), "the pressed uniform button still waits to be tapped");
        if (chosen != null)
        {
            Transform walker = game.Driver.Find(chosen).Transform;
            Assert.False(walker.Find(FirefighterPoses.FrontView)!.SceneObject.ActiveSelf);
            Assert.True(walker.Find(FirefighterPoses.SideView)!.SceneObject.ActiveSelf);
            // Together with the 0.6 s above, this makes 3.6 s since the dress, so the walk is
            // checked well before the mission opens at 4.5 s.
            AssertWalksLeftSwingingItsLegs(game, walker, seconds: 3f);
        }
        else
        {
            Assert.Equal((boyX, girlX), (boy.Transform.Position.X, girl.Transform.Position.X));
        }

        game.Driver.RunUntil(() => game.Scene != SceneNames.CharacterSelection, "the mission", timeoutSeconds: 6f);
        Assert.Equal(Mission, game.Scene);
        // Allows one frame early and two late, because time moves in whole frames: with frames of
        // 0.02 s, anything from 4.48 to 4.54 s passes.
        Assert.InRange(game.Engine.Time.FrameTime - dressedAt, 4.5 - game.Driver.FrameSeconds, 4.5 + 2 * game.Driver.FrameSeconds);
    }

    /// <summary>Opened straight from the command line, no mission is chosen yet: the demo dresses the girl and the line's first mission opens.</summary>
    [Fact]
    public void Its_demo_play_on_a_fresh_start_ends_in_the_first_mission_of_the_line()
    {
        // Starts directly in this scene and sets no level, unlike `Open`, so the mission has to
        // come from the game's own default.
        var game = new TestGame(firstScene: SceneNames.CharacterSelection);

        Demo.Play(game.Driver);
        Assert.True(game.Driver.FindAny("girlUniform").ActiveSelf);
        game.Driver.WaitForScene(SceneNames.FbCarAccident, timeoutSeconds: 5f);

        Assert.Equal(0, game.Engine.ErrorCount);
    }

    [Fact]
    public void The_skip_opens_the_mission_at_once_without_an_ad()
    {
        (TestGame game, _) = Open();
        // Compared as a difference, since ads may have been reported before the skip.
        int adsBefore = game.AdsReported.Count;
        game.Driver.RunFor(2f);

        game.Driver.Tap("NextButton");

        // Checked straight after the tap with no waiting, which is what makes the skip immediate.
        Assert.Equal(Mission, game.Scene);
        Assert.Equal(adsBefore, game.AdsReported.Count);
    }

    /// <summary>The child cannot read: each prompt is said when it shows, and the second one waits for the praise of the choice.</summary>
    [Fact]
    public void Each_prompt_is_spoken_when_it_shows_and_not_over_the_praise()
    {
        (TestGame game, _) = Open();
        game.Driver.RunFor(1.6f);
        Assert.Contains(CharacterSelectionScene.PickLine, game.Speakers.AudiblePlays);

        game.Driver.Tap("boy");
        game.Speakers.Clear();
        // The second prompt must come between 1.0 and 1.6 s after the choice. A change to the
        // praise or its delay may require both times to move.
        game.Driver.RunFor(1f);
        Assert.DoesNotContain(CharacterSelectionScene.DressLine, game.Speakers.AudiblePlays);
        game.Driver.RunFor(0.6f);
        Assert.Contains(CharacterSelectionScene.DressLine, game.Speakers.AudiblePlays);
    }

    [Fact]
    public void Once_chosen_the_other_firefighter_cannot_be_chosen_too()
    {
        (TestGame game, CharacterSelection selection) = Open();
        game.Driver.Tap("girl");
        game.Driver.RunFor(0.6f);

        // The boy is already hidden, so the tap goes to the girl again; it must neither undo the
        // choice nor bring him back.
        game.Driver.Tap("girl");

        Assert.Equal(CharacterSelection.Girl, selection.SelectedCharacter);
        Assert.False(game.Driver.IsShown("boy"));
    }

    private static (TestGame Game, CharacterSelection Selection) Open()
    {
        var game = new TestGame();
        game.StartAt(SceneNames.CharacterSelection);
        // Set after the scene has opened, so the tests rely on the mission being looked up later,
        // when the scene is left.
        game.Engine.GameState.SelectedLevelName = Mission;
        game.Engine.GameState.SelectedVehicle = MissionLines.TowTruck;
        game.Driver.RunFor(0.2f);
        return (game, game.Driver.Get<CharacterSelection>());
    }

    /// <summary>A child taps one of the two; no finger can make any other choice, so that one comes from the script.</summary>
    private static void Choose(TestGame game, CharacterSelection selection, int choice, string? chosen)
    {
        if (chosen != null)
        {
            game.Driver.Tap(chosen);
        }
        else
        {
            selection.OnClickCharacterSelection(choice);
        }
    }

    /// <summary>Walking, not gliding: the firefighter heads for the door while the near leg swings forward and back again.</summary>
    private static void AssertWalksLeftSwingingItsLegs(TestGame game, Transform walker, float seconds)
    {
        // The leg hangs under the side view, which must be the view shown by now, because the
        // front view is switched off for the walk.
        Transform leg = walker.Find(FirefighterPoses.SideView)!.Find(FirefighterPoses.NearLeg)!;
        float lastX = walker.Position.X;
        int swings = 0;
        // The sign of the rotation tells which side of upright the leg is on; its size does not
        // matter here.
        int lastSide = Math.Sign(leg.LocalRotation.Z);
        for (int frame = 0; frame < seconds / game.Driver.FrameSeconds; frame++)
        {
            game.Driver.Frame();
            // Must hold in every single frame, so even a short stop on the way to the door fails.
            Assert.True(walker.Position.X < lastX, "the firefighter keeps walking towards the door");
            lastX = walker.Position.X;
            int side = Math.Sign(leg.LocalRotation.Z);
            // A leg exactly upright has sign 0 and is passed over, so the signs 1, 0, -1 count as
            // one swing and not two.
            if (side != 0 && side != lastSide)
            {
                swings++;
                lastSide = side;
            }
        }

        Assert.True(swings >= 4, $"the leg swung {swings} times in {seconds} s of walking");
    }
}
