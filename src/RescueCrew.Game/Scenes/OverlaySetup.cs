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
        ui.default_btn_pos = folded.SceneObject;
        (string Name, Sprite Picture, Action Press)[] items =
        [
            ("MusicButton", Pictures.ButtonMusicOn, ui.Click_Music_ON_OFF),
            ("SoundButton", Pictures.ButtonSoundOn, ui.Sound_ON_OFF),
            ("PrivacyDocButton", Pictures.ButtonPrivacyDoc, ui.ClickPrivacyPolicy),
            ("MoreGamesButton", Pictures.ButtonMoreGames, ui.ClickMoreGames),
            ("RateButton", Pictures.ButtonRate, () => Open(ui, ui.rate_us_dialogue)),
            ("ExitButton", Pictures.ButtonExit, ui.Open_Exit_Dialogue),
        ];
        for (int i = 0; i < items.Length; i++)
        {
            Button button = kit.AddButton(overlay, items[i].Name, items[i].Picture, MenuButtonAt, items[i].Press, new Vector2(100f, 100f));
            button.SceneObject.SetActive(false);
            ui.btns.Add(button.SceneObject);
            ui.btn_positions.Add(kit.AddHolder(overlay, $"{items[i].Name}Open", MenuButtonAt - new Vector2(118f * (i + 1), 0f), Vector2.Zero).Transform);
        }

        ui.music_btn = ui.btns[0];
        ui.sound_btn = ui.btns[1];
        (ui.music_on_sp, ui.music_off_sp) = (Pictures.ButtonMusicOn, Pictures.ButtonMusicOff);
        (ui.sound_on_sp, ui.sound_off_sp) = (Pictures.ButtonSoundOn, Pictures.ButtonSoundOff);

        // The menu button is added last so that the buttons folded under it are drawn behind it.
        kit.AddButton(overlay, "MenuButton", Pictures.ButtonMenuBar, MenuButtonAt, ui.Oepn_Menu_Items, new Vector2(110f, 110f));
    }

    private static void AddDialogs(SceneKit kit, Canvas overlay, UiManager ui)
    {
        Image backdrop = kit.AddFullScreenImage(overlay, "Dialogues", null, SceneKit.Ink.WithAlpha(0.55f));
        ui.dialogues = backdrop.SceneObject;
        ui.dialogueStartPos = kit.AddHolder(overlay, "DialogueStart", new Vector2(0f, HiddenBelow), Vector2.Zero).Transform;
        ui.dialogeEndPos = kit.AddHolder(overlay, "DialogueEnd", Vector2.Zero, Vector2.Zero).Transform;

        Image complete = Dialog(kit, backdrop, "LevelCompleteDialogue", Pictures.DialogLevelComplete);
        ui.levelcompleteDialogue = complete.SceneObject;

        ui.levelFailedFuelDilogue = FailDialog(kit, backdrop, ui, "LevelFailedFuelDialogue", Pictures.DialogFailFuel);
        ui.levelFailedWaterDilogue = FailDialog(kit, backdrop, ui, "LevelFailedWaterDialogue", Pictures.DialogFailWater);
        ui.levelFailDialogue = ui.levelFailedFuelDilogue;

        Image pause = Dialog(kit, backdrop, "PauseDialogue", Pictures.DialogPause);
        kit.AddButton(pause, "ResumeButton", Pictures.ButtonNext, new Vector2(-90f, -150f), ui.CLOSE_DIALOGUE);
        kit.AddButton(pause, "PauseHomeButton", Pictures.ButtonHome, new Vector2(90f, -150f), ui.OnClickHome);
        ui.pauseDialogue = pause.SceneObject;

        ui.exit_dialogue = YesNoDialog(kit, backdrop, ui, "ExitDialogue", Pictures.DialogExit, ui.ExitGame);
        ui.rate_us_dialogue = YesNoDialog(kit, backdrop, ui, "RateDialogue", Pictures.DialogRate, ui.RateGame);

        Image instruction = Dialog(kit, backdrop, "InstructionsDialogue", Pictures.DialogInstruction);
        ui.instructionTxt = kit.AddText(instruction, "InstructionText", string.Empty, new Vector2(10f, 12f), new Vector2(760f, 170f), 40f).SceneObject;
        kit.AddButton(instruction, "InstructionOk", Pictures.ButtonYes, new Vector2(330f, -120f), ui.CLOSE_DIALOGUE, new Vector2(112f, 96f));
        ui.instructionsDialogue = instruction.SceneObject;

        backdrop.SceneObject.SetActive(false);
    }

    private static Image Dialog(SceneKit kit, Component parent, string name, Sprite picture)
    {
        Image dialog = kit.AddImage(parent, name, picture, new Vector2(0f, HiddenBelow));
        dialog.Transform.LocalScale = new Vector3(HiddenScale, HiddenScale, 1f);
        dialog.SceneObject.SetActive(false);
        return dialog;
    }

    private static SceneObject FailDialog(SceneKit kit, Component parent, UiManager ui, string name, Sprite picture)
    {
        Image dialog = Dialog(kit, parent, name, picture);
        kit.AddButton(dialog, "RetryButton", Pictures.ButtonRetry, new Vector2(-100f, -175f), ui.OnClickRetry);
        kit.AddButton(dialog, "FailHomeButton", Pictures.ButtonHome, new Vector2(100f, -175f), ui.OnClickHome);
        return dialog.SceneObject;
    }

    private static SceneObject YesNoDialog(SceneKit kit, Component parent, UiManager ui, string name, Sprite picture, Action yes)
    {
        Image dialog = Dialog(kit, parent, name, picture);
        kit.AddButton(dialog, "YesButton", Pictures.ButtonYes, new Vector2(-100f, -150f), yes);
        kit.AddButton(dialog, "NoButton", Pictures.ButtonNo, new Vector2(100f, -150f), ui.CLOSE_DIALOGUE);
        return dialog.SceneObject;
    }

    private static void Open(UiManager ui, SceneObject? dialog)
    {
        if (dialog != null)
        {
            ui.OPEN_DIALOGUE(dialog);
        }
    }
}
