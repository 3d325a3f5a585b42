namespace RescueCrew.Game.Missions.HelicopterFireRescue;

/// <summary>The spoken hints of the helicopter fire fight, by sound name.</summary>
public static class HelicopterFireLines
{
    public const string FlyToTheLake = "say_fly_to_the_lake";
    public const string DropTheWater = "say_drop_the_water";
    public const string FetchMoreWater = "say_fetch_more_water";
}
