/*
 * Starts the burning street, lights its fires and judges them by what reaches the screen. The
 * first test counts collected draw commands by picture name; the second follows one fire's flame
 * by its height and by whether its renderer is on. A fire must be lit and given running time
 * before anything is measured, because the flame's look is read after frames have passed.
 */
using RescueCrew.Game.Flow;
using RescueCrew.Game.Kits.Fires;
using RescueCrew.Platform.Rendering;

namespace RescueCrew.Game.Tests.Kits.Fires;

/// <summary>How a fire looks as it burns and is put out: a few large pictures, a flame that shows every hit, gone when out.</summary>
public class FireLookTests
{
    [Fact]
    public void A_street_of_burning_fires_draws_each_with_one_flame_and_a_few_pictures_more()
    {
        var game = new TestGame(firstScene: SceneNames.FbBuildingsRescue);
        game.Driver.Frame();
        Fire[] fires = [.. game.Engine.FindObjectsOfType<Fire>()];
        foreach (Fire fire in fires)
        {
            fire.Light();
        }

        game.Driver.RunFor(4f);
        List<DrawCommand> drawn = SceneDrawer.Collect(game.Engine);

        Assert.Equal(10, fires.Length);
        // The prefix matches whichever flame picture is up at this moment, so the count is one per
        // fire.
        Assert.Equal(10, drawn.Count(c => c.Name.StartsWith("fire_flame_", StringComparison.Ordinal)));
        int firePictures = drawn.Count(c => c.Name is "fire_flame_1" or "fire_flame_2" or "fire_flame_3" or "fb_flame" or "fire_smoke_puff" or "fire_ember");
        // Ten is the flames alone; the ceiling allows fourteen pictures per fire, its flame
        // included.
        Assert.InRange(firePictures, 10, 10 * 14);
    }

    [Fact]
    public void A_fire_s_flame_sinks_with_the_hits_and_is_gone_soon_after_it_is_out()
    {
        var game = new TestGame(firstScene: SceneNames.FbBuildingsRescue);
        game.Driver.Frame();
        Fire fire = game.Engine.FindObjectsOfType<Fire>().First();
        fire.Light();
        FlickeringFlame flame = game.Engine.FindObjectsOfType<FlickeringFlame>().Single(f => f.Fire == fire);
        SpriteRenderer picture = flame.SceneObject.GetComponent<SpriteRenderer>()!;
        game.Driver.RunFor(1f);
        float full = flame.Transform.LocalScale.Y;
        Assert.True(picture.Enabled);

        // Three quarters of the hits it takes (24 in this street).
        for (int i = 0; i < 18; i++)
        {
            // A hit returns true only when it puts the fire out, so all eighteen must return
            // false.
            Assert.False(fire.Hit());
        }

        game.Driver.RunFor(1f);
        Assert.True(picture.Enabled);
        Assert.True(flame.Transform.LocalScale.Y < 0.75f * full, $"the flame stands {flame.Transform.LocalScale.Y} high after most of the hits, {full} before");

        // Spends the hits that are left, ending on the one that returns true.
        while (!fire.Hit())
        {
        }

        game.Driver.RunFor(1f);
        Assert.False(picture.Enabled);
    }
}
