namespace RescueCrew.Services;

/// <summary>The error texts the house-ad stand-ins report, so that the game and its tests can tell them apart.</summary>
public static class HouseAdErrors
{
    public const string NotInitialised = "not initialised";

    public const string SwitchedOff = "ads switched off";

    public const string NoFill = "no fill";

    public const string NotReady = "not ready";

    public const string AnotherAdShowing = "another ad is showing";

    public const string DisplayFailed = "display failed";
}
