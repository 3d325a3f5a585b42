/*
 * Checks that seeded random numbers repeat and that whole and fractional ranges keep to their
 * bounds. Fixed seeds make each run draw the same numbers, so a result does not change from run to
 * run.
 */
using RescueCrew.Platform.Core;

namespace RescueCrew.Platform.Tests.Core;

public sealed class SharedRandomTests
{
    private const int Draws = 2000;

    [Fact]
    public void Engines_with_the_same_seed_draw_the_same_numbers()
    {
        Engine first = TestEngine.Create();
        Engine second = TestEngine.Create();

        Assert.Equal(Draw(first), Draw(second));

        // Whole and fractional draws alternate, so the two kinds must also stay in step when
        // mixed.
        static List<float> Draw(Engine e) => [.. Enumerable.Range(0, 50).Select(i => i % 2 == 0 ? e.Random.Range(0, 100) : e.Random.Range(-1f, 1f))];
    }

    [Theory]
    [InlineData(0, 4)]
    [InlineData(-3, 2)]
    [InlineData(5, 6)]
    public void A_whole_number_range_reaches_its_lowest_and_highest_value_but_never_the_upper_bound(int min, int max)
    {
        var random = new SharedRandom(7);

        // At most five values are possible, so 2000 draws reach both ends: -3 to 2 gives -3 up to
        // 1, and 5 to 6 only 5.
        int[] drawn = [.. Enumerable.Range(0, Draws).Select(_ => random.Range(min, max))];

        Assert.Equal(min, drawn.Min());
        Assert.Equal(max - 1, drawn.Max());
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(5, 2)]
    public void An_empty_whole_number_range_gives_its_lower_bound(int min, int max)
    {
        Assert.Equal(min, new SharedRandom(7).Range(min, max));
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-2.5f, -2f)]
    [InlineData(4f, 4f)]
    public void A_number_range_stays_within_its_bounds(float min, float max)
    {
        var random = new SharedRandom(7);

        for (int i = 0; i < Draws; i++)
        {
            Assert.InRange(random.Range(min, max), min, max);
            Assert.InRange(random.Value, 0f, 1f);
        }
    }
}
