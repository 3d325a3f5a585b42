using RescueCrew.Game.FrontScreens;
using RescueCrew.Game.Garage.Assembling;
using RescueCrew.Game.Garage.LockerRoom;
using RescueCrew.Game.Garage.Washing;
using RescueCrew.Game.PlayTime;

namespace RescueCrew.Game.Flow;

/// <summary>The names of the scenes the game loads. The first three also have fixed build positions.</summary>
public static class SceneNames
{
    public const string PrivacyConsent = "PrivacyConsent";
    public const string Splash = "Splash";
    public const string MainMenu = "MainMenu";
    public const string AmbulanceSelection = "AmbulanceSelection";
    public const string FireBrigadeSelection = "FireBrigadeSelection";
    public const string CarAssembling = "CarAssembling";
    public const string Fueling = "Fueling";
    public const string CharacterSelection = "CharacterSelection";
    public const string AmCarAccident1 = "AM_CarAccident1";
    public const string AmCarAccident2 = "AM_CarAccident2";
    public const string Surgery1 = "Surgery1";
    public const string FbCarAccident = "FB_CarAccident";
    public const string FbBuildingsRescue = "FB_BuildingsRescue";
    public const string FbBuildingsKidsRescue = "FB_BuildingsKidsRescue";
    public const string FbTowTruck = "FB_TowTruck";
    public const string FbHelicopterKids = "FB_HelicopterKids";
    public const string FbHelicopterFireRescue = "FB_HelicopterFireRescue";
    public const string CarWash = "CarWash";

    /// <summary>The bonus level, reached from the main menu only.</summary>
    public const string CarTransporter = "CarTransporter";

    /// <summary>Where play ends once the day's play time is used up.</summary>
    public const string GoodNight = "GoodNight";

    public const int PrivacyConsentPosition = 0;
    public const int SplashPosition = 1;
    public const int MainMenuPosition = 2;
}
