using System.Collections;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Routines;
using RescueCrew.Platform.Tweening;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.FrontScreens;

/// <summary>The loading screen: the bar fills over two seconds, then the main menu comes.</summary>
public sealed class SplashScene : Component
{
    private const float LoadingSeconds = 2f;

    public Image? FillBar;

    protected override void Start() => StartRoutine(Load());

    private IEnumerator Load()
    {
        FillBar?.TweenFill(1f, LoadingSeconds).SetEase(Ease.Linear);
        yield return new WaitForSeconds(LoadingSeconds);
        Engine.Scenes.LoadScene(Engine.ActiveScene.BuildIndex + 1);
    }
}
