/*
 * Holds the sprites of the parents' area as shared static instances, each built once from a
 * picture name and a width and height, and gathers them in one list for code that needs the whole
 * set.
 */
using RescueCrew.Platform.Rendering;

namespace RescueCrew.Game.Parents;

/// <summary>The pictures of the grown-ups' corner: the gate's keys, the parents' button, the settings' switches (green on, grey off) and the reset.</summary>
public static class ParentsPictures
{
    public static readonly Sprite Panel = new("grown_ups_panel", 640, 640);
    public static readonly Sprite GateKey = new("gate_key", 120, 120);
    /// <summary>
    /// The size here is the picture's own, not always the drawn one: GoodNightScene passes 100 by
    /// 100 for its padlock button.
    /// </summary>
    public static readonly Sprite ButtonParents = new("button_parents", 120, 120);
    public static readonly Sprite SwitchMusicOn = new("switch_music_on", 120, 120);
    public static readonly Sprite SwitchMusicOff = new("switch_music_off", 120, 120);
    public static readonly Sprite SwitchSoundOn = new("switch_sound_on", 120, 120);
    public static readonly Sprite SwitchSoundOff = new("switch_sound_off", 120, 120);
    /// <summary>
    /// The stored setting runs the other way: ParentsSettings.HouseAdsOff is true when the
    /// preference is 1, so ads on goes with 0.
    /// </summary>
    public static readonly Sprite ButtonAdsOn = new("button_ads_on", 120, 120);
    public static readonly Sprite ButtonAdsOff = new("button_ads_off", 120, 120);
    public static readonly Sprite ButtonKioskOn = new("button_kiosk_on", 120, 120);
    public static readonly Sprite ButtonKioskOff = new("button_kiosk_off", 120, 120);
    public static readonly Sprite ButtonPlayTimeOn = new("button_play_time_on", 120, 120);
    public static readonly Sprite ButtonPlayTimeOff = new("button_play_time_off", 120, 120);
    public static readonly Sprite ButtonResetProgress = new("button_reset_progress", 120, 120);
    public static readonly Sprite ResetProgressLocks = new("reset_progress_locks", 520, 220);
    public static readonly Sprite CursorGlove = new("cursor_glove", 96, 96);
    public static readonly Sprite CursorGlovePressed = new("cursor_glove_pressed", 96, 96);

    /// <summary>
    /// Static initialisers run in textual order, so this list must stay below the fields, or it
    /// would capture nulls. It is filled by hand: a new sprite must be added here too.
    /// </summary>
    public static IReadOnlyList<Sprite> All { get; } =
        [Panel, GateKey, ButtonParents, SwitchMusicOn, SwitchMusicOff, SwitchSoundOn, SwitchSoundOff, ButtonAdsOn, ButtonAdsOff, ButtonKioskOn, ButtonKioskOff, ButtonPlayTimeOn, ButtonPlayTimeOff, ButtonResetProgress, ResetProgressLocks, CursorGlove, CursorGlovePressed];
}
