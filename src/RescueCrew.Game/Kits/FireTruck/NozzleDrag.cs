using RescueCrew.Game.Interaction;
using RescueCrew.Platform.Particles;

namespace RescueCrew.Game.Kits.FireTruck;

/// <summary>
/// The hose nozzle: while the hose is on, holding it sprays water and runs the truck's water gauge, and it follows
/// the finger; letting go stops both. While the hose is off it takes no press.
/// </summary>
public sealed class NozzleDrag : Drag
{
    public FireTruckController? FireTruck;
    public ParticleSystem? WaterParticles;

    /// <summary>Whether the child is holding the nozzle down now.</summary>
    public bool IsSpraying { get; private set; }

    public override void OnPress()
    {
        if (!IsDraggable)
        {
            return;
        }

        base.OnPress();
        IsSpraying = true;
        WaterParticles?.Play();
        FireTruck?.ResumeWaterConsumption();
        Engine.Sounds?.ShowerSound?.Play();
    }

    public override void OnHold()
    {
        if (IsDraggable)
        {
            base.OnHold();
        }
    }

    public override void OnRelease()
    {
        IsSpraying = false;
        if (!IsDraggable)
        {
            return;
        }

        base.OnRelease();
        WaterParticles?.Stop();
        FireTruck?.PauseWaterConsumption();
        Engine.Sounds?.ShowerSound?.Stop();
    }
}
