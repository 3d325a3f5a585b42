using RescueCrew.Game.Flow;
using RescueCrew.Game.FrontScreens;
using RescueCrew.Game.Garage.Assembling;
using RescueCrew.Game.Garage.Washing;
using RescueCrew.Platform.Core;

namespace RescueCrew.Game.Tests.Flow;

/// <summary>A scene moves on once: whatever asks for a move in the same frame after the first is ignored and logged.</summary>
public class OneMoveOnTests
{
    private const int HeldFrames = 6;

    public enum Request
    {
        Next,
        Skip,
        Home,
        Back,
    }

    [Theory]
    [InlineData(SceneNames.CarWash, Request.Next, Request.Next, SceneNames.CarAssembling, SceneNames.FbBuildingsRescue, 1)]
    [InlineData(SceneNames.CarWash, Request.Skip, Request.Next, SceneNames.FireBrigadeSelection, SceneNames.FbCarAccident, 0)]
    [InlineData(SceneNames.CarWash, Request.Home, Request.Next, SceneNames.MainMenu, SceneNames.FbCarAccident, 1)]
    [InlineData(SceneNames.CarAssembling, Request.Next, Request.Skip, SceneNames.Fueling, SceneNames.FbCarAccident, 1)]
    [InlineData(SceneNames.Fueling, Request.Back, Request.Home, SceneNames.FireBrigadeSelection, SceneNames.FbCarAccident, 1)]
    public void The_first_request_of_a_frame_moves_the_scene_on_and_the_second_is_ignored(
        string scene, Request first, Request second, string loaded, string mission, int adBreaks)
    {
        var game = new TestGame();
        game.StartAt(scene);
        game.Engine.GameState.SelectedLevelName = SceneNames.FbCarAccident;
        UiButtonFunctions router = game.Driver.Get<UiButtonFunctions>();
        int adsBefore = game.AdsReported.Count;

        game.Engine.CreateObject("Fingers").AddComponent<InOneFrame>(f => f.Requests = [() => Ask(router, first), () => Ask(router, second)]);
        game.Driver.Frame();

        Assert.Equal(loaded, game.Scene);
        Assert.Equal(mission, game.Engine.GameState.SelectedLevelName);
        Assert.Equal(adsBefore + adBreaks, game.AdsReported.Count);
        Assert.Contains(game.LogLines.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains($"already moves on to '{loaded}'", StringComparison.Ordinal));
    }

    [Fact]
    public void A_skip_tapped_in_the_frame_the_car_wash_moves_on_by_itself_leads_to_the_next_mission_all_the_same()
    {
        // When the wash moves on by itself, and how long a skip takes to move on: a tap then makes both ask in one frame.
        int washMovesOn = FrameOfMoveOn(WashToTheEnd());
        var skipped = new TestGame(saved: [(PreferenceKeys.HasPlayedCarWash, 1)]);
        skipped.StartAt(SceneNames.CarWash);
        skipped.Driver.RunFor(2f);
        int skipClick = TapSkip(skipped);
        int skipTakes = FrameOfMoveOn(skipped) - skipClick;
        int collisions = 0;

        for (int offset = -1; offset <= 1; offset++)
        {
            TestGame game = WashToTheEnd();
            int click = washMovesOn - skipTakes + offset;
            game.Driver.RunUntil(() => game.Engine.Time.FrameCount >= click - HeldFrames - 1, "the moment to tap skip");
            Assert.Equal(click, TapSkip(game));
            game.Driver.WaitForScene(SceneNames.CarAssembling, timeoutSeconds: 5f);

            Assert.Equal(SceneNames.FbBuildingsRescue, game.Engine.GameState.SelectedLevelName);
            collisions += game.LogLines.Contains("OnClickNextSkip in 'CarWash' ignored") ? 1 : 0;
        }

        Assert.True(collisions > 0, "no tap reached the frame in which the wash moved on by itself");
    }

    /// <summary>Taps the skip button; the frame in which the finger came up, the tap's click.</summary>
    private static int TapSkip(TestGame game)
    {
        game.Driver.Tap("NextButton", HeldFrames);
        return game.Engine.Time.FrameCount;
    }

    /// <summary>The frame at whose end the next scene was loaded: the frame the move-on was asked for.</summary>
    private static int FrameOfMoveOn(TestGame game)
    {
        game.Driver.RunUntil(() => game.Scene != SceneNames.CarWash, "the wash to move on", timeoutSeconds: 15f);
        return game.Engine.Time.FrameCount;
    }

    /// <summary>A wash played before (so its skip button shows) through to its last polish; the truck then leaves by itself.</summary>
    private static TestGame WashToTheEnd()
    {
        var game = new TestGame(saved: [(PreferenceKeys.HasPlayedCarWash, 1)]);
        GameManager state = game.Engine.GameState;
        (state.SelectedVehicle, state.Ambulancelevels, state.SelectedLevelName) = (MissionLines.FireTruck, false, SceneNames.FbCarAccident);
        game.StartAt(SceneNames.CarWash);
        CarWashPlay.Play(game.Driver);
        return game;
    }

    private static void Ask(UiButtonFunctions router, Request request)
    {
        switch (request)
        {
            case Request.Next:
                router.OnClickNextSkip();
                break;
            case Request.Skip:
                router.VideoWatches();
                break;
            case Request.Home:
                router.OnClickHome();
                break;
            case Request.Back:
                router.OnClickBack();
                break;
        }
    }

    /// <summary>Makes its requests one after another in a single frame, as a button and a script can.</summary>
    private sealed class InOneFrame : Component
    {
        public List<Action> Requests { get; set; } = [];

        protected override void Update()
        {
            foreach (Action request in Requests)
            {
                request();
            }

            Requests.Clear();
        }
    }
}
