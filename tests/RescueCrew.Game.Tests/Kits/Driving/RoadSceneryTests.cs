using RescueCrew.Game.Flow;
using RescueCrew.Platform.Rendering;

namespace RescueCrew.Game.Tests.Kits.Driving;

public class RoadSceneryTests
{
    [Theory]
    [InlineData(SceneNames.Fueling)]
    [InlineData(SceneNames.CarTransporter)]
    public void Each_road_tile_and_the_earth_under_it_reach_under_the_next_so_no_seam_of_sky_shows(string scene)
    {
        var game = new TestGame();
        game.StartAt(scene);

        foreach (string row in new[] { "Road", "Earth" })
        {
            // Rows of tiles laid out one after the other, each row at its own height.
            var rows = game.Engine.FindObjectsOfType<SpriteRenderer>(includeInactive: true).Where(r => r.SceneObject.Name == row)
                .GroupBy(r => MathF.Round(r.Transform.Position.Y, 2));
            Assert.NotEmpty(rows);
            foreach (var tiles in rows)
            {
                (float Left, float Right)[] spans = [.. tiles.Select(Span).OrderBy(s => s.Left)];
                // A pixel's overlap at least; rows that begin elsewhere (the road outside the garage) lie well apart.
                Assert.All(spans.Zip(spans.Skip(1)), pair => Assert.True(
                    pair.First.Right - pair.Second.Left >= 1f / Sprite.PixelsPerUnit || pair.Second.Left - pair.First.Right > 1f,
                    $"a {row} tile ends at {pair.First.Right} and the next begins at {pair.Second.Left}"));
            }
        }
    }

    private static (float Left, float Right) Span(SpriteRenderer tile)
    {
        float half = tile.Sprite!.WorldWidth * tile.Transform.LossyScale.X / 2f;
        return (tile.Transform.Position.X - half, tile.Transform.Position.X + half);
    }
}
