using System.Collections;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Particles;
using RescueCrew.Platform.Routines;

namespace RescueCrew.Game.Ambulance;

/// <summary>The first road accident: the car runs into a parked car, with a bang, a puff of smoke and dents on both.</summary>
public sealed class AM_Accident1 : RoadAccident
{
    public ParticleSystem? explosionPar;
    public List<SceneObject> scratches = [];

    public override IEnumerator AccidentHappened()
    {
        Sounds?.carCrashSound?.Play();
        Sounds?.skid_sound?.Play();
        controlsUi?.SetActive(false);
        SetCameraFollowing(false);
        StopDrivenEngine();
        HoldDrivenVehicle();
        StopCarAnimator();
        explosionPar?.Play();
        scratches.ForEach(s => s.SetActive(true));
        Sounds?.call911_sound?.Play();
        yield return new WaitForSeconds(1f);
        ShowPhone();
    }

    protected override void PlayArrivalSound() => Sounds?.victory_sound?.Play();
}
