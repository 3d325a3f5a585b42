using System.Collections;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Routines;
using RescueCrew.Platform.Tweening;

namespace RescueCrew.Game.Kits.Ladders;

/// <summary>
/// A child climbing a ladder, the helicopter's rope ladder or the fire truck's: the child (figure 0 waiting,
/// figure 1 climbing) steps onto the ladder's first marker, climbs to the height of its second and steps off at
/// its third, gone. It holds on to the ladder all the way, so it moves with it.
/// </summary>
public static class LadderClimb
{
    public const float StepOnSeconds = 0.5f;

    public static IEnumerator Climb(SceneObject kid, Transform ladder, float climbSeconds, Action climbed)
    {
        ShowFigure(kid, climbing: true);
        kid.Transform.SetParent(ladder);
        kid.Transform.LocalPosition = ladder.GetChild(0).LocalPosition;
        yield return new WaitForSeconds(StepOnSeconds);

        kid.Transform.TweenLocalMoveY(ladder.GetChild(1).LocalPosition.Y, climbSeconds).OnComplete(() =>
        {
            ShowFigure(kid, climbing: false);
            kid.Transform.LocalPosition = ladder.GetChild(2).LocalPosition;
            kid.SetActive(false);
            climbed();
        });
    }

    private static void ShowFigure(SceneObject kid, bool climbing)
    {
        kid.Transform.GetChild(0).SceneObject.SetActive(!climbing);
        kid.Transform.GetChild(1).SceneObject.SetActive(climbing);
    }
}
