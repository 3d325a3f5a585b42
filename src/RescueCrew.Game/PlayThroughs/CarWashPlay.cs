using System.Numerics;
using RescueCrew.Driver;
using RescueCrew.Game.Flow;
using RescueCrew.Game.Garage;
using RescueCrew.Platform.Core;

namespace RescueCrew.Game.PlayThroughs;

/// <summary>How a child washes the vehicle: each lit button in turn, then the tool over the dirt, until it drives off.</summary>
public static class CarWashPlay
{
    public static void Play(GameDriver driver)
    {
        driver.WaitForScene(SceneNames.CarWash);
        CarWash wash = driver.Get<CarWash>();

        StartStep(driver, 1);
        driver.DragOver("Blower", Children(wash.leavesParent));

        StartStep(driver, 2);
        driver.DragOver("Shower", Children(wash.dustParent), restFrames: 24);

        StartStep(driver, 3);
        var touches = new List<Vector2>();
        foreach (SceneObject bubble in Children(wash.soapBubblesParent))
        {
            Vector2 on = driver.ScreenPointOf(bubble);
            for (int touch = 0; touch < 3; touch++)
            {
                touches.Add(on);
                touches.Add(on - new Vector2(0f, 140f));
            }
        }

        driver.DragThrough("Soap", touches, framesPerMove: 8, restFrames: 4);

        StartStep(driver, 4, toolArrives: false);
        driver.RunUntil(() => driver.IsShown("Highlight5"), "the roller brush to finish", timeoutSeconds: 12f);

        StartStep(driver, 5);
        foreach (SceneObject zone in wash.polishableParts)
        {
            driver.Rub("Towel", zone, seconds: 2.3f);
        }
    }

    /// <summary>Waits for the step's button to light up, taps it, and waits for its tool to come in.</summary>
    private static void StartStep(GameDriver driver, int step, bool toolArrives = true)
    {
        driver.RunUntil(() => driver.IsShown($"Highlight{step}"), $"car wash button {step} to light up", timeoutSeconds: 12f);
        driver.Tap($"StepButton{step}");
        if (toolArrives)
        {
            driver.RunFor(1.3f);
        }
    }

    private static List<SceneObject> Children(SceneObject? parent) =>
        parent == null ? [] : [.. parent.Transform.Children.Select(static c => c.SceneObject)];
}
