using System.Collections;
using RescueCrew.Game.Missions.RoadAccidents;
using RescueCrew.Platform.Animation;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Routines;

namespace RescueCrew.Game.Missions.Crossing;

/// <summary>
/// The second road accident: the car bumps a girl crossing the road, who falls and sits up with a plaster, and the
/// car drives on out of sight. The ambulance arrives at the hospital without a fanfare.
/// </summary>
public sealed class CrossingMission : RoadAccident
{
    public const string FallState = "girlAccident";

    public SceneObject? WalkingGirl;

    public override IEnumerator AccidentHappened()
    {
        Sounds?.SkidSound?.Play();
        Sounds?.CarCrashSound?.Play();
        ControlsUi?.SetActive(false);
        WalkingGirl?.GetComponent<Animator>()?.Play(FallState);
        yield return new WaitForSeconds(1f);

        Patient?.SetActive(true);
        WalkingGirl?.SetActive(false);
        StopDrivenEngine();
        SetCameraFollowing(false);
        yield return new WaitForSeconds(1f);

        HoldDrivenVehicle();
        StopDrivenEngine();
        StopCarAnimator();
        if (Car != null)
        {
            WholeVehicle(Car).SetActive(false);
        }

        Sounds?.Call911Sound?.Play();
        yield return new WaitForSeconds(1f);
        ShowPhone();
    }
}
