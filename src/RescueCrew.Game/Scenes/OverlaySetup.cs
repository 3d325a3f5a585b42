using RescueCrew.Game.Kits.Hints;
using System.Numerics;
using RescueCrew.Game.Art;
using RescueCrew.Game.Shell;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Rendering;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Scenes;

/// <summary>
/// The in-game overlay of a mission or garage scene: the fold-out settings menu in the top right corner
/// and the dialogs, hidden below the screen until they spring up.
/// </summary>
public static class OverlaySetup
{
    private static readonly Vector2 MenuButtonAt = new(570f, 290f);
    private const float HiddenBelow = -900f;
    private const float HiddenScale = 0.3f;

    /// <summary>The scale at which opening a dialog leaves it.</summary>
    private const float RestingScale = 0.6f;

    /// <summary>The fold-out menu's buttons, whose round faces come out about 100 pixels across.</summary>
    private const float MenuItemSize = 116f;

    public static UiManager Add(SceneKit kit)
    {
        Canvas overlay = kit.AddCanvas("Overlay", sortingOrder: 200);
        SceneObject holder = kit.Scene.CreateObject("UiManager", overlay.Transform);
        holder.AddComponent<RectTransform>().StretchToParent();
        UiManager ui = holder.AddComponent<UiManager>();

        AddMenu(kit, overlay, ui);
        AddDialogs(kit, overlay, ui);
        return ui;
    }

    private static void AddMenu(SceneKit kit, Canvas overlay, UiManager ui)
    {
        RectTransform folded = kit.AddHolder(overlay, "MenuFolded", MenuButtonAt, Vector2.Zero);
        ui.DefaultButtonPosition = folded.SceneObject;
        (string Name, Sprite Picture, Action Press)[] items =
        [
            ("MusicButton", Pictures.ButtonMusicOn, ui.ClickMusicOnOff),
            ("SoundButton", Pictures.ButtonSoundOn, ui.SoundOnOff),
            ("PrivacyDocButton", Pictures.ButtonPrivacyDoc, ui.ClickPrivacyPolicy),
            ("MoreGamesButton", Pictures.ButtonMoreGames, ui.ClickMoreGames),
            ("RateButton", Pictures.ButtonRate, () => Open(ui, ui.RateUsDialogue)),
            ("ExitButton", Pictures.ButtonExit, ui.OpenExitDialogue),
        ];
        for (int i = 0; i < items.Length; i++)
        {
            Button button = kit.AddButton(overlay, items[i].Name, items[i].Picture, MenuButtonAt, items[i].Press, new Vector2(MenuItemSize, MenuItemSize));
            button.SceneObject.SetActive(false);
            ui.Buttons.Add(button.SceneObject);
            ui.ButtonPositions.Add(kit.AddHolder(overlay, $"{items[i].Name}Open", MenuButtonAt - new Vector2((MenuItemSize + 8f) * (i + 1), 0f), Vector2.Zero).Transform);
        }

        ui.MusicButton = ui.Buttons[0].AddComponent<ToggleButton>(t => (t.OnPicture, t.OffPicture) = (Pictures.ButtonMusicOn, Pictures.ButtonMusicOff));
        ui.SoundButton = ui.Buttons[1].AddComponent<ToggleButton>(t => (t.OnPicture, t.OffPicture) = (Pictures.ButtonSoundOn, Pictures.ButtonSoundOff));

        // The menu button is added last so that the buttons folded under it are drawn behind it.
        kit.AddButton(overlay, "MenuButton", Pictures.ButtonMenuBar, MenuButtonAt, ui.OpenMenuItems, new Vector2(110f, 110f));
    }

    private static void AddDialogs(SceneKit kit, Canvas overlay, UiManager ui)
    {
        Image backdrop = kit.AddFullScreenImage(overlay, "Dialogues", null, SceneKit.Ink.WithAlpha(0.55f));
        ui.Dialogues = backdrop.SceneObject;
        ui.DialogueStartPosition = kit.AddHolder(overlay, "DialogueStart", new Vector2(0f, HiddenBelow), Vector2.Zero).Transform;
        ui.DialogueEndPosition = kit.AddHolder(overlay, "DialogueEnd", Vector2.Zero, Vector2.Zero).Transform;

        ui.LevelCompleteDialogue = LevelCompleteDialog(kit, backdrop);
        ui.LevelFailedFuelDialogue = FailDialog(kit, backdrop, ui, "LevelFailedFuelDialogue", Pictures.DialogFailFuel);
        ui.LevelFailedWaterDialogue = FailDialog(kit, backdrop, ui, "LevelFailedWaterDialogue", Pictures.DialogFailWater);

        (SceneObject pause, Image pauseCard) = RestingCard(kit, backdrop, "PauseDialogue", Pictures.DialogPause);
        kit.AddButton(pauseCard, "ResumeButton", Pictures.ButtonNext, new Vector2(-90f, -150f), ui.CloseDialogue);
        kit.AddButton(pauseCard, "PauseHomeButton", Pictures.ButtonHome, new Vector2(90f, -150f), ui.OnClickHome);
        ui.PauseDialogue = pause;

        ui.ExitDialogue = YesNoDialog(kit, backdrop, ui, "ExitDialogue", Pictures.DialogExit, ui.ExitGame);
        ui.RateUsDialogue = YesNoDialog(kit, backdrop, ui, "RateDialogue", Pictures.DialogRate, ui.RateGame);

        // The instruction card rests at its own size when a mission opens it, so it is drawn at that size.
        Image instruction = kit.AddImage(backdrop, "InstructionsDialogue", Pictures.DialogInstruction, new Vector2(0f, HiddenBelow));
        ui.InstructionText = kit.AddText(instruction, "InstructionText", string.Empty, new Vector2(10f, 12f), new Vector2(760f, 170f), 40f).SceneObject;
        Button ok = kit.AddButton(instruction, "InstructionOk", Pictures.ButtonYes, new Vector2(330f, -120f), ui.CloseDialogue, new Vector2(112f, 96f));

        // The card covers the controls until its tick is tapped: a hand taps the tick for as long as the card is up.
        HintKit.Tap(kit, ok, "InstructionOkHint", Vector2.Zero, line: null).SetActive(true);
        ui.InstructionsDialogue = Hide(instruction.SceneObject);

        backdrop.SceneObject.SetActive(false);
    }

    /// <summary>
    /// A dialog that opening leaves at six tenths of its size. Its card is drawn larger by as much inside it, so at
    /// rest the card and its buttons show at the sizes they are given here, big enough for a child's finger.
    /// </summary>
    private static (SceneObject Dialog, Image Card) RestingCard(SceneKit kit, Component parent, string name, Sprite picture)
    {
        var size = new Vector2(picture.PixelWidth, picture.PixelHeight);
        RectTransform dialog = kit.AddHolder(parent, name, new Vector2(0f, HiddenBelow), size * RestingScale);
        Image card = kit.AddImage(dialog, "Card", picture, Vector2.Zero);
        card.Transform.LocalScale = new Vector3(1f / RestingScale, 1f / RestingScale, 1f);
        return (Hide(dialog.SceneObject), card);
    }

    private static SceneObject Hide(SceneObject dialog)
    {
        dialog.Transform.LocalScale = new Vector3(HiddenScale, HiddenScale, 1f);
        dialog.SetActive(false);
        return dialog;
    }

    /// <summary>The vehicle just finished on its stage, and the praise on the ribbon.</summary>
    private static SceneObject LevelCompleteDialog(SceneKit kit, Component parent)
    {
        (SceneObject dialog, Image card) = RestingCard(kit, parent, "LevelCompleteDialogue", Pictures.DialogLevelComplete);
        Image vehicle = kit.AddImage(card, "FinishedVehicle", null, new Vector2(0f, -88f));
        Text praise = kit.AddText(card, "PraiseWords", string.Empty, new Vector2(0f, 96f), new Vector2(620f, 64f), 48f, Color.White).Outline(SceneKit.Ink, 4f);
        dialog.AddComponent<LevelCompleteCard>(c => (c.VehiclePicture, c.PraiseText, c.StageSize) = (vehicle, praise, new Vector2(460f, 240f)));
        return dialog;
    }

    private static SceneObject FailDialog(SceneKit kit, Component parent, UiManager ui, string name, Sprite picture)
    {
        (SceneObject dialog, Image card) = RestingCard(kit, parent, name, picture);
        kit.AddButton(card, "RetryButton", Pictures.ButtonRetry, new Vector2(-100f, -175f), ui.OnClickRetry);
        kit.AddButton(card, "FailHomeButton", Pictures.ButtonHome, new Vector2(100f, -175f), ui.OnClickHome);
        return dialog;
    }

    private static SceneObject YesNoDialog(SceneKit kit, Component parent, UiManager ui, string name, Sprite picture, Action yes)
    {
        (SceneObject dialog, Image card) = RestingCard(kit, parent, name, picture);
        kit.AddButton(card, "YesButton", Pictures.ButtonYes, new Vector2(-100f, -150f), yes);
        kit.AddButton(card, "NoButton", Pictures.ButtonNo, new Vector2(100f, -150f), ui.CloseDialogue);
        return dialog;
    }

    private static void Open(UiManager ui, SceneObject? dialog)
    {
        if (dialog != null)
        {
            ui.OpenDialogue(dialog);
        }
    }
}
