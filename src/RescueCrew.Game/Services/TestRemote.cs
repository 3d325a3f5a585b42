/*
 * On waking, starts a remote configuration fetch; each completion until destruction copies the ad
 * counter into the engine's shared game state.
 */
using RescueCrew.Platform.Core;
using RescueCrew.Services;

namespace RescueCrew.Game.Services;

/// <summary>Fetches the remote ad threshold and applies it while it lives.</summary>
public sealed class TestRemote : Component
{
    public int AdCounter;

    private IRemoteConfiguration Remote => Engine.OutsideServices.Remote;

    protected override void Awake()
    {
        // Subscribed before fetching, so that even a fetch completing at once reaches the handler.
        Remote.FetchCompleted += ApplyRemoteSettings;
        Remote.Fetch();
    }

    protected override void OnDestroy() => Remote.FetchCompleted -= ApplyRemoteSettings;

    private void ApplyRemoteSettings()
    {
        AdCounter = Remote.GetInt("AdCounter", 0);
        Engine.GameState.ManagerAdCounter = AdCounter;
        Engine.Log.Info($"Remote{AdCounter}");
    }
}
