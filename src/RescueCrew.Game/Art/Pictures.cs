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
    public static readonly Sprite BgSelectionFire = new("bg_selection_fire", 1280, 720);
    public static readonly Sprite BgSelectionAmbulance = new("bg_selection_ambulance", 1280, 720);
    public static readonly Sprite MissionFbCarAccident = new("mission_fb_car_accident", 300, 220);
    public static readonly Sprite MissionFbBuildingsRescue = new("mission_fb_buildings_rescue", 300, 220);
    public static readonly Sprite MissionFbBuildingsKidsRescue = new("mission_fb_buildings_kids_rescue", 300, 220);
    public static readonly Sprite MissionFbTowTruck = new("mission_fb_tow_truck", 300, 220);
    public static readonly Sprite MissionFbHelicopterKids = new("mission_fb_helicopter_kids", 300, 220);
    public static readonly Sprite MissionFbHelicopterFire = new("mission_fb_helicopter_fire", 300, 220);
    public static readonly Sprite MissionAm1 = new("mission_am_1", 300, 220);
    public static readonly Sprite MissionAm2 = new("mission_am_2", 300, 220);
    public static readonly Sprite MissionAm3 = new("mission_am_3", 300, 220);
    public static readonly Sprite MissionAm4 = new("mission_am_4", 300, 220);
    public static readonly Sprite BoyBody = new("boy_body", 300, 460);
    public static readonly Sprite BoyArm = new("boy_arm", 120, 200);
    public static readonly Sprite Sparkle = new("sparkle", 64, 64);
    public static readonly Sprite HouseAdCard = new("house_ad_card", 880, 520);
    public static readonly Sprite ButtonClose = new("button_close", 110, 110);
    public static readonly Sprite ButtonVideoPlay = new("button_video_play", 220, 110);

    public static IReadOnlyList<Sprite> All { get; } =
    [
        BgFront, BgMenu, PopupPanel, ButtonAccept, ButtonPrivacyLink, ButtonPlay, ButtonHome, ButtonBack, ButtonNext,
        ButtonSettings, ButtonSoundOn, ButtonSoundOff, ButtonMusicOn, ButtonMusicOff, ButtonFireBrigade, ButtonAmbulance,
        FireTruckSide, AmbulanceSide, LoadingBarFrame, LoadingBarFill, LogoBadge, Padlock, VideoBadge, HandCursor,
        HandCursorPressed, PlaceholderBoard, BgSelectionFire, BgSelectionAmbulance, MissionFbCarAccident, MissionFbBuildingsRescue,
        MissionFbBuildingsKidsRescue, MissionFbTowTruck, MissionFbHelicopterKids, MissionFbHelicopterFire, MissionAm1, MissionAm2,
        MissionAm3, MissionAm4, BoyBody, BoyArm, Sparkle, HouseAdCard, ButtonClose, ButtonVideoPlay,
    ];
}
