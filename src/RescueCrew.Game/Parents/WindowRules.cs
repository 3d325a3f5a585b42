using RescueCrew.Platform.Core;
using RescueCrew.Platform.Input;

namespace RescueCrew.Game.Parents;

/// <summary>
/// What the game's window may do. Outside kiosk play, closing the window quits. In kiosk play only a grown-up
/// leaves: closing the window or pressing Back asks the parental gate, and the window stays full screen.
/// </summary>
/// <param name="kiosk">Kiosk play for this run whatever the parents' setting (the command line's --kiosk).</param>
/// <param name="fullScreen">Full screen (true) or a window (false) chosen for this run; null lets kiosk play decide.</param>
public sealed class WindowRules(Engine engine, bool kiosk = false, bool? fullScreen = null)
{
    /// <summary>Kiosk play for this run or by the parents' setting, which a grown-up may switch during play.</summary>
    public bool Kiosk => kiosk || ParentsSettings.Kiosk(engine.Preferences);

    public bool StartsFullScreen => fullScreen ?? Kiosk;

    /// <summary>The window goes full screen and its full-screen keys do nothing, unless a window was chosen for this run.</summary>
    public bool HoldsFullScreen => Kiosk && fullScreen != false;

    /// <summary>Call once a frame after the engine's step.</summary>
    /// <param name="closeAsked">The window's close button or the system's close keys were used since the last frame.</param>
    public void AfterStep(bool closeAsked)
    {
        bool kioskNow = Kiosk;
        if (closeAsked && !kioskNow)
        {
            engine.Log.Info("The window was closed");
            engine.Quit();
        }
        else if (kioskNow && (closeAsked || engine.Keys.WentDown(GameKey.Back)))
        {
            ParentalGate.Ask(engine, engine.Quit);
        }
    }
}
