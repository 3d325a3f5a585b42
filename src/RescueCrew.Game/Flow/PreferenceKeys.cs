namespace RescueCrew.Game.Flow;

/// <summary>
/// Every key the game keeps in the preference store. These names are the saved data of every
/// installation: never rename one. All values are integers, 0 when never written, except <see cref="Audio"/>.
/// Lock overlays add one key each, named after the overlay object.
/// </summary>
public static class PreferenceKeys
{
    public const string PrivacyPolicy = "PrivacyPolicy";
    public const string VisitedMainPage = "visited_main_page";
    public const string VisitedAmbulanceSelection = "visited_AMselection";
    public const string VisitedSelection = "visited_selection";
    public const string VisitedAssembling = "visited_assembling";
    public const string VisitedCarWash = "visited_carWash";
    public const string AmbulanceLevelCleared = "AM_Level_Cleared";
    public const string FireBrigadeLevelCleared = "FB_Level_Cleared";
    public const string HasPlayedCarWash = "HasPlayedCarWash";
    public const string HasPlayedAssembling = "HasPlayedAssembling";
    public const string HasPlayedFueling = "HasPlayedFueling";
    public const string HasPlayedCarWashNumber = "HasPlayedCarWashNumber";
    public const string HasPlayedAssemblingNumber = "HasPlayedAssemblingNumber";
    public const string HasPlayedFuelingNumber = "HasPlayedFuelingNumber";
    public const string MusicValue = "music_value";
    public const string SoundValue = "sound_value";
    public const string HasRated = "has_rated";
    public const string AdmobCount = "AdmobCount";
    public const string AdsStop = "AdsStop";
    public const string Audio = "Audio";
    public const string AdsTestPref = "AdsTestPref";

    // The parents' settings, behind the parental gate; 1 means the setting is on.
    public const string ParentsHouseAdsOff = "parents_house_ads_off";
    public const string ParentsKiosk = "parents_kiosk";

    /// <summary>Minutes of play a day (15, 30, 45 or 60); 0 is no limit.</summary>
    public const string ParentsPlayLimitMinutes = "parents_play_limit_minutes";

    /// <summary>What a reset of the progress keeps: the consent, the sound and the settings of the grown-ups and of the device.</summary>
    public static readonly IReadOnlyList<string> KeptOnReset =
        [PrivacyPolicy, MusicValue, SoundValue, Audio, AdsStop, AdsTestPref, ParentsHouseAdsOff, ParentsKiosk, ParentsPlayLimitMinutes];

    /// <summary>The only key whose default is not 0.</summary>
    public const int AudioDefault = 1;
}
