using RescueCrew.Driver;
using RescueCrew.Game.Flow;
using RescueCrew.Game.PlayThroughs;

namespace RescueCrew.Game.FrontScreens;

/// <summary>How a child gets through the front screens: accept the popup (or skip it), wait out the splash, pick a line.</summary>
public static class FrontScreensPlay
{
    /// <summary>From a fresh start to the main menu.</summary>
    public static void ReachMainMenu(GameDriver driver)
    {
        driver.RunUntil(() => driver.ActiveSceneName != SceneNames.PrivacyConsent || driver.IsShown("AcceptButton"), "the privacy popup or the splash");
        if (driver.ActiveSceneName == SceneNames.PrivacyConsent)
        {
            driver.RunFor(1f);
        }

        // Consent given on an earlier run sends the game on to the splash before the popup can be tapped.
        if (driver.ActiveSceneName == SceneNames.PrivacyConsent && driver.IsShown("AcceptButton"))
        {
            driver.Tap("AcceptButton");
        }

        driver.WaitForScene(SceneNames.MainMenu, timeoutSeconds: 5f);
        driver.RunFor(1.5f);
    }

    /// <summary>From the main menu into a line's selection and back home again.</summary>
    public static void VisitLine(GameDriver driver, string button, string selectionScene)
    {
        driver.WaitForScene(SceneNames.MainMenu);
        driver.Tap(button);
        driver.WaitForScene(selectionScene, timeoutSeconds: 2f);
        driver.RunFor(1.5f);
        driver.Tap("HomeButton");
        AdBreaks.CloseAnyAd(driver);
        driver.WaitForScene(SceneNames.MainMenu, timeoutSeconds: 2f);
        driver.RunFor(1.5f);
    }
}
