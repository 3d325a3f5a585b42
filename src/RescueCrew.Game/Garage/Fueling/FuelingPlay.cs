/*
 * Plays the fueling scene through the driver, taking its cues from what CarFueling shows and
 * hides: the pedal vanishing means the vehicle has stopped, and a valve hint means the next tap is
 * due.
 */
using RescueCrew.Driver;
using RescueCrew.Game.Flow;
using RescueCrew.Game.Garage.Vehicles;
using RescueCrew.Platform.Core;

namespace RescueCrew.Game.Garage.Fueling;

/// <summary>How a child fuels up: drive to the pump, carry the nozzle to the inlet, tap the valve each time its hint shows; the fire truck then does the same at the hydrant.</summary>
public static class FuelingPlay
{
    public static void Play(GameDriver driver)
    {
        driver.WaitForScene(SceneNames.Fueling);
        driver.RunFor(0.5f);
        CarFueling fueling = driver.Get<CarFueling>();
        SceneObject vehicle = fueling.AllVehicles[fueling.CurrentVehicle];
        Vehicle parts = vehicle.GetComponentInChildren<Vehicle>()!;

        // A vehicle that cannot be driven already stands at the pump with its controls hidden, so
        // there is no pedal to hold.
        if (VehicleKinds.Of(fueling.CurrentVehicle) is { IsDrivable: true })
        {
            driver.HoldUntil("GasPedal", () => !driver.IsShown("GasPedal"), "the vehicle to stop at the pump", timeoutSeconds: 20f);
        }

        Fill(driver, "FuelNozzle", parts.FuelCover!, "PumpValve");
        if (parts.IsFireBrigade)
        {
            driver.RunUntil(() => driver.IsShown("GasPedal"), "the controls to come back for the drive to the hydrant", timeoutSeconds: 5f);
            driver.HoldUntil("GasPedal", () => !driver.IsShown("GasPedal"), "the truck to stop at the hydrant", timeoutSeconds: 20f);
            Fill(driver, "WaterNozzle", parts.WaterCover!, "WaterValve");
        }
    }

    private static void Fill(GameDriver driver, string nozzle, SceneObject inlet, string valve)
    {
        driver.RunFor(1f);
        driver.DragOver(nozzle, [inlet]);
        for (int tap = 0; tap < 3; tap++)
        {
            // A tap hides the hint and it returns only after about 2 seconds of pumping, well
            // within the 5 allowed, so the taps never queue up.
            driver.RunUntil(() => driver.IsShown(valve + "Hint"), $"the hint on the {valve} for tap {tap + 1}", timeoutSeconds: 5f);
            driver.Tap(valve);
        }

        // No hint follows the third tap, so a fixed wait outlasts its 2 seconds of pumping.
        driver.RunFor(2.5f);
    }
}
