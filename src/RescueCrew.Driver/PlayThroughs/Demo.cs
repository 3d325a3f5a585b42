using RescueCrew.Game.Flow;

namespace RescueCrew.Driver.PlayThroughs;

/// <summary>The game playing itself, through every scene that is built: the demo mode of the desktop program.</summary>
public static class Demo
{
    public static void Play(GameDriver driver)
    {
        FrontScreensPlay.ReachMainMenu(driver);
        FrontScreensPlay.VisitLine(driver, "PlayButton", SceneNames.FireBrigadeSelection);
        FrontScreensPlay.VisitLine(driver, "AmbulanceButton", SceneNames.AmbulanceSelection);
    }
}
