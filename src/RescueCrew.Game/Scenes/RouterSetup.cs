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
/// The skip is the smallest button a finger takes, and it rests a moment after it shows; a scene puts it in one of
/// the places below, the one its own play never comes near.
/// </summary>
public static class RouterSetup
{
    public static readonly Vector2 SkipBottomRight = new(592f, -312f);
    public static readonly Vector2 SkipBottomLeft = new(-592f, -312f);

    /// <summary>At the top edge, between Back and the middle.</summary>
    public static readonly Vector2 SkipTopLeftOfMiddle = new(-312f, 312f);

    /// <summary>Where Back stands, in a scene that has none.</summary>
    public static readonly Vector2 SkipInPlaceOfBack = new(-420f, 280f);

    private const float SkipSize = 96f;

    public static UiButtonFunctions Add(SceneKit kit, Canvas canvas, bool home, bool back, bool next, Func<UiButtonFunctions, Action>? onNext = null) =>
        AddButtons(kit, canvas, home, back, next, onNext).Router;

    /// <summary>A garage scene's router: Home and Back, and the skip button, hidden until the scene's script shows it, which it returns.</summary>
    public static SceneObject AddWithHiddenSkip(SceneKit kit, Canvas canvas, Func<UiButtonFunctions, Action> onSkip) =>
        AddButtons(kit, canvas, home: true, back: true, next: false, onSkip).NextButton;

    public static void PlaceSkip(SceneObject nextButton, Vector2 at) =>
        nextButton.GetComponent<RectTransform>()!.AnchoredPosition = at;

    /// <summary>The router's own skip put in its place.</summary>
    public static void PlaceSkip(UiButtonFunctions router, Vector2 at)
    {
        if (router.SkipButton != null)
        {
            PlaceSkip(router.SkipButton, at);
        }
    }

    private static (UiButtonFunctions Router, SceneObject NextButton) AddButtons(SceneKit kit, Canvas canvas, bool home, bool back, bool next, Func<UiButtonFunctions, Action>? onNext)
    {
        RectTransform holder = kit.AddGroup(canvas, "Router");
        UiButtonFunctions router = holder.SceneObject.AddComponent<UiButtonFunctions>();
        Button homeButton = kit.AddButton(holder, "HomeButton", Pictures.ButtonHome, new Vector2(-560f, 280f), router.OnClickHome);
        Button backButton = kit.AddButton(holder, "BackButton", Pictures.ButtonBack, new Vector2(-420f, 280f), router.OnClickBack);
        Button nextButton = kit.AddButton(holder, "NextButton", Pictures.ButtonNext, SkipBottomRight, onNext?.Invoke(router) ?? router.OnClickNextSkip, new Vector2(SkipSize, SkipSize));
        nextButton.SceneObject.AddComponent<SkipRest>();
        homeButton.SceneObject.SetActive(home);
        backButton.SceneObject.SetActive(back);
        nextButton.SceneObject.SetActive(next);
        router.SkipButton = nextButton.SceneObject;
        return (router, nextButton.SceneObject);
    }
}
