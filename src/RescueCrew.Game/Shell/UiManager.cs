/*
 * Runs the overlay's dialogs, instruction text and fold-out menu through tweens and routines, and
 * turns its buttons into scene loads, stored audio switches and web pages behind ParentalGate. The
 * dialog methods share activeDialogue: Show sets it, the next opening hides it at once, and
 * CLOSE_DIALOGUE animates it away. The menu hangs on is_open and the autoClose routine, which
 * opening the menu or pressing an audio switch in it restarts. Start brings the two audio buttons
 * in line with the stored preferences.
 */
using System.Collections;
using System.Numerics;
using RescueCrew.Game.Flow;
using RescueCrew.Game.Parents;
using RescueCrew.Game.Settings;
using RescueCrew.Platform.Animation;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Rendering;
using RescueCrew.Platform.Routines;
using RescueCrew.Platform.Tweening;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Shell;

/// <summary>
/// The overlay of the mission and garage scenes: dialogs that spring in and out, the typewriter for
/// instructions, and the fold-out menu with the music and sound settings that folds itself back after 5 s.
/// </summary>
public sealed class UiManager : Component
{
    private const float MenuSeconds = 1f;
    private const float AutoCloseSeconds = 5f;
    private const float TypewriterStep = 0.06f;

    public List<SceneObject> btns = [];
    public List<Transform> btn_positions = [];
    public List<Transform> btn_initial_pos = [];
    public SceneObject? default_btn_pos;
    public SceneObject? music_btn;
    public SceneObject? sound_btn;
    public Sprite? music_on_sp;
    public Sprite? music_off_sp;
    public Sprite? sound_on_sp;
    public Sprite? sound_off_sp;
    public SceneObject? dialogues;
    public SceneObject? watch_video_ad;
    public SceneObject? rate_us_dialogue;
    public SceneObject? exit_dialogue;
    public SceneObject? levelcompleteDialogue;
    public SceneObject? levelFailDialogue;
    public SceneObject? levelFailedFuelDilogue;
    public SceneObject? levelFailedWaterDilogue;
    public SceneObject? pauseDialogue;
    public SceneObject? instructionsDialogue;
    public SceneObject? LeaveDialogue;
    public SceneObject? instructionTxt;
    public SceneObject? activeDialogue;
    public Transform? dialogueStartPos;
    public Transform? dialogeEndPos;
    public SceneObject? android_rate_us;
    public SceneObject? IOS_rate_us;
    public bool is_open;
    public bool is_music_on = true;
    public bool is_sound_on = true;
    public bool is_exit_dialogue_open;
    public string stat = string.Empty;
    public string tempString = string.Empty;
    public SceneObject? CallBackTarget;

    private Routine? autoClose;

    public static UiManager? instance
    {
        get => Engine.Current.Statics.Get<UiManager>();
        set => Engine.Current.Statics.Set(value);
    }

    /// <summary>
    /// The dialog that was active vanishes without animation. The new one moves to EndHeight over
    /// 0.5 s while its scale goes to 1 and settles at 0.6 in two steps of 0.25 s, so both motions
    /// end together.
    /// </summary>
    public void OPEN_DIALOGUE(SceneObject dialog)
    {
        HideActiveAtOnce();
        Show(dialog);
        dialog.Transform.TweenMoveY(EndHeight, 0.5f).SetEase(Ease.OutBack);
        ScaleThen(dialog, 1f, 0.25f, 0.6f, 0.25f);
    }

    /// <summary>
    /// Without an active dialog nothing happens. The move takes 0.3 s and the two scale steps 0.15
    /// s each, so the dialog is deactivated just as it arrives at StartHeight. activeDialogue keeps
    /// pointing at it afterwards.
    /// </summary>
    public void CLOSE_DIALOGUE()
    {
        if (activeDialogue is not { } closing)
        {
            return;
        }

        closing.Transform.TweenMoveY(StartHeight, 0.3f).SetEase(Ease.InBack);
        closing.Transform.TweenScale(new Vector3(1.2f, 1.2f, 1f), 0.15f).OnComplete(() =>
            closing.Transform.TweenScale(new Vector3(0.3f, 0.3f, 1f), 0.15f).OnComplete(() =>
            {
                closing.SetActive(false);
                // Another dialog may have opened during those 0.3 s; activeDialogue then names
                // that one, and the shared dialogues object has to stay on for it.
                if (activeDialogue == closing)
                {
                    dialogues?.SetActive(false);
                }
            }));
    }

    public void OpenInstructionDialogue(string text)
    {
        if (instructionsDialogue is not { } dialog)
        {
            return;
        }

        HideActiveAtOnce();
        SetInstructionText(text);
        Show(dialog);
        dialog.Transform.TweenMoveY(EndHeight, 0.5f).SetEase(Ease.OutBack);
        ScaleThen(dialog, 1.2f, 0.25f, 1f, 0.25f);
    }

    /// <summary>
    /// Bypasses Show and leaves activeDialogue as it was, so a later CLOSE_DIALOGUE acts on the
    /// dialog recorded there, not on this card.
    /// </summary>
    public void OpenLevelCompleteDialogue()
    {
        if (levelcompleteDialogue is not { } dialog)
        {
            return;
        }

        dialog.GetComponent<Animator>()?.ResetToDefault();
        dialogues?.SetActive(true);
        dialog.SetActive(true);
        ScaleThen(dialog, 1.2f, 0.5f, 1f, 0.5f);
    }

    /// <summary>Types the statement into the instruction dialog letter by letter, then clears it a second later.</summary>
    public void PlayTextInDialogue(string statement, SceneObject? callBackTarget)
    {
        stat = statement;
        CallBackTarget = callBackTarget;
        StartRoutine(TypeStatement());
    }

    /// <summary>Folds the menu out, or back in when it is open.</summary>
    public void Oepn_Menu_Items()
    {
        // A fold-in still running would hide the buttons on completion, so its tweens are killed
        // before the buttons are sent elsewhere.
        foreach (SceneObject button in btns)
        {
            Engine.Tweens.Kill(button.Transform);
        }

        if (is_open)
        {
            FoldIn();
        }
        else
        {
            for (int i = 0; i < btns.Count && i < btn_positions.Count; i++)
            {
                btns[i].SetActive(true);
                btns[i].Transform.TweenMove(btn_positions[i].Position, MenuSeconds);
            }
        }

        // Only an opened menu starts the countdown; after a fold-in by hand, a countdown still
        // pending finds is_open false and does nothing.
        is_open = !is_open;
        if (is_open)
        {
            RestartAutoClose();
        }
    }

    /// <summary>Gives the open menu another five seconds.</summary>
    public void Close_Menu_Items()
    {
        if (is_open)
        {
            RestartAutoClose();
        }
    }

    /// <summary>Switches the music on or off; off also stops the music that is playing, as a parent expects.</summary>
    public void Click_Music_ON_OFF()
    {
        is_music_on = !is_music_on;
        AudioSwitches.SetMusic(Engine, is_music_on);
        SetPicture(music_btn, is_music_on ? music_on_sp : music_off_sp);
        Close_Menu_Items();
    }

    /// <summary>
    /// Flips the flag, then has AudioSwitches set the listener volume to 1 or 0 and store the
    /// choice inverted: 0 for on, 1 for off. The press also renews the menu's five seconds.
    /// </summary>
    public void Sound_ON_OFF()
    {
        is_sound_on = !is_sound_on;
        AudioSwitches.SetSound(Engine, is_sound_on);
        SetPicture(sound_btn, is_sound_on ? sound_on_sp : sound_off_sp);
        Close_Menu_Items();
    }

    // The pages open in the browser, outside the game: only for a grown-up, through the gate.
    public void ClickPrivacyPolicy() => ParentalGate.Ask(Engine, () => Engine.WebPages.Open(GameSettings.Current.PrivacyDocumentAddress));

    public void ClickMoreGames() => ParentalGate.Ask(Engine, () => Engine.WebPages.Open(GameSettings.Current.DeveloperPageAddress));

    public void RateGame() => ParentalGate.Ask(Engine, () =>
    {
        Engine.Preferences.SetInt(PreferenceKeys.HasRated, 1);
        GameSettings settings = GameSettings.Current;
        Engine.WebPages.Open(settings.StoreDetailsAddress + Uri.EscapeDataString(Engine.Device.ApplicationIdentifier));
    });

    public void Open_Exit_Dialogue()
    {
        // When another dialog was active, the opening that follows hides it at once and makes
        // exit_dialogue the active one, so the close's completion leaves dialogues on.
        CLOSE_DIALOGUE();
        if (exit_dialogue != null)
        {
            OPEN_DIALOGUE(exit_dialogue);
        }

        is_exit_dialogue_open = true;
    }

    public void ExitGame() => ParentalGate.Ask(Engine, Engine.Quit);

    public void ReplayBtn() => Engine.Scenes.LoadScene(Engine.ActiveScene.Name);

    public void OnClickRetry()
    {
        SoundManager.instance?.PlayClickSound();
        Engine.Scenes.LoadScene(Engine.ActiveScene.Name);
    }

    public void OnClickNext()
    {
        SoundManager.instance?.PlayClickSound();
        Engine.Scenes.LoadScene(SceneNames.CarWash);
    }

    public void OnClickHome()
    {
        SoundManager.instance?.PlayClickSound();
        Engine.Scenes.LoadScene(SceneNames.FireBrigadeSelection);
    }

    public void Click_Home_Btn() => Engine.Scenes.LoadScene("1_MainMenu");

    public void Click_Back_Btn() => Engine.Scenes.LoadScene("2_Selection");

    public void RestoreEverything()
    {
    }

    protected override void Awake() => Engine.Statics.ClaimOrDestroy(this);

    protected override void Start()
    {
        // Both flags begin as true, so only a switch stored as off needs its flag and picture
        // changed; without this, the first press would switch off what is already off.
        if (!AudioSwitches.IsMusicOn(Engine))
        {
            SetPicture(music_btn, music_off_sp);
            is_music_on = false;
        }

        // The sound manager has already silenced the game; the button only shows it.
        if (!AudioSwitches.IsSoundOn(Engine))
        {
            SetPicture(sound_btn, sound_off_sp);
            is_sound_on = false;
        }
    }

    private float EndHeight => dialogeEndPos?.Position.Y ?? 0f;

    private float StartHeight => dialogueStartPos?.Position.Y ?? 0f;

    private void HideActiveAtOnce()
    {
        if (activeDialogue is { IsDestroyed: false } shown)
        {
            shown.SetActive(false);
            // The same small scale a finished close leaves behind, so the next opening grows from
            // 0.3 instead of from the resting size.
            shown.Transform.LocalScale = new Vector3(0.3f, 0.3f, 1f);
        }
    }

    private void Show(SceneObject dialog)
    {
        dialogues?.SetActive(true);
        activeDialogue = dialog;
        dialog.SetActive(true);
    }

    private static void ScaleThen(SceneObject dialog, float first, float firstSeconds, float then, float thenSeconds) =>
        dialog.Transform.TweenScale(new Vector3(first, first, 1f), firstSeconds).OnComplete(() =>
            dialog.Transform.TweenScale(new Vector3(then, then, 1f), thenSeconds));

    /// <summary>
    /// Sends the buttons to default_btn_pos, or to this object's own position without one. The
    /// callers update is_open themselves.
    /// </summary>
    private void FoldIn()
    {
        Vector3 home = default_btn_pos?.Transform.Position ?? Transform.Position;
        foreach (SceneObject button in btns)
        {
            button.Transform.TweenMove(home, MenuSeconds).OnComplete(() =>
            {
                // The moves all last MenuSeconds, so the first to finish can hide the whole row;
                // the others only repeat it.
                foreach (SceneObject b in btns)
                {
                    b.SetActive(false);
                }
            });
        }
    }

    private void RestartAutoClose()
    {
        // Dropping the pending countdown keeps one alive at a time; otherwise an older one would
        // fold the menu before the new five seconds are up.
        StopRoutine(autoClose);
        autoClose = StartRoutine(AutoClose());
    }

    private IEnumerator AutoClose()
    {
        // After an opening this also covers the unfolding, so about one second goes to the motion
        // and four remain to use the menu.
        yield return new WaitForSeconds(AutoCloseSeconds);
        if (is_open)
        {
            FoldIn();
            is_open = false;
        }
    }

    /// <summary>
    /// Each letter costs 0.06 s: a statement of 50 letters takes about 3 s, then stands for 1 s
    /// before its text is cleared. The dialog itself stays open.
    /// </summary>
    private IEnumerator TypeStatement()
    {
        if (instructionsDialogue != null)
        {
            OPEN_DIALOGUE(instructionsDialogue);
        }

        tempString = string.Empty;
        var step = new WaitForSeconds(TypewriterStep);
        foreach (char letter in stat)
        {
            tempString += letter;
            SetInstructionText(tempString);
            yield return step;
        }

        yield return new WaitForSeconds(1f);
        SetInstructionText(string.Empty);
    }

    private void SetInstructionText(string text)
    {
        if (instructionTxt?.GetComponent<Text>() is { } label)
        {
            label.Content = text;
        }
    }

    /// <summary>
    /// Leaves the picture alone when the button, its Image or the sprite is missing, so a scene may
    /// go without them.
    /// </summary>
    private static void SetPicture(SceneObject? button, Sprite? sprite)
    {
        if (button?.GetComponent<Image>() is { } image && sprite != null)
        {
            image.Sprite = sprite;
        }
    }
}
