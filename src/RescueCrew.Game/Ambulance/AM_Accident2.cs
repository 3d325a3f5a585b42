using System.Collections;
using RescueCrew.Platform.Animation;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Routines;

namespace RescueCrew.Game.Ambulance;

/// <summary>
/// The second road accident: the car bumps a girl crossing the road, who falls and sits up with a plaster, and the
/// car drives on out of sight. The ambulance arrives at the hospital without a fanfare.
/// </summary>
public sealed class AM_Accident2 : RoadAccident
{
    public const string FallState = "girlAccident";

    public SceneObject? walkingGirl;

    public override IEnumerator AccidentHappened()
    {
        Sounds?.skid_sound?.Play();
        Sounds?.carCrashSound?.Play();
        controlsUi?.SetActive(false);
        walkingGirl?.GetComponent<Animator>()?.Play(FallState);
        yield return new WaitForSeconds(1f);

        patient?.SetActive(true);
        walkingGirl?.SetActive(false);
        StopDrivenEngine();
        SetCameraFollowing(false);
        yield return new WaitForSeconds(1f);

        HoldDrivenVehicle();
        StopDrivenEngine();
        StopCarAnimator();
        if (car != null)
        {
            WholeVehicle(car).SetActive(false);
        }

        Sounds?.call911_sound?.Play();
        yield return new WaitForSeconds(1f);
        ShowPhone();
    }
}
