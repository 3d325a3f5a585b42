using RescueCrew.Game.Kits.Driving;
using RescueCrew.Platform.Core;

namespace RescueCrew.Game.Missions.CarTransporter;

/// <summary>Opens the car transporter level: the first jeep is the one the child drives, and the garage fades in to music.</summary>
public sealed class CarTransporterStarter : Component
{
    public CarTransporterMission? Level;

    protected override void Start()
    {
        if (Level?.MainController is { } main && Level.Jeep1 is { } jeep)
        {
            main.UpdateNewVehicle(jeep);
        }

        Level?.LoadStartingGarage();
        Engine.Sounds?.Background2?.Play();
    }
}
