using RescueCrew.Platform.Core;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Services;

/// <summary>
/// A house ad on screen: it runs on real time (the game under it may be paused), fills its progress bar,
/// shows its close button after a moment, and ends by itself when its time is up.
/// </summary>
public sealed class HouseAdCard : Component
{
    public float Seconds { get; set; } = 4f;

    /// <summary>An interstitial's close button waits a moment, so a stray tap does not end the card at once.</summary>
    public float CloseAfterSeconds { get; set; } = 1.5f;

    public Image? Progress { get; set; }

    public SceneObject? CloseButton { get; set; }

    /// <summary>Called when the card has run its whole time (a rewarded video watched to the end).</summary>
    public Action? OnFinished { get; set; }

    public Action? OnClosed { get; set; }

    public float Elapsed { get; private set; }

    /// <summary>The close button: ends the card early.</summary>
    public void Close() => End(finished: false);

    protected override void Update()
    {
        Elapsed += Time.UnscaledDeltaTime;
        CloseButton?.SetActive(Elapsed >= CloseAfterSeconds);
        if (Progress != null)
        {
            Progress.FillAmount = Math.Min(1f, Elapsed / Seconds);
        }

        if (Elapsed >= Seconds)
        {
            End(finished: true);
        }
    }

    private void End(bool finished)
    {
        if (IsDestroyed || SceneObject.IsDestroyed || !Enabled)
        {
            return;
        }

        Enabled = false;
        SceneObject.Destroy();
        if (finished)
        {
            OnFinished?.Invoke();
        }

        OnClosed?.Invoke();
    }
}
