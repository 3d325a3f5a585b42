namespace RescueCrew.Desktop;

/// <summary>The window could not open because there is no screen to open it on (no desktop session, or none reachable).</summary>
public sealed class NoDisplayException() : Exception("No display was found for the game's window")
{
    public const string Advice =
        "RescueCrew: no display was found, so the game's window cannot open.\n" +
        "Start it from a desktop session, or, on a machine without a screen, under a virtual one:\n" +
        "    xvfb-run -a RescueCrew";
}
