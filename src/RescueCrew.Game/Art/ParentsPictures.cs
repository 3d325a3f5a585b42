/*
 * Declares the sprites of the parents' area as name and size pairs, then gathers them in one list
 * that Pictures.All spreads into its own.
 */
using RescueCrew.Platform.Rendering;

namespace RescueCrew.Game.Art;

/// <summary>The pictures of the grown-ups' corner: the gate's keys, the parents' button and the settings' switches.</summary>
public static class ParentsPictures
{
    public static readonly Sprite Panel = new("grown_ups_panel", 640, 640);
    public static readonly Sprite GateKey = new("gate_key", 120, 120);
    public static readonly Sprite ButtonParents = new("button_parents", 120, 120);
    public static readonly Sprite ButtonAdsOn = new("button_ads_on", 120, 120);
    public static readonly Sprite ButtonAdsOff = new("button_ads_off", 120, 120);
    public static readonly Sprite ButtonKioskOn = new("button_kiosk_on", 120, 120);
    public static readonly Sprite ButtonKioskOff = new("button_kiosk_off", 120, 120);
    public static readonly Sprite ButtonResetProgress = new("button_reset_progress", 120, 120);
    public static readonly Sprite CursorGlove = new("cursor_glove", 96, 96);
    public static readonly Sprite CursorGlovePressed = new("cursor_glove_pressed", 96, 96);

    /// <summary>
    /// Static initialisers run from top to bottom, so this list has to stay below the sprites: one
    /// declared after it would still be null when copied in. A new sprite must also be added here
    /// by hand.
    /// </summary>
    public static IReadOnlyList<Sprite> All { get; } =
        [Panel, GateKey, ButtonParents, ButtonAdsOn, ButtonAdsOff, ButtonKioskOn, ButtonKioskOff, ButtonResetProgress, CursorGlove, CursorGlovePressed];
}
