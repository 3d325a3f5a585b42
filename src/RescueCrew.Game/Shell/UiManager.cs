/*
 * Runs the overlay's dialogues and its fold-out menu, and handles the buttons for settings,
 * outside pages, retry, home and quitting. Opening a dialogue hides the previous one at once and
 * records the new one in ActiveDialogue, which closing does not clear. The menu's state is IsOpen,
 * shared by the menu button and a countdown that folds the menu in. The music and sound buttons
 * only mirror the stored switches: Start reads them, and each press writes the switch before the
 * picture changes.
 */
using System.Collections;
using System.Numerics;
using RescueCrew.Game.Flow;
using RescueCrew.Game.Garage.Washing;
using RescueCrew.Game.Parents;
using RescueCrew.Game.Settings;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Rendering;
using RescueCrew.Platform.Routines;
using RescueCrew.Platform.Tweening;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Shell;

/// <summary>
/// The overlay of the mission and garage scenes: dialogs that spring in and out, the instruction card, and the
/// fold-out menu with the music and sound settings that folds itself back after 5 s.
/// </summary>
public sealed class UiManager : Component
{
    private const float MenuSeconds = 1f;
    private const float AutoCloseSeconds = 5f;

    public List<SceneObject> Buttons = [];
    public List<Transform> ButtonPositions = [];
    public SceneObject? DefaultButtonPosition;
    public ToggleButton? MusicButton;
    public ToggleButton? SoundButton;
    public SceneObject? Dialogues;
    public SceneObject? RateUsDialogue;
    public SceneObject? ExitDialogue;
    public SceneObject? LevelCompleteDialogue;
    public SceneObject? LevelFailedFuelDialogue;
    public SceneObject? LevelFailedWaterDialogue;
    public SceneObject? PauseDialogue;
    public SceneObject? InstructionsDialogue;
    public SceneObject? InstructionText;
    public SceneObject? ActiveDialogue;
    public Transform? DialogueStartPosition;
    public Transform? DialogueEndPosition;
    public bool IsOpen;

    private Routine? autoClose;


    /// <summary>
    /// The move lasts 0.5 s and the two scale steps 0.25 s each, so they end together, with the
    /// dialogue at 0.6 of full size.
    /// </summary>
    public void OpenDialogue(SceneObject dialog)
    {
        // Must come before Show, which overwrites ActiveDialogue and with it the only reference to
        // the dialogue being replaced.
        HideActiveAtOnce();
        Show(dialog);
        dialog.Transform.TweenMoveY(EndHeight, 0.5f).SetEase(Ease.OutBack);
        ScaleThen(dialog, 1f, 0.25f, 0.6f, 0.25f);
    }

    public void CloseDialogue()
    {
        if (ActiveDialogue is not { } closing)
        {
            return;
        }

        closing.Transform.TweenMoveY(StartHeight, 0.3f).SetEase(Ease.InBack);
        // Swells for 0.15 s and shrinks for 0.15 s, matching the 0.3 s move; the dialogue is
        // switched off only after both.
        closing.Transform.TweenScale(new Vector3(1.2f, 1.2f, 1f), 0.15f).OnComplete(() =>
            closing.Transform.TweenScale(new Vector3(0.3f, 0.3f, 1f), 0.15f).OnComplete(() =>
            {
                closing.SetActive(false);
                // Another dialogue may have opened during the 0.3 s; Dialogues must then stay on
                // for it.
                if (ActiveDialogue == closing)
                {
                    Dialogues?.SetActive(false);
                }
            }));
    }

    public void OpenInstructionDialogue(string text)
    {
        if (InstructionsDialogue is not { } dialog)
        {
            return;
        }

        HideActiveAtOnce();
        SetInstructionText(text);
        Show(dialog);
        dialog.Transform.TweenMoveY(EndHeight, 0.5f).SetEase(Ease.OutBack);
        ScaleThen(dialog, 1.2f, 0.25f, 1f, 0.25f);
    }

    /// <summary>Folds the menu out, or back in when it is open.</summary>
    public void OpenMenuItems()
    {
        foreach (SceneObject button in Buttons)
        {
            // A fold-in still under way ends by hiding the buttons, which would blank a menu that
            // has just been reopened.
            Engine.Tweens.Kill(button.Transform);
        }

        if (IsOpen)
        {
            FoldIn();
        }
        else
        {
            // Buttons and positions pair up by index; a button without a position is left as it
            // is.
            for (int i = 0; i < Buttons.Count && i < ButtonPositions.Count; i++)
            {
                Buttons[i].SetActive(true);
                Buttons[i].Transform.TweenMove(ButtonPositions[i].Position, MenuSeconds);
            }
        }

        // Flipped only now, since the branch above needs the old state. Folding in by hand leaves
        // the countdown running; AutoClose then finds IsOpen false and does nothing.
        IsOpen = !IsOpen;
        if (IsOpen)
        {
            RestartAutoClose();
        }
    }

    /// <summary>Gives the open menu another five seconds.</summary>
    public void CloseMenuItems()
    {
        if (IsOpen)
        {
            RestartAutoClose();
        }
    }

    /// <summary>Switches the music on or off; off also stops the music that is playing, as a parent expects.</summary>
    public void ClickMusicOnOff()
    {
        // The new state comes from the stored switch, not from the button's picture, so it is
        // right even when no button is assigned.
        bool on = !AudioSwitches.IsMusicOn(Engine);
        AudioSwitches.SetMusic(Engine, on);
        MusicButton?.Set(on);
        CloseMenuItems();
    }

    public void SoundOnOff()
    {
        bool on = !AudioSwitches.IsSoundOn(Engine);
        AudioSwitches.SetSound(Engine, on);
        SoundButton?.Set(on);
        CloseMenuItems();
    }

    // The pages open in the browser, outside the game: only for a grown-up, through the gate.
    public void ClickPrivacyPolicy() => ParentalGate.Ask(Engine, () => Engine.WebPages.Open(Engine.Settings.PrivacyDocumentAddress));

    public void ClickMoreGames() => ParentalGate.Ask(Engine, () => Engine.WebPages.Open(Engine.Settings.DeveloperPageAddress));

    public void RateGame() => ParentalGate.Ask(Engine, () =>
    {
        // Set once the gate lets the request through, so it records that the store page was asked
        // for, not that a rating was given.
        Engine.Preferences.SetInt(PreferenceKeys.HasRated, 1);
        GameSettings settings = Engine.Settings;
        Engine.WebPages.Open(settings.StoreDetailsAddress + Uri.EscapeDataString(Engine.Device.ApplicationIdentifier));
    });

    /// <summary>
    /// With an exit dialogue assigned, OpenDialogue hides the old dialogue immediately, so its
    /// closing motion is not seen; without one, the closing motion plays out.
    /// </summary>
    public void OpenExitDialogue()
    {
        CloseDialogue();
        if (ExitDialogue != null)
        {
            OpenDialogue(ExitDialogue);
        }
    }

    public void ExitGame() => ParentalGate.Ask(Engine, Engine.Quit);

    public void OnClickRetry()
    {
        Engine.Sounds?.PlayClickSound();
        Engine.Scenes.LoadScene(Engine.ActiveScene.Name);
    }

    public void OnClickHome()
    {
        Engine.Sounds?.PlayClickSound();
        Engine.Scenes.LoadScene(SceneNames.FireBrigadeSelection);
    }

    protected override void Awake() => Engine.Services.ClaimOrDestroy(this);

    protected override void Start()
    {
        MusicButton?.Set(AudioSwitches.IsMusicOn(Engine));

        // The sound manager has already silenced the game; the button only shows it.
        SoundButton?.Set(AudioSwitches.IsSoundOn(Engine));
    }

    private float EndHeight => DialogueEndPosition?.Position.Y ?? 0f;

    private float StartHeight => DialogueStartPosition?.Position.Y ?? 0f;

    private void HideActiveAtOnce()
    {
        // ActiveDialogue can outlive its object, hence the check. The scale of 0.3 is the one a
        // normal close ends on, so the next opening springs from the same size.
        if (ActiveDialogue is { IsDestroyed: false } shown)
        {
            shown.SetActive(false);
            shown.Transform.LocalScale = new Vector3(0.3f, 0.3f, 1f);
        }
    }

    private void Show(SceneObject dialog)
    {
        Dialogues?.SetActive(true);
        ActiveDialogue = dialog;
        dialog.SetActive(true);
    }

    /// <summary>
    /// The second tween is created when the first completes, so the two steps run in turn instead
    /// of competing for the scale.
    /// </summary>
    private static void ScaleThen(SceneObject dialog, float first, float firstSeconds, float then, float thenSeconds) =>
        dialog.Transform.TweenScale(new Vector3(first, first, 1f), firstSeconds).OnComplete(() =>
            dialog.Transform.TweenScale(new Vector3(then, then, 1f), thenSeconds));

    /// <summary>
    /// Leaves IsOpen to the callers. The buttons all take the same time, and each completion hides
    /// the whole list; repeating that is harmless.
    /// </summary>
    private void FoldIn()
    {
        Vector3 home = DefaultButtonPosition?.Transform.Position ?? Transform.Position;
        foreach (SceneObject button in Buttons)
        {
            button.Transform.TweenMove(home, MenuSeconds).OnComplete(() =>
            {
                foreach (SceneObject b in Buttons)
                {
                    b.SetActive(false);
                }
            });
        }
    }

    private void RestartAutoClose()
    {
        // Keeps a single countdown: a menu opened at 0 s with a setting pressed at 3 s folds at 8
        // s, not at 5 s.
        StopRoutine(autoClose);
        autoClose = StartRoutine(AutoClose());
    }

    private IEnumerator AutoClose()
    {
        yield return new WaitForSeconds(AutoCloseSeconds);
        if (IsOpen)
        {
            FoldIn();
            IsOpen = false;
        }
    }

    private void SetInstructionText(string text)
    {
        if (InstructionText?.GetComponent<Text>() is { } label)
        {
            label.Content = text;
        }
    }
}
