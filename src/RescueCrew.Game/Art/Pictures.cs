using RescueCrew.Platform.Rendering;

namespace RescueCrew.Game.Art;

/// <summary>
/// Every picture of the game with its size in design pixels, so the headless engine lays scenes out
/// without drawing anything. Each one is assets/art/NAME.svg of exactly that size.
/// </summary>
public static class Pictures
{
    public static readonly Sprite BgFront = new("bg_front", 1280, 720);
    public static readonly Sprite BgMenu = new("bg_menu", 1280, 720);
    public static readonly Sprite PopupPanel = new("popup_panel", 760, 460);
    public static readonly Sprite ButtonAccept = new("button_accept", 300, 120);
    public static readonly Sprite ButtonPrivacyLink = new("button_privacy_link", 120, 120);
    public static readonly Sprite ButtonPlay = new("button_play", 200, 200);
    public static readonly Sprite ButtonHome = new("button_home", 120, 120);
    public static readonly Sprite ButtonBack = new("button_back", 120, 120);
    public static readonly Sprite ButtonNext = new("button_next", 120, 120);
    public static readonly Sprite ButtonSettings = new("button_settings", 120, 120);
    public static readonly Sprite ButtonSoundOn = new("button_sound_on", 120, 120);
    public static readonly Sprite ButtonSoundOff = new("button_sound_off", 120, 120);
    public static readonly Sprite ButtonMusicOn = new("button_music_on", 120, 120);
    public static readonly Sprite ButtonMusicOff = new("button_music_off", 120, 120);
    public static readonly Sprite ButtonFireBrigade = new("button_fire_brigade", 360, 300);
    public static readonly Sprite ButtonAmbulance = new("button_ambulance", 360, 300);
    public static readonly Sprite FireTruckSide = new("fire_truck_side", 560, 300);
    public static readonly Sprite AmbulanceSide = new("ambulance_side", 520, 300);
    public static readonly Sprite LoadingBarFrame = new("loading_bar_frame", 640, 64);
    public static readonly Sprite LoadingBarFill = new("loading_bar_fill", 620, 44);
    public static readonly Sprite LogoBadge = new("logo_badge", 420, 220);
    public static readonly Sprite Padlock = new("padlock", 120, 140);
    public static readonly Sprite VideoBadge = new("video_badge", 110, 110);
    public static readonly Sprite HandCursor = new("hand_cursor", 72, 72);
    public static readonly Sprite HandCursorPressed = new("hand_cursor_pressed", 72, 72);
    public static readonly Sprite PlaceholderBoard = new("placeholder_board", 640, 360);

    public static IReadOnlyList<Sprite> All { get; } =
    [
        BgFront, BgMenu, PopupPanel, ButtonAccept, ButtonPrivacyLink, ButtonPlay, ButtonHome, ButtonBack, ButtonNext,
        ButtonSettings, ButtonSoundOn, ButtonSoundOff, ButtonMusicOn, ButtonMusicOff, ButtonFireBrigade, ButtonAmbulance,
        FireTruckSide, AmbulanceSide, LoadingBarFrame, LoadingBarFill, LogoBadge, Padlock, VideoBadge, HandCursor,
        HandCursorPressed, PlaceholderBoard,
    ];
}
