using System.Numerics;
using RescueCrew.Game.Scenes;
using RescueCrew.Game.Services;
using RescueCrew.Game.Shell;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Kits.FireTruck;

/// <summary>On the fire truck's fuel-empty and water-empty dialogs, a button that fills the gauge again for a video.</summary>
public static class RefillButtons
{
    // The dialog's own two buttons move left to make room beside them, all three along its foot.
    private static readonly Vector2 At = new(150f, -175f);
    private static readonly (string Name, float X)[] Moved = [("RetryButton", -250f), ("FailHomeButton", -100f)];

    public static void Add(SceneKit kit, UiManager ui, FireTruckController truck)
    {
        Add(kit, ui.LevelFailedFuelDialogue, "RefillFuelButton", FireBrigadePictures.RefillFuel, truck, fuel: true);
        Add(kit, ui.LevelFailedWaterDialogue, "RefillWaterButton", FireBrigadePictures.RefillWater, truck, fuel: false);
    }

    private static void Add(SceneKit kit, SceneObject? dialog, string name, Platform.Rendering.Sprite picture, FireTruckController truck, bool fuel)
    {
        // The dialog's buttons sit on its card, drawn at the card's own scale.
        Transform? holder = dialog?.Transform.Find("Card") ?? dialog?.Transform;
        if (holder?.SceneObject.GetComponent<RectTransform>() is not { } card)
        {
            return;
        }

        foreach ((string own, float x) in Moved)
        {
            if (holder.Find(own)?.SceneObject.GetComponent<RectTransform>() is { } rect)
            {
                rect.AnchoredPosition = rect.AnchoredPosition with { X = x };
            }
        }

        Image button = kit.AddImage(card, name, picture, At);
        button.SceneObject.AddComponent<Button>();
        button.SceneObject.AddComponent<Popup>(p => (p.AutoAnimate, p.Seconds) = (true, 0.5f));
        button.SceneObject.AddComponent<RewardedVideoAdCaller>(r => (r.AddFuel, r.AddWater, r.Truck) = (fuel, !fuel, truck));
    }
}
