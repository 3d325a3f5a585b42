using System.Numerics;
using RescueCrew.Game.Art;
using RescueCrew.Game.Flow;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Scenes;

/// <summary>
/// Gives a scene its router with the navigation buttons as its children: Home, Back, and the skip (Next)
/// button, which the router holds for the mission scripts that show and hide it. A scene with a skip of
/// its own (the garage scenes end with a dialog first) binds the Next button to it.
/// </summary>
public static class RouterSetup
{
    /// <summary>Where a skip button goes in a scene whose bottom right corner the child's hands are busy in: beside Back.</summary>
    private static readonly Vector2 SkipBesideBack = new(-280f, 280f);

    public static UiButtonFunctions Add(SceneKit kit, Canvas canvas, bool home, bool back, bool next, Func<UiButtonFunctions, Action>? onNext = null) =>
        AddButtons(kit, canvas, home, back, next, onNext).Router;

    /// <summary>A garage scene's router: Home and Back, and the skip button, hidden until the scene's script shows it, which it returns.</summary>
    public static SceneObject AddWithHiddenSkip(SceneKit kit, Canvas canvas, Func<UiButtonFunctions, Action> onSkip) =>
        AddButtons(kit, canvas, home: true, back: true, next: false, onSkip).NextButton;

    /// <summary>Moves the skip button up beside Back.</summary>
    public static void PutSkipBesideBack(SceneObject nextButton) =>
        nextButton.GetComponent<RectTransform>()!.AnchoredPosition = SkipBesideBack;

    private static (UiButtonFunctions Router, SceneObject NextButton) AddButtons(SceneKit kit, Canvas canvas, bool home, bool back, bool next, Func<UiButtonFunctions, Action>? onNext)
    {
        RectTransform holder = kit.AddGroup(canvas, "Router");
        UiButtonFunctions router = holder.SceneObject.AddComponent<UiButtonFunctions>();
        Button homeButton = kit.AddButton(holder, "HomeButton", Pictures.ButtonHome, new Vector2(-560f, 280f), router.OnClickHome);
        Button backButton = kit.AddButton(holder, "BackButton", Pictures.ButtonBack, new Vector2(-420f, 280f), router.OnClickBack);
        Button nextButton = kit.AddButton(holder, "NextButton", Pictures.ButtonNext, new Vector2(560f, -280f), onNext?.Invoke(router) ?? router.OnClickNextSkip);
        homeButton.SceneObject.SetActive(home);
        backButton.SceneObject.SetActive(back);
        nextButton.SceneObject.SetActive(next);
        router.SkipButton = nextButton.SceneObject;
        return (router, nextButton.SceneObject);
    }
}
