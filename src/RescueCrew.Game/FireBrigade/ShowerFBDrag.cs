using RescueCrew.Game.Interaction;
using RescueCrew.Game.Shell;
using RescueCrew.Platform.Particles;

namespace RescueCrew.Game.FireBrigade;

/// <summary>
/// The hose nozzle: while the hose is on, holding it sprays water and runs the truck's water gauge, and it follows
/// the finger; letting go stops both. While the hose is off it takes no press.
/// </summary>
public sealed class ShowerFBDrag : Drag
{
    public FireTruckController? _fireTruck;
    public ParticleSystem? waterPar;

    /// <summary>Whether the child is holding the nozzle down now.</summary>
    public bool IsSpraying { get; private set; }

    public override void OnPress()
    {
        if (!is_dragable)
        {
            return;
        }

        base.OnPress();
        IsSpraying = true;
        waterPar?.Play();
        _fireTruck?.ResumeWaterConsumtion();
        SoundManager.instance?.showerSound?.Play();
    }

    public override void OnHold()
    {
        if (is_dragable)
        {
            base.OnHold();
        }
    }

    public override void OnRelease()
    {
        IsSpraying = false;
        if (!is_dragable)
        {
            return;
        }

        base.OnRelease();
        waterPar?.Stop();
        _fireTruck?.PauseWaterConsumption();
        SoundManager.instance?.showerSound?.Stop();
    }
}
