/*
 * Checks the ad service's life cycle: initialise, load, show, then load again. ServiceWorld
 * supplies the engine, the card presenter and the settings, and writes each callback into Heard as
 * a line of kind, event, unit and, for failures, an error. Results arrive only when frames are
 * played, so tests look at Heard both right after a call and after the time has passed. Settings
 * passed to the world switch on failing loads, failing displays, early closing or no ads at all.
 */
using RescueCrew.Services;

namespace RescueCrew.Services.Tests;

public sealed class HouseAdMediationServiceTests
{
    private const string Unit = "unit-a";

    [Fact]
    public void Initialising_and_loading_answer_after_their_delays_and_never_inside_the_call()
    {
        var world = new ServiceWorld();
        bool initialised = false;

        world.Mediation.Initialize(() => initialised = true);
        Assert.False(initialised);
        // The two steps bracket the delay: not done at 0.4 s, done by 0.6 s. The load below is
        // bracketed the same way between 0.9 s and 1.1 s.
        world.Play(0.4f);
        Assert.False(initialised);
        world.Play(0.2f);
        Assert.True(initialised);

        world.Mediation.LoadInterstitial(Unit);
        Assert.Empty(world.Heard);
        world.Play(0.9f);
        Assert.Empty(world.Heard);
        Assert.False(world.Mediation.IsInterstitialReady(Unit));
        world.Play(0.2f);
        Assert.Equal([$"Interstitial Loaded {Unit}"], world.Heard);
        Assert.True(world.Mediation.IsInterstitialReady(Unit));
    }

    [Fact]
    public void A_shown_interstitial_presents_a_card_pays_then_hides_when_the_card_closes_and_must_be_loaded_again()
    {
        var world = new ServiceWorld();
        world.InitializeMediation();
        world.LoadReady(HouseAdCardKind.Interstitial, Unit);
        // Drops the lines from loading, so the comparisons below see only what showing brings.
        world.Heard.Clear();

        world.Mediation.ShowInterstitial(Unit);
        Assert.True(world.Presenter.IsShowing);
        Assert.Equal([HouseAdCardKind.Interstitial], world.Presenter.Shown);
        // The ad is used up as soon as its card appears, not when the card closes.
        Assert.False(world.Mediation.IsInterstitialReady(Unit));
        Assert.Empty(world.Heard);

        // Just before the card closes the revenue is already reported, but Hidden is not.
        world.Play(world.Settings.CardSeconds - 0.1f);
        Assert.Equal([$"Interstitial RevenuePaid {Unit}"], world.Heard);

        world.Play(0.2f);
        Assert.False(world.Presenter.IsShowing);
        Assert.Equal([$"Interstitial RevenuePaid {Unit}", $"Interstitial Hidden {Unit}"], world.Heard);

        // With no new load this show must fail on the next frame and leave the count of cards
        // shown at one.
        world.Mediation.ShowInterstitial(Unit);
        world.Engine.Step(ServiceWorld.Frame);
        Assert.Equal($"Interstitial DisplayFailed {Unit} {HouseAdErrors.NotReady}", world.Heard[^1]);
        Assert.Single(world.Presenter.Shown);
    }

    [Theory]
    [InlineData(false, new[] { "RevenuePaid", "RewardReceived", "Hidden" })]
    [InlineData(true, new[] { "RevenuePaid", "Hidden" })]
    public void A_rewarded_ad_watched_to_the_end_rewards_before_hiding_and_one_closed_early_only_hides(bool closedEarly, string[] expected)
    {
        var world = new ServiceWorld(new HouseAdSettings { RewardedClosedEarly = closedEarly });
        world.InitializeMediation();
        world.LoadReady(HouseAdCardKind.Rewarded, Unit);
        world.Heard.Clear();

        world.Mediation.ShowRewarded(Unit);
        // Plays the full length of a rewarded card in both rows; the one closed early must be
        // finished by then too.
        world.Play(world.Settings.RewardedCardSeconds + 0.1f);

        // The order counts: a caller that acts on Hidden must already have heard of the reward.
        Assert.Equal(expected.Select(n => $"Rewarded {n} {Unit}"), world.Heard);
        Assert.Equal([HouseAdCardKind.Rewarded], world.Presenter.Shown);
        Assert.False(world.Mediation.IsRewardedReady(Unit));
    }

    [Theory]
    [InlineData(HouseAdCardKind.Interstitial, 0)]
    [InlineData(HouseAdCardKind.Interstitial, 1)]
    [InlineData(HouseAdCardKind.Rewarded, 3)]
    public void The_first_failing_loads_of_each_kind_fail_and_the_next_one_succeeds(HouseAdCardKind kind, int failingLoads)
    {
        var world = new ServiceWorld(new HouseAdSettings { FailingLoads = failingLoads });
        world.InitializeMediation();
        HouseAdCardKind otherKind = kind == HouseAdCardKind.Interstitial ? HouseAdCardKind.Rewarded : HouseAdCardKind.Interstitial;

        for (int attempt = 0; attempt < failingLoads; attempt++)
        {
            // A different unit each time shows that failures are counted by kind, not by unit:
            // with 3 failing loads, unit-0 to unit-2 fail and unit-a then succeeds.
            world.Load(kind, $"unit-{attempt}");
            world.Play(world.Settings.LoadDelaySeconds + 0.1f);
            Assert.Equal($"{kind} LoadFailed unit-{attempt} {HouseAdErrors.NoFill}", world.Heard[^1]);
        }

        world.LoadReady(kind, Unit);

        // The other kind keeps its own count: its first loads fail as well.
        world.Load(otherKind, Unit);
        world.Play(world.Settings.LoadDelaySeconds + 0.1f);
        // With no failing loads set, the other kind loads at once; otherwise its first load fails,
        // although this kind has used up its own failures.
        Assert.Equal(failingLoads > 0, world.Heard[^1].Contains("LoadFailed", StringComparison.Ordinal));
        // One line for each failed load, one for the success and one for the other kind: 3 failing
        // loads give 5 lines.
        Assert.Equal(failingLoads + 2, world.Heard.Count);
    }

    [Fact]
    public void Loads_that_always_fail_never_make_an_ad_ready()
    {
        var world = new ServiceWorld(new HouseAdSettings { FailLoadsAlways = true });
        world.InitializeMediation();

        for (int attempt = 0; attempt < 4; attempt++)
        {
            world.Mediation.LoadInterstitial(Unit);
            world.Play(world.Settings.LoadDelaySeconds + 0.1f);
        }

        // Exactly one failure per call, so the service does not try again by itself; that is left
        // to the caller.
        Assert.Equal(Enumerable.Repeat($"Interstitial LoadFailed {Unit} {HouseAdErrors.NoFill}", 4), world.Heard);
        Assert.False(world.Mediation.IsInterstitialReady(Unit));
    }

    [Theory]
    [InlineData(HouseAdCardKind.Interstitial)]
    [InlineData(HouseAdCardKind.Rewarded)]
    public void A_failing_display_reports_the_failure_next_frame_shows_no_card_pays_nothing_and_uses_the_ad_up(HouseAdCardKind kind)
    {
        var world = new ServiceWorld(new HouseAdSettings { FailDisplay = true });
        world.InitializeMediation();
        world.LoadReady(kind, Unit);
        world.Heard.Clear();

        world.Show(kind, Unit);
        Assert.Empty(world.Heard);
        // Runs long enough for a rewarded card to have come and gone, so a late payment or Hidden
        // would show up in the comparison.
        world.Play(world.Settings.RewardedCardSeconds + 0.1f);

        Assert.Equal([$"{kind} DisplayFailed {Unit} {HouseAdErrors.DisplayFailed}"], world.Heard);
        Assert.Empty(world.Presenter.Shown);
        // A failed display spends the ad, unlike a show refused because another card is up, which
        // leaves it ready.
        Assert.False(world.IsReady(kind, Unit));
    }

    [Fact]
    public void A_show_while_another_card_is_up_fails_and_leaves_the_ad_ready()
    {
        var world = new ServiceWorld();
        world.InitializeMediation();
        world.LoadReady(HouseAdCardKind.Interstitial, Unit);
        world.LoadReady(HouseAdCardKind.Rewarded, Unit);
        world.Heard.Clear();

        world.Mediation.ShowInterstitial(Unit);
        // Called in the same frame as the first show, so the first card must already count as
        // showing before any frame is played.
        world.Mediation.ShowRewarded(Unit);
        world.Engine.Step(ServiceWorld.Frame);

        // Looks for the line anywhere in the list, as the same frame may also bring events of the
        // interstitial.
        Assert.Contains($"Rewarded DisplayFailed {Unit} {HouseAdErrors.AnotherAdShowing}", world.Heard);
        Assert.True(world.Mediation.IsRewardedReady(Unit));
        Assert.Equal([HouseAdCardKind.Interstitial], world.Presenter.Shown);
    }

    [Theory]
    [InlineData(HouseAdCardKind.Interstitial)]
    [InlineData(HouseAdCardKind.Rewarded)]
    public void With_ads_switched_off_loads_fail_nothing_becomes_ready_and_no_card_is_shown(HouseAdCardKind kind)
    {
        // Initialising still completes with ads switched off; it is the load that reports the
        // switch, after its usual delay. The show then fails merely as not ready, because nothing
        // was loaded.
        var world = new ServiceWorld(new HouseAdSettings { Enabled = false });
        world.InitializeMediation();

        world.Load(kind, Unit);
        world.Play(world.Settings.LoadDelaySeconds + 0.1f);
        world.Show(kind, Unit);
        world.Play(world.Settings.RewardedCardSeconds + 0.1f);

        Assert.Equal(
            [$"{kind} LoadFailed {Unit} {HouseAdErrors.SwitchedOff}", $"{kind} DisplayFailed {Unit} {HouseAdErrors.NotReady}"],
            world.Heard);
        Assert.False(world.IsReady(kind, Unit));
        Assert.Empty(world.Presenter.Shown);
    }

    [Theory]
    [InlineData(HouseAdCardKind.Interstitial)]
    [InlineData(HouseAdCardKind.Rewarded)]
    public void A_load_before_initialisation_fails_next_frame_and_loads_work_once_initialised(HouseAdCardKind kind)
    {
        var world = new ServiceWorld();
        // Initialising has been asked for but no time has passed, so the load below comes too
        // early.
        world.Mediation.Initialize(() => { });

        world.Load(kind, Unit);
        Assert.Empty(world.Heard);
        // One frame is enough: this refusal does not wait for the load delay.
        world.Engine.Step(ServiceWorld.Frame);
        Assert.Equal([$"{kind} LoadFailed {Unit} {HouseAdErrors.NotInitialised}"], world.Heard);

        // Together with the frame already stepped this passes the initialising delay, and the
        // earlier refusal must not stop a new load.
        world.Play(world.Settings.InitializeDelaySeconds);
        world.LoadReady(kind, Unit);
    }

    [Fact]
    public void Muting_is_kept_for_reading()
    {
        var world = new ServiceWorld();

        // Works without initialising the service first.
        world.Mediation.SetMuted(true);

        Assert.True(world.Mediation.IsMuted);
    }
}
