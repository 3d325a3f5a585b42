using RescueCrew.Game.Flow;
using RescueCrew.Game.Kits.FireTruck;
using RescueCrew.Game.Parents;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Services;

/// <summary>
/// A button that offers a rewarded video: as a lock overlay it opens what is under it for good, on the fire truck's
/// failed dialogs it fills the fuel or the water again. Where no video can come (ads stopped, no ad manager) the
/// button is not shown; with a parent's ads switched off the reward comes at once.
/// </summary>
public sealed class RewardedVideoAdCaller : Component
{
    public bool IsUnlock;
    public bool AddFuel;
    public bool AddWater;

    /// <summary>The truck whose gauge a refill fills; only the refill buttons have one.</summary>
    public FireTruckController? Truck;

    // A fallback video answers twice (its message, then its close): one video, one reward.
    private bool rewarded;

    public void WatchRewardedVideo()
    {
        rewarded = false;
        RewardedVideo.Ask(this, VideoWatches);
    }

    public void VideoWatches()
    {
        if (rewarded || IsDestroyed)
        {
            return;
        }

        rewarded = true;
        if (IsUnlock)
        {
            if (Engine.Preferences.GetInt(Name) == 0)
            {
                Engine.Preferences.SetInt(Name, 1);
                SceneObject.Destroy();
            }

            return;
        }

        if (!AddFuel && !AddWater)
        {
            return;
        }

        Engine.Overlay?.CloseDialogue();
        if (Truck is not { } truck)
        {
            return;
        }

        if (AddFuel)
        {
            truck.RefillFuel();
        }
        else
        {
            truck.RefillWater();
        }
    }

    protected override void Awake()
    {
        if (IsUnlock && Engine.Preferences.GetInt(Name) == 1)
        {
            SceneObject.Destroy();
            return;
        }

        SceneObject.GetComponent<Button>()?.AddListener(WatchRewardedVideo);
    }

    protected override void OnEnable()
    {
        // Shown only where a press can bring a reward: a parent's ads off grants it at once.
        bool canReward = ParentsSettings.HouseAdsOff(Engine.Preferences)
            || (Engine.Preferences.GetInt(PreferenceKeys.AdsStop) == 0 && Engine.Ads != null);
        if (!canReward && !IsUnlock)
        {
            Engine.Log.Info($"No rewarded video can come: '{Name}' is hidden");
            SceneObject.SetActive(false);
        }
    }
}
