using RescueCrew.Game.Flow;
using RescueCrew.Game.Services;
using RescueCrew.Game.Settings;
using RescueCrew.Game.Shell;
using RescueCrew.Platform.Core;
using RescueCrew.Services;

namespace RescueCrew.Game;

/// <summary>
/// The game's services as the running engine holds them. A service object claims its place when it wakes
/// (the scene's sound manager, its overlay, the ad manager); a component reaches them through its own engine.
/// </summary>
public static class EngineServices
{
    extension(Engine engine)
    {
        /// <summary>The current scene's sound manager; null in a scene that has none.</summary>
        public SoundManager? Sounds => engine.Services.Get<SoundManager>();

        /// <summary>The current scene's overlay of dialogs and corner buttons; null in a scene that has none.</summary>
        public UiManager? Overlay => engine.Services.Get<UiManager>();

        /// <summary>The current scene's router, which moves the game on along the chain of scenes.</summary>
        public UiButtonFunctions? Router => engine.Services.Get<UiButtonFunctions>();

        public AdsManager? Ads => engine.Services.Get<AdsManager>();

        public AdMob? FallbackAds => engine.Services.Get<AdMob>();

        public AdTest? AdTest => engine.Services.Get<AdTest>();

        /// <summary>The analytics reporter; until it has woken, events are dropped.</summary>
        public AmbulanceAnalytics? Reporter => engine.Services.Get<AmbulanceAnalytics>();

        /// <summary>What the game carries from scene to scene while it runs: the line, the mission, the vehicle.</summary>
        public GameManager GameState => engine.Services.GetOrCreate(static () => new GameManager());

        /// <summary>The loaded settings, or the built-in ones when none were loaded.</summary>
        public GameSettings Settings => engine.Services.Get<GameSettings>() ?? new GameSettings();

        /// <summary>Opens the parents' web pages in the system's browser, behind the parental gate.</summary>
        public WebPages WebPages => engine.Services.GetOrCreate(() => new WebPages(engine.Log));

        /// <summary>Where analytics events go: a file on the desktop, a recorder in tests, nowhere until one is set.</summary>
        public IAnalyticsService Analytics => engine.Services.GetOrCreate<IAnalyticsService>(static () => new RecordingAnalyticsService());

        /// <summary>The outside services the game talks to; the game cannot run its service objects without them.</summary>
        public GameServices OutsideServices => engine.Services.Get<GameServices>()
            ?? throw new InvalidOperationException("The game's services were not set up");
    }
}
