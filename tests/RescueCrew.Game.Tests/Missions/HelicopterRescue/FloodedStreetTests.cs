using RescueCrew.Game.Flow;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Rendering;

namespace RescueCrew.Game.Tests.Missions.HelicopterRescue;

/// <summary>Why the children wait on the roofs shows: the street is flooded up to the doors, every child stands dry on a roof above it, and the roofs differ from their neighbours.</summary>
public class FloodedStreetTests
{
    private readonly Engine engine;

    public FloodedStreetTests()
    {
        var game = new TestGame();
        game.StartAt(SceneNames.FbHelicopterKids);
        game.Driver.RunFor(0.5f);
        engine = game.Engine;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(10)]
    public void The_child_stands_on_a_roof_clear_above_the_flood(int child)
    {
        SpriteRenderer waiting = engine.Find($"Kid{child}")!.Transform.Find("Waiting")!.SceneObject.GetComponent<SpriteRenderer>()!;
        float feet = waiting.Transform.Position.Y - (waiting.Sprite!.WorldHeight * waiting.Transform.LossyScale.Y / 2f);
        float flood = engine.FindObjectsOfType<SpriteRenderer>().Where(r => r.Name == "FloodWater").Max(r => r.Transform.Position.Y + (r.Sprite!.WorldHeight / 2f));
        SpriteRenderer roof = engine.FindObjectsOfType<SpriteRenderer>().Where(r => r.Name == "Rooftop").MinBy(r => MathF.Abs(r.Transform.Position.X - waiting.Transform.Position.X))!;

        // Half a unit over the top of the water's picture, toys floating on it included.
        Assert.True(feet - flood > 0.5f, $"child {child}'s feet at {feet:0.00}, the flood and its toys reach {flood:0.00}");
        Assert.True(MathF.Abs(roof.Transform.Position.X - waiting.Transform.Position.X) < 0.5f, $"child {child} stands {roof.Transform.Position.X - waiting.Transform.Position.X:0.00} from the middle of the nearest roof");
    }

    [Fact]
    public void No_two_neighbouring_roofs_are_the_same_building()
    {
        List<string> roofs = [.. engine.FindObjectsOfType<SpriteRenderer>().Where(r => r.Name == "Rooftop").OrderBy(r => r.Transform.Position.X).Select(r => r.Sprite!.Name)];

        Assert.Equal(10, roofs.Count);
        Assert.All(roofs.Zip(roofs.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
    }
}
