using RescueCrew.Platform.Rendering;

namespace RescueCrew.Game.PlayTime;

/// <summary>The pictures of the garage at night, where the vehicles sleep once the day's play is over.</summary>
public static class GoodNightPictures
{
    /// <summary>Closed eyes on windscreen glass, laid over a vehicle's open ones; drawn for eyes 36 px apart.</summary>
    public static readonly Sprite SleepingEyes = new("sleeping_eyes", 90, 50);
    public static readonly Sprite SleepZzz = new("sleep_zzz", 100, 100);
    public static readonly Sprite NightMoon = new("night_moon", 200, 200);

    public static IReadOnlyList<Sprite> All { get; } = [SleepingEyes, SleepZzz, NightMoon];
}
