using System.Collections;
using RescueCrew.Game.Shell;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Routines;
using RescueCrew.Platform.Tweening;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Flow;

/// <summary>
/// The base of every scene script that runs a flow: the chores they all share, so that a script tells only
/// its own scene's story. It offers the skip button from the second visit on, reports first visits and other
/// analytics events, fades the screen and waits, and moves on along the chain of scenes through the router.
/// </summary>
public abstract class SceneScript : GenericScene
{
    public const string OneTimeEvent = "OneTimeEvent";

    /// <summary>The full-screen layer the scene fades with; a scene that fades gives its own.</summary>
    protected virtual Image? FadeLayer => null;

    protected SoundManager? Sounds => Engine.Sounds;

    /// <summary>Reports an analytics event when there is a reporter; says whether it was reported.</summary>
    protected bool Report(string eventName, string value)
    {
        if (Engine.Reporter is not { } analytics)
        {
            return false;
        }

        analytics.ReportEvent(eventName, value);
        return true;
    }

    /// <summary>
    /// Reports the scene's first visit once per installation. The flag is kept only once the event went out,
    /// so a visit without a reporter leaves it for the next one.
    /// </summary>
    protected void ReportFirstVisit(string visitedKey, string eventValue)
    {
        if (Engine.Preferences.GetInt(visitedKey) == 0 && Report(OneTimeEvent, eventValue))
        {
            Engine.Preferences.SetInt(visitedKey, 1);
        }
    }

    /// <summary>Shows the skip button when the scene was played before; on the first visit remembers that it now was.</summary>
    protected void OfferSkipFromSecondVisit(SceneObject? skipButton, string playedKey)
    {
        if (Engine.Preferences.GetInt(playedKey) == 1)
        {
            skipButton?.SetActive(true);
        }
        else
        {
            Engine.Preferences.SetInt(playedKey, 1);
        }
    }

    /// <summary>Shows the router's skip button, which a scene offers once the child has done enough.</summary>
    protected void ShowRouterSkip() => Engine.Router?.SkipButton?.SetActive(true);

    /// <summary>Starts fading the screen to the given opacity and goes on at once.</summary>
    protected Tween? StartFade(float alpha, float seconds) => FadeLayer?.TweenFade(alpha, seconds);

    /// <summary>Fades the screen to the given opacity and waits until the fade is done, or for the given time.</summary>
    protected IEnumerator Fade(float alpha, float seconds, float? waitSeconds = null)
    {
        StartFade(alpha, seconds);
        yield return new WaitForSeconds(waitSeconds ?? seconds);
    }

    /// <summary>Leaves the scene for the one the chain of scenes goes on to; the script never names it.</summary>
    protected void MoveOn()
    {
        if (Engine.Router is { } router)
        {
            router.OnClickNextSkip();
        }
        else
        {
            Engine.Log.Warning($"{GetType().Name} is done, but scene '{Engine.ActiveScene.Name}' has no router to move on with");
        }
    }

    /// <summary>Waits, then moves on.</summary>
    protected IEnumerator MoveOnAfter(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        MoveOn();
    }
}
