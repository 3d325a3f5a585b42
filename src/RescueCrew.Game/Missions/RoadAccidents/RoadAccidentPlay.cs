using RescueCrew.Driver;

namespace RescueCrew.Game.Missions.RoadAccidents;

/// <summary>
/// How a child plays a road accident mission: watches the accident, presses the lit keys of the phone one after the
/// other, drives the ambulance to the green zone, drags the patient onto the stretcher and drives on to the hospital.
/// </summary>
public static class RoadAccidentPlay
{
    public static readonly string[] PhoneKeys = ["PhoneButton0", "PhoneButton1", "PhoneButton2", "CallButton"];

    private const string Gas = "GasPedal";

    public static void Play(GameDriver driver)
    {
        CallForHelp(driver);
        DriveUntilStopped(driver, "the ambulance to reach the patient");
        PutPatientOnStretcher(driver);
        DriveUntilStopped(driver, "the ambulance to reach the hospital");
    }

    public static void CallForHelp(GameDriver driver)
    {
        driver.RunUntil(() => driver.IsShown(PhoneKeys[0]), "the phone to come up after the accident", timeoutSeconds: 15f);

        // The phone pops up first; the child waits for it to settle.
        driver.RunFor(0.6f);
        foreach (string key in PhoneKeys)
        {
            driver.RunUntil(() => driver.IsShown(key), $"the key '{key}' to light up", timeoutSeconds: 2f);
            driver.Tap(key);
        }
    }

    public static void PutPatientOnStretcher(GameDriver driver)
    {
        driver.RunUntil(() => driver.IsShown(RoadAccident.StretcherName), "the stretcher to come out", timeoutSeconds: 5f);

        // The child reaches for the patient once the stretcher stands still.
        driver.RunFor(0.8f);
        driver.DragTo("Patient", RoadAccident.StretcherName);
    }

    /// <summary>Holds the gas pedal from when it shows until the scene takes the controls away at the next stop.</summary>
    public static void DriveUntilStopped(GameDriver driver, string awaited)
    {
        driver.RunUntil(() => driver.IsShown(Gas), $"the pedals to come back for {awaited}", timeoutSeconds: 10f);
        driver.HoldUntil(Gas, () => !driver.IsShown(Gas), awaited, timeoutSeconds: 40f);
    }
}
