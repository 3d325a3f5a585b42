namespace RescueCrew.Game.Missions.HelicopterRescue;

/// <summary>The spoken lines of the helicopter rescue, by sound name: what to do, and the children counted aloud.</summary>
public static class HelicopterLines
{
    public const string FlyToTheChildren = "say_fly_to_the_children";
    public const string LowerTheLadder = "say_lower_the_ladder";

    public static IReadOnlyList<string> Counting { get; } = [.. Enumerable.Range(1, 10).Select(static n => $"say_count_{n}")];
}
