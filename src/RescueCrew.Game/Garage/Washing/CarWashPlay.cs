using System.Numerics;
using RescueCrew.Driver;
using RescueCrew.Game.Flow;
using RescueCrew.Platform.Core;

namespace RescueCrew.Game.Garage.Washing;

/// <summary>How a child washes the vehicle: each lit button in turn, then the tool over the dirt, until it drives off.</summary>
public static class CarWashPlay
{
    public static void Play(GameDriver driver)
    {
        driver.WaitForScene(SceneNames.CarWash);
        BlowLeaves(driver);
        RinseDust(driver);
        SoapBubbles(driver);
        RollBrush(driver);
        Polish(driver);
    }

    public static void BlowLeaves(GameDriver driver)
    {
        CarWash wash = StartStep(driver, 1);
        driver.DragOver("Blower", Children(wash.LeavesParent));
    }

    public static void RinseDust(GameDriver driver)
    {
        CarWash wash = StartStep(driver, 2);
        driver.DragOver("Shower", Children(wash.DustParent), restFrames: 24);
    }

    public static void SoapBubbles(GameDriver driver)
    {
        CarWash wash = StartStep(driver, 3);
        driver.DragThrough("Soap", [.. Children(wash.SoapBubblesParent).SelectMany(bubble => SoapTouches(driver, bubble, 3))], framesPerMove: 8, restFrames: 4);
    }

    public static void RollBrush(GameDriver driver)
    {
        StartStep(driver, 4, toolArrives: false);
        driver.RunUntil(() => driver.IsShown("Highlight5"), "the roller brush to finish", timeoutSeconds: 12f);
    }

    public static void Polish(GameDriver driver)
    {
        CarWash wash = StartStep(driver, 5);
        foreach (SceneObject zone in wash.PolishableParts)
        {
            driver.Rub("Towel", zone, seconds: 2.3f);
        }
    }

    /// <summary>Waits for the step's button to light up, taps it, and waits for its tool to come in.</summary>
    public static CarWash StartStep(GameDriver driver, int step, bool toolArrives = true)
    {
        driver.RunUntil(() => driver.IsShown($"Highlight{step}"), $"car wash button {step} to light up", timeoutSeconds: 12f);
        driver.Tap($"StepButton{step}");
        if (toolArrives)
        {
            driver.RunFor(1.3f);
        }

        return driver.Get<CarWash>();
    }

    /// <summary>Where the soap goes to touch a bubble so many times: onto it, and up off it again each time.</summary>
    public static IEnumerable<Vector2> SoapTouches(GameDriver driver, SceneObject bubble, int touches)
    {
        Vector2 on = driver.ScreenPointOf(bubble);
        for (int touch = 0; touch < touches; touch++)
        {
            yield return on;
            yield return on - new Vector2(0f, 140f);
        }
    }

    public static List<SceneObject> Children(SceneObject? parent) =>
        parent == null ? [] : [.. parent.Transform.Children.Select(static c => c.SceneObject)];
}
