using RescueCrew.Game.Services;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.FrontScreens;

/// <summary>
/// The lock over a mission that is not reached yet. A rewarded video removes it for good; the object's
/// name is its key in the saved progress, so every lock of both lines has a name of its own.
/// </summary>
public abstract class LevelUnlock : Component
{
    /// <summary>The mission number, from 1, of the button underneath.</summary>
    public int LevelNumber;

    private bool unlocked;

    protected abstract string ProgressKey { get; }

    public void WatchRewardedVideo() => RewardedVideo.Ask(this, VideoWatches);

    /// <summary>Opens the mission for good.</summary>
    public void VideoWatches()
    {
        // A fallback video answers twice (the message, then the close); the lock opens once.
        if (unlocked || IsDestroyed)
        {
            return;
        }

        unlocked = true;
        Engine.Preferences.SetInt(Name, 1);
        SetUnderlyingButton(true);
        SceneObject.Destroy();
    }

    protected override void Awake()
    {
        int cleared = Engine.Preferences.GetInt(ProgressKey);
        if (cleared + 1 >= LevelNumber || Engine.Preferences.GetInt(Name) == 1)
        {
            SceneObject.Destroy();
            return;
        }

        SetUnderlyingButton(false);
        SceneObject.GetComponent<Button>()?.AddListener(WatchRewardedVideo);
    }

    private void SetUnderlyingButton(bool interactable)
    {
        if (Transform.Parent?.SceneObject.GetComponent<Button>() is { } underneath)
        {
            underneath.Interactable = interactable;
        }
    }
}
