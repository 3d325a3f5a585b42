using RescueCrew.Game.Shell;
using RescueCrew.Platform.Core;

namespace RescueCrew.Game.Transporter;

/// <summary>Opens the car transporter level: the first jeep is the one the child drives, and the garage fades in to music.</summary>
public sealed class LevelStarter : Component
{
    public Level? level;

    protected override void Start()
    {
        if (level?._mainController is { } main && level.Jeep_1 is { } jeep)
        {
            main.UpdateNewVehicle(jeep);
        }

        level?.LoadStartingGarage();
        SoundManager.instance?.bg_2?.Play();
    }
}
