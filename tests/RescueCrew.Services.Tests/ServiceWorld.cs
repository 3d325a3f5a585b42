/*
 * Builds the shared set-up for the service tests and offers short helpers to drive it. The engine
 * owns time: the clock is one of its systems, and the presenter, the mediation service and the
 * network take that clock, so nothing delayed happens until Play steps frames. Tests normally call
 * an Initialize helper first, then load, play and show, and read the outcome from Heard, Presenter
 * or Logged.
 */
using RescueCrew.Platform.Core;
using RescueCrew.Services;

namespace RescueCrew.Services.Tests;

/// <summary>
/// An engine with a service clock, both house-ad stand-ins sharing one automatic presenter, and a record of
/// every notification they gave, written as "Kind Notification unit [error]".
/// </summary>
internal sealed class ServiceWorld
{
    public const float Frame = 1f / 60f;

    public ServiceWorld(HouseAdSettings? settings = null)
    {
        // Errors are not caught, so an exception thrown in a frame comes out of Step and Play and
        // fails the test. The fixed seed keeps random choices repeatable.
        Engine = new Engine(new EngineOptions { CatchComponentErrors = false, RandomSeed = 1 });
        // Logged and Heard are set by their initialisers, which run before this body, so both are
        // ready to use here. The sink goes in before the services are built, so it also catches
        // what they log while being constructed.
        Engine.Log.AddSink(Logged);
        Clock = Engine.AddSystem(new ServiceClock());
        Settings = settings ?? new HouseAdSettings();
        Presenter = new AutoClosingHouseAdPresenter(Clock, Settings);
        Mediation = new HouseAdMediationService(Clock, Presenter, Settings, Engine.Log);
        Network = new HouseAdNetwork(Clock, Presenter, Settings, Engine.Log);
        // Only the mediation service feeds Heard. Tests of the network subscribe to the events of
        // the ads they create.
        Listen(Mediation);
    }

    public Engine Engine { get; }

    public MemoryLogSink Logged { get; } = new();

    public ServiceClock Clock { get; }

    public HouseAdSettings Settings { get; }

    public AutoClosingHouseAdPresenter Presenter { get; }

    public HouseAdMediationService Mediation { get; }

    public HouseAdNetwork Network { get; }

    public List<string> Heard { get; } = [];

    /// <summary>Plays frames at 60 per second until at least this much real time has passed.</summary>
    public void Play(float seconds)
    {
        // Rounding up means a part frame counts as a whole one: 0.11 s is 6.6 frames, so 7 steps
        // are played. Zero seconds plays none.
        int frames = (int)MathF.Ceiling(seconds / Frame);
        for (int i = 0; i < frames; i++)
        {
            Engine.Step(Frame);
        }
    }

    public void InitializeMediation()
    {
        Mediation.Initialize(() => { });
        Play(Settings.InitializeDelaySeconds + 0.1f);
        // Asserting here makes a failed start show up in the set-up, not as a puzzling result
        // later in the test. The extra 0.1 s, about six frames, covers rounding at the end of the
        // delay.
        Assert.True(Mediation.IsInitialized);
    }

    public void InitializeNetwork()
    {
        Network.Initialize(() => { });
        Play(Settings.InitializeDelaySeconds + 0.1f);
        Assert.True(Network.IsInitialized);
    }

    public void Load(HouseAdCardKind kind, string unitId)
    {
        // Any kind other than Interstitial takes the rewarded branch, here and in IsReady and
        // Show.
        if (kind == HouseAdCardKind.Interstitial)
        {
            Mediation.LoadInterstitial(unitId);
        }
        else
        {
            Mediation.LoadRewarded(unitId);
        }
    }

    public bool IsReady(HouseAdCardKind kind, string unitId) =>
        kind == HouseAdCardKind.Interstitial ? Mediation.IsInterstitialReady(unitId) : Mediation.IsRewardedReady(unitId);

    public void Show(HouseAdCardKind kind, string unitId)
    {
        // Show plays no frames, so the caller must call Play to let the card run and close.
        if (kind == HouseAdCardKind.Interstitial)
        {
            Mediation.ShowInterstitial(unitId);
        }
        else
        {
            Mediation.ShowRewarded(unitId);
        }
    }

    /// <summary>Loads and waits for the answer, which must be that the ad is ready.</summary>
    public void LoadReady(HouseAdCardKind kind, string unitId)
    {
        Load(kind, unitId);
        Play(Settings.LoadDelaySeconds + 0.1f);
        Assert.True(IsReady(kind, unitId));
    }

    private void Listen(HouseAdMediationService m)
    {
        // Entries are added in the order the events are raised, so tests can compare whole
        // sequences. A failed rewarded load of unit "r1" with error "x" reads "Rewarded LoadFailed
        // r1 x".
        m.InterstitialLoaded += u => Heard.Add($"Interstitial Loaded {u}");
        m.InterstitialLoadFailed += (u, e) => Heard.Add($"Interstitial LoadFailed {u} {e}");
        m.InterstitialHidden += u => Heard.Add($"Interstitial Hidden {u}");
        m.InterstitialDisplayFailed += (u, e) => Heard.Add($"Interstitial DisplayFailed {u} {e}");
        m.InterstitialRevenuePaid += u => Heard.Add($"Interstitial RevenuePaid {u}");
        m.RewardedLoaded += u => Heard.Add($"Rewarded Loaded {u}");
        m.RewardedLoadFailed += (u, e) => Heard.Add($"Rewarded LoadFailed {u} {e}");
        m.RewardedHidden += u => Heard.Add($"Rewarded Hidden {u}");
        m.RewardedDisplayFailed += (u, e) => Heard.Add($"Rewarded DisplayFailed {u} {e}");
        m.RewardedRevenuePaid += u => Heard.Add($"Rewarded RevenuePaid {u}");
        m.RewardReceived += u => Heard.Add($"Rewarded RewardReceived {u}");
    }
}
