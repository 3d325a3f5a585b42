/*
 * Holds the catalogue of sprites that screens refer to by field instead of by file name. Each
 * field pairs an art name with a fixed width and height, so layout can be computed from these
 * numbers alone. The shared pictures are declared here, while themed groups such as the vehicles
 * or the fires keep classes of their own. All joins both into one flat list, built once when the
 * class is initialised, and it reads the fields above it, so it must remain the last member.
 */
using RescueCrew.Game.Garage.LockerRoom;
using RescueCrew.Game.Garage.Vehicles;
using RescueCrew.Game.Kits.Driving;
using RescueCrew.Game.Kits.Fires;
using RescueCrew.Game.Kits.FireTruck;
using RescueCrew.Game.Kits.Helicopters;
using RescueCrew.Game.Missions.CarTransporter;
using RescueCrew.Game.Missions.HelicopterFireRescue;
using RescueCrew.Game.Missions.OperatingRoom;
using RescueCrew.Game.Missions.RoadAccidents;
using RescueCrew.Game.Missions.TowTruck;
using RescueCrew.Game.Parents;
using RescueCrew.Game.PlayTime;
using RescueCrew.Game.Services;
using RescueCrew.Platform.Rendering;

namespace RescueCrew.Game.Art;

/// <summary>
/// Every picture of the game with its size in design pixels, so the headless engine lays scenes out
/// without drawing anything. Each one is assets/art/NAME.svg of exactly that size.
/// </summary>
public static class Pictures
{
    /// <summary>
    /// The full backgrounds share 1280 by 720, a 16:9 frame; one of another shape would leave a gap
    /// or be cut off where the others fit.
    /// </summary>
    public static readonly Sprite BgFront = new("bg_front", 1280, 720);
    public static readonly Sprite BgMenu = new("bg_menu", 1280, 720);
    public static readonly Sprite PopupPanel = new("popup_panel", 760, 460);
    public static readonly Sprite ButtonAccept = new("button_accept", 300, 120);
    public static readonly Sprite ButtonPrivacyLink = new("button_privacy_link", 120, 120);
    public static readonly Sprite ButtonPlay = new("button_play", 200, 200);
    public static readonly Sprite ButtonHome = new("button_home", 120, 120);
    public static readonly Sprite ButtonBack = new("button_back", 120, 120);
    public static readonly Sprite ButtonNext = new("button_next", 120, 120);
    /// <summary>
    /// The on and off pictures of a switch are equal in size, so exchanging one for the other moves
    /// nothing around it. Keep both sizes in step when either is redrawn.
    /// </summary>
    public static readonly Sprite ButtonSoundOn = new("button_sound_on", 120, 120);
    public static readonly Sprite ButtonSoundOff = new("button_sound_off", 120, 120);
    public static readonly Sprite ButtonMusicOn = new("button_music_on", 120, 120);
    public static readonly Sprite ButtonMusicOff = new("button_music_off", 120, 120);
    public static readonly Sprite ButtonFireBrigade = new("button_fire_brigade", 360, 300);
    public static readonly Sprite ButtonAmbulance = new("button_ambulance", 360, 300);
    /// <summary>
    /// The two vehicles share a height of 300 but not a width: the fire truck is 40 pixels longer,
    /// so a place measured for the ambulance is too short for it.
    /// </summary>
    public static readonly Sprite FireTruckSide = new("fire_truck_side", 560, 300);
    public static readonly Sprite AmbulanceSide = new("ambulance_side", 520, 300);
    public static readonly Sprite LoadingBarFrame = new("loading_bar_frame", 640, 64);
    /// <summary>
    /// The fill is 20 pixels smaller than the frame both ways: centred in it, it leaves a rim of
    /// (640 - 620) / 2 = 10 pixels at the sides and (64 - 44) / 2 = 10 above and below. Changing
    /// one size without the other makes that rim uneven.
    /// </summary>
    public static readonly Sprite LoadingBarFill = new("loading_bar_fill", 620, 44);
    public static readonly Sprite LogoBadge = new("logo_badge", 420, 220);
    public static readonly Sprite Padlock = new("padlock", 120, 140);
    public static readonly Sprite VideoBadge = new("video_badge", 110, 110);
    public static readonly Sprite HintHand = new("hint_hand", 72, 72);
    /// <summary>
    /// Exactly half the backgrounds' width and height, so it keeps their 16:9 shape.
    /// </summary>
    public static readonly Sprite PlaceholderBoard = new("placeholder_board", 640, 360);
    public static readonly Sprite BgSelectionFire = new("bg_selection_fire", 1280, 720);
    public static readonly Sprite BgSelectionAmbulance = new("bg_selection_ambulance", 1280, 720);
    /// <summary>
    /// The mission cards, fire brigade and ambulance alike, are 300 by 220, so a single grid
    /// spacing suits both selections.
    /// </summary>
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
    /// <summary>
    /// Body and arm are separate pictures, so the arm can turn without redrawing the body. The boy
    /// and the paramedic have matching sizes for both parts, which lets one set of offsets serve
    /// either figure.
    /// </summary>
    public static readonly Sprite BoyBody = new("boy_body", 300, 460);
    public static readonly Sprite BoyArm = new("boy_arm", 120, 200);
    public static readonly Sprite ParamedicBody = new("paramedic_body", 300, 460);
    public static readonly Sprite ParamedicArm = new("paramedic_arm", 120, 200);
    public static readonly Sprite Sparkle = new("sparkle", 64, 64);
    public static readonly Sprite HouseAdCard = new("house_ad_card", 880, 520);
    public static readonly Sprite ButtonClose = new("button_close", 110, 110);
    public static readonly Sprite BgCarWash = new("bg_car_wash", 1280, 720);
    /// <summary>
    /// The posts are as large as the background although they cover only part of it: laid at the
    /// same position and scale, they line up with the room without any offset. The workshop's door
    /// post works the same way.
    /// </summary>
    public static readonly Sprite CarWashDoorPosts = new("car_wash_door_posts", 1280, 720);
    public static readonly Sprite BgWorkshop = new("bg_workshop", 1280, 720);
    public static readonly Sprite WorkshopDoorPost = new("workshop_door_post", 1280, 720);
    public static readonly Sprite LiftRamp = new("lift_ramp", 760, 90);
    public static readonly Sprite LiftPillar = new("lift_pillar", 80, 400);
    public static readonly Sprite ToolBlower = new("tool_blower", 240, 170);
    public static readonly Sprite ToolShower = new("tool_shower", 200, 200);
    public static readonly Sprite ToolSoap = new("tool_soap", 190, 190);
    public static readonly Sprite ToolTowel = new("tool_towel", 190, 160);
    public static readonly Sprite RollerBrush = new("roller_brush", 220, 460);
    /// <summary>
    /// The three leaves have one size, so a variant can be picked freely without changing how much
    /// room it takes; the two dust pictures follow the same rule at 140 by 100.
    /// </summary>
    public static readonly Sprite Leaf1 = new("leaf_1", 96, 72);
    public static readonly Sprite Leaf2 = new("leaf_2", 96, 72);
    public static readonly Sprite Leaf3 = new("leaf_3", 96, 72);
    public static readonly Sprite Dust1 = new("dust_1", 140, 100);
    public static readonly Sprite Dust2 = new("dust_2", 140, 100);
    public static readonly Sprite Bubble = new("bubble", 96, 96);
    public static readonly Sprite WeldingTorch = new("welding_torch", 170, 170);
    public static readonly Sprite PowerScrewdriver = new("power_screwdriver", 170, 170);
    public static readonly Sprite WeldDot = new("weld_dot", 28, 28);
    public static readonly Sprite Screw = new("screw", 30, 30);
    public static readonly Sprite PartsTray = new("parts_tray", 300, 380);
    public static readonly Sprite TraySlot = new("tray_slot", 140, 140);
    public static readonly Sprite StepBlower = new("step_blower", 150, 150);
    public static readonly Sprite StepShower = new("step_shower", 150, 150);
    public static readonly Sprite StepSoap = new("step_soap", 150, 150);
    public static readonly Sprite StepBrush = new("step_brush", 150, 150);
    public static readonly Sprite StepPolish = new("step_polish", 150, 150);
    /// <summary>
    /// Larger than the 150 pixel step pictures: centred on one, it shows (190 - 150) / 2 = 20
    /// pixels all round. At 150 or less it would no longer reach past the step's edge.
    /// </summary>
    public static readonly Sprite StepHighlight = new("step_highlight", 190, 190);
    public static readonly Sprite DialogLevelComplete = new("dialog_level_complete", 760, 540);
    public static readonly Sprite DialogFailFuel = new("dialog_fail_fuel", 720, 500);
    public static readonly Sprite DialogFailWater = new("dialog_fail_water", 720, 500);
    /// <summary>
    /// Pause, exit and rate share one panel size, so buttons placed for one of them fit the others;
    /// the level complete and fail panels are larger and need their own positions.
    /// </summary>
    public static readonly Sprite DialogPause = new("dialog_pause", 640, 440);
    public static readonly Sprite DialogExit = new("dialog_exit", 640, 440);
    public static readonly Sprite DialogRate = new("dialog_rate", 640, 440);
    public static readonly Sprite DialogInstruction = new("dialog_instruction", 860, 260);
    public static readonly Sprite ButtonRetry = new("button_retry", 120, 120);
    public static readonly Sprite ButtonExit = new("button_exit", 120, 120);
    public static readonly Sprite ButtonRate = new("button_rate", 120, 120);
    public static readonly Sprite ButtonMoreGames = new("button_more_games", 120, 120);
    public static readonly Sprite ButtonPrivacyDoc = new("button_privacy_doc", 120, 120);
    public static readonly Sprite ButtonYes = new("button_yes", 140, 120);
    public static readonly Sprite ButtonNo = new("button_no", 140, 120);
    public static readonly Sprite ButtonMenuBar = new("button_menu_bar", 120, 120);
    public static readonly Sprite Tyre = new("tyre", 120, 120);

    /// <summary>
    /// The shared sprites are listed by hand, so a new field above is missing from the list until
    /// it is added here too; a new themed class likewise needs its own spread. Each spread copies
    /// that class's list once, during this class's initialisation, including VehiclePictures.All,
    /// which builds a fresh list whenever it is read. A themed class must not read Pictures while
    /// its own stored list is still being set up: entered in that order, the spread here would meet
    /// a null list and initialisation would throw.
    /// </summary>
    public static IReadOnlyList<Sprite> All { get; } =
    [
        BgFront, BgMenu, PopupPanel, ButtonAccept, ButtonPrivacyLink, ButtonPlay, ButtonHome, ButtonBack, ButtonNext,
        ButtonSoundOn, ButtonSoundOff, ButtonMusicOn, ButtonMusicOff, ButtonFireBrigade, ButtonAmbulance,
        FireTruckSide, AmbulanceSide, LoadingBarFrame, LoadingBarFill, LogoBadge, Padlock, VideoBadge, HintHand,
        PlaceholderBoard, BgSelectionFire, BgSelectionAmbulance, MissionFbCarAccident, MissionFbBuildingsRescue,
        MissionFbBuildingsKidsRescue, MissionFbTowTruck, MissionFbHelicopterKids, MissionFbHelicopterFire, MissionAm1, MissionAm2,
        MissionAm3, MissionAm4, BoyBody, BoyArm, ParamedicBody, ParamedicArm, Sparkle, HouseAdCard, ButtonClose,
        BgCarWash, CarWashDoorPosts, BgWorkshop, WorkshopDoorPost, LiftRamp, LiftPillar, ToolBlower, ToolShower, ToolSoap, ToolTowel, RollerBrush, Leaf1, Leaf2, Leaf3,
        Dust1, Dust2, Bubble, WeldingTorch, PowerScrewdriver, WeldDot, Screw, PartsTray, TraySlot, StepBlower, StepShower, StepSoap,
        StepBrush, StepPolish, StepHighlight, DialogLevelComplete, DialogFailFuel, DialogFailWater, DialogPause, DialogExit, DialogRate,
        DialogInstruction, ButtonRetry, ButtonExit, ButtonRate, ButtonMoreGames, ButtonPrivacyDoc,
        ButtonYes, ButtonNo, ButtonMenuBar, Tyre,
        .. VehiclePictures.All,
        .. DrivingPictures.All,
        .. TransporterPictures.All,
        .. TowTruckPictures.All,
        .. ParentsPictures.All,
        .. GoodNightPictures.All,
        .. FireBrigadePictures.All,
        .. FirePictures.All,
        .. AmbulancePictures.All,
        .. CharacterPictures.All,
        .. SurgeryPictures.All,
        .. HelicopterPictures.All,
        .. HelicopterFirePictures.All,
    ];
}
