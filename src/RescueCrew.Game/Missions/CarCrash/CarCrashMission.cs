using System.Collections;
using RescueCrew.Game.Missions.RoadAccidents;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Particles;
using RescueCrew.Platform.Routines;

namespace RescueCrew.Game.Missions.CarCrash;

/// <summary>The first road accident: the car runs into a parked car, with a bang, a puff of smoke and dents on both.</summary>
public sealed class CarCrashMission : RoadAccident
{
    public ParticleSystem? ExplosionParticles;
    public List<SceneObject> Scratches = [];

    public override IEnumerator AccidentHappened()
    {
        Sounds?.CarCrashSound?.Play();
        Sounds?.SkidSound?.Play();
        ControlsUi?.SetActive(false);
        SetCameraFollowing(false);
        StopDrivenEngine();
        HoldDrivenVehicle();
        StopCarAnimator();
        ExplosionParticles?.Play();
        Scratches.ForEach(s => s.SetActive(true));
        Sounds?.Call911Sound?.Play();
        yield return new WaitForSeconds(1f);
        ShowPhone();
    }

    protected override void PlayArrivalSound() => Sounds?.VictorySound?.Play();
}
