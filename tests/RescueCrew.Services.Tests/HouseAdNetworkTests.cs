/*
 * Drives the fallback ad network through a ServiceWorld, whose engine is stepped by hand so that
 * delays pass without real waiting. Each test builds its own world with the settings it needs and
 * creates an ad; the usual path is then to initialise the network, load, play past the load delay,
 * show, and play past the card time. Results are read from the ad's IsLoaded and events, the
 * presenter's record of shown cards, and the log.
 */
using RescueCrew.Services;

namespace RescueCrew.Services.Tests;

public sealed class HouseAdNetworkTests
{
    [Fact]
    public void An_interstitial_loads_after_the_delay_shows_once_and_then_does_nothing_until_loaded_again()
    {
        var world = new ServiceWorld();
        world.InitializeNetwork();
        IFallbackInterstitial ad = world.Network.CreateInterstitial("fallback-a");

        ad.Load();
        // The two plays straddle the load delay: 0.1 s short of it, then 0.1 s past it. Play
        // rounds up by about one frame at most (0.017 s), so the first play cannot overrun the
        // delay.
        world.Play(world.Settings.LoadDelaySeconds - 0.1f);
        Assert.False(ad.IsLoaded);
        world.Play(0.2f);
        Assert.True(ad.IsLoaded);

        ad.Show();
        Assert.False(ad.IsLoaded);
        Assert.True(world.Presenter.IsShowing);
        world.Play(world.Settings.CardSeconds + 0.1f);
        Assert.False(world.Presenter.IsShowing);

        // No Load comes before this second Show, so the presenter's record must still hold one
        // card.
        ad.Show();
        Assert.False(world.Presenter.IsShowing);
        Assert.Equal([HouseAdCardKind.Interstitial], world.Presenter.Shown);
    }

    [Theory]
    [InlineData(false, new[] { "RewardEarned", "Closed" })]
    [InlineData(true, new[] { "Closed" })]
    public void A_rewarded_ad_earns_its_reward_before_closing_only_when_watched_to_the_end(bool closedEarly, string[] expected)
    {
        var world = new ServiceWorld(new HouseAdSettings { RewardedClosedEarly = closedEarly });
        world.InitializeNetwork();
        IFallbackRewarded ad = world.Network.CreateRewarded("fallback-r");
        var heard = new List<string>();
        ad.RewardEarned += () => heard.Add("RewardEarned");
        ad.Closed += () => heard.Add("Closed");

        ad.Load();
        world.Play(world.Settings.LoadDelaySeconds + 0.1f);
        ad.Show();
        // Show itself raises neither event; both wait for the card to run, which needs the frames
        // played next.
        Assert.Empty(heard);
        world.Play(world.Settings.RewardedCardSeconds + 0.1f);

        Assert.Equal(expected, heard);
        Assert.False(ad.IsLoaded);
    }

    [Fact]
    public void The_first_failing_loads_count_across_every_ad_of_a_kind()
    {
        var world = new ServiceWorld(new HouseAdSettings { FailingLoads = 2 });
        world.InitializeNetwork();
        IFallbackInterstitial first = world.Network.CreateInterstitial("fallback-a");
        IFallbackInterstitial second = world.Network.CreateInterstitial("fallback-b");

        // With two failures set, load 1 (first) and load 2 (second) fail and load 3 (second)
        // succeeds. A count kept per ad would make load 3 only the second try of its ad, and it
        // would fail too.
        var loaded = new List<bool>();
        foreach (IFallbackInterstitial ad in (IFallbackInterstitial[])[first, second, second])
        {
            ad.Load();
            world.Play(world.Settings.LoadDelaySeconds + 0.1f);
            loaded.Add(ad.IsLoaded);
        }

        Assert.Equal([false, false, true], loaded);
    }

    [Fact]
    public void Nothing_loads_with_ads_switched_off()
    {
        var world = new ServiceWorld(new HouseAdSettings { Enabled = false });
        // Initialisation still completes with ads off, as InitializeNetwork asserts; it is the
        // load that is turned down.
        world.InitializeNetwork();

        IFallbackRewarded ad = world.Network.CreateRewarded("fallback-r");
        bool closed = false;
        ad.Closed += () => closed = true;
        ad.Load();
        world.Play(world.Settings.LoadDelaySeconds + 0.1f);
        ad.Show();
        world.Play(world.Settings.RewardedCardSeconds + 0.1f);

        Assert.False(ad.IsLoaded);
        Assert.False(closed);
        Assert.Empty(world.Presenter.Shown);
        Assert.True(world.Logged.Contains(HouseAdErrors.SwitchedOff));
    }

    [Fact]
    public void A_load_asked_for_before_initialisation_waits_for_it_and_then_loads()
    {
        var world = new ServiceWorld();
        IFallbackInterstitial ad = world.Network.CreateInterstitial("fallback-i");

        ad.Load();
        world.Play(world.Settings.LoadDelaySeconds + 0.1f);
        // Read now and asserted later, because the same ad becomes loaded further down without a
        // second Load call.
        bool loadedBeforeInitialisation = ad.IsLoaded;
        world.InitializeNetwork();
        world.Play(world.Settings.LoadDelaySeconds + 0.1f);

        Assert.False(loadedBeforeInitialisation);
        Assert.True(ad.IsLoaded);
    }

    [Fact]
    public void A_failing_display_shows_no_card_tells_nobody_and_uses_the_ad_up()
    {
        var world = new ServiceWorld(new HouseAdSettings { FailDisplay = true });
        world.InitializeNetwork();
        IFallbackRewarded ad = world.Network.CreateRewarded("fallback-r");
        bool heard = false;
        ad.RewardEarned += () => heard = true;
        ad.Closed += () => heard = true;

        ad.Load();
        world.Play(world.Settings.LoadDelaySeconds + 0.1f);
        ad.Show();
        // Playing the full card time gives a late RewardEarned or Closed the chance to show up.
        world.Play(world.Settings.RewardedCardSeconds + 0.1f);

        Assert.False(heard);
        Assert.False(ad.IsLoaded);
        Assert.Empty(world.Presenter.Shown);
        Assert.True(world.Logged.Contains(HouseAdErrors.DisplayFailed));
    }
}
