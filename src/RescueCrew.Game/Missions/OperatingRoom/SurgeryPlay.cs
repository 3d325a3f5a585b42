using RescueCrew.Driver;
using RescueCrew.Game.Flow;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Missions.OperatingRoom;

/// <summary>How a child treats the patient: mask on her face, three squeezes of the red ball, the thermometer in her mouth, a tap on the sore part, and the four bone pieces onto their places.</summary>
public static class SurgeryPlay
{
    public static void Play(GameDriver driver)
    {
        driver.WaitForScene(SceneNames.Surgery1);
        GiveOxygen(driver);
        MeasureBloodPressure(driver);
        TakeTemperature(driver);
        OpenTheXRay(driver);
        SetTheBones(driver);
    }

    public static void GiveOxygen(GameDriver driver)
    {
        driver.RunUntil(() => driver.IsShown("MaskHint"), "the oxygen mask to come in", timeoutSeconds: 5f);
        driver.DragTo("OxygenMask", Surgery.PatientTarget);
    }

    public static void MeasureBloodPressure(GameDriver driver)
    {
        for (int squeeze = 1; squeeze <= Surgery.Readings.Count; squeeze++)
        {
            driver.RunUntil(() => driver.IsShown("BpApparatus") && driver.Find("BpApparatus").GetComponent<Button>()!.Interactable,
                $"the blood-pressure ball to be ready for squeeze {squeeze}", timeoutSeconds: 8f);
            driver.Tap("Bulb");
        }
    }

    public static void TakeTemperature(GameDriver driver)
    {
        driver.RunUntil(() => driver.IsShown("ThermometerHint"), "the thermometer to come in", timeoutSeconds: 5f);
        driver.DragTo("Thermometer", Surgery.PatientTarget);
    }

    /// <summary>The tap on the sore part, and the wait for the scan to show the broken bone.</summary>
    public static void OpenTheXRay(GameDriver driver)
    {
        driver.RunUntil(() => driver.IsShown("SorePartHint"), "the sore part to be shown", timeoutSeconds: 8f);
        driver.Tap("SorePart");
        driver.RunUntil(() => driver.IsShown(Surgery.BoneTarget), "the X-ray scan to end", timeoutSeconds: 5f);
    }

    /// <summary>Each piece onto its own place, not in the tray's order.</summary>
    public static void SetTheBones(GameDriver driver)
    {
        foreach (int piece in (int[])[3, 1, 4, 2])
        {
            driver.DragTo($"Bone{piece}", $"BonePlace{piece}");
            driver.RunFor(0.6f);
        }
    }
}
