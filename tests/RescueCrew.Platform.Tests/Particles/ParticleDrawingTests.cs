/*
 * Checks particles through the list of draw commands that SceneDrawer.Collect returns, so no
 * picture has to be rendered. One test reads the order and kind of the commands in a mixed scene,
 * the other the place and size of a single particle on screen. Both collect right after Play
 * without a step, which works because a burst is there at once and has not moved.
 */
using System.Numerics;
using RescueCrew.Platform.Particles;
using RescueCrew.Platform.Rendering;
using RescueCrew.Platform.Tests.UI;
using RescueCrew.Platform.UI;

namespace RescueCrew.Platform.Tests.Particles;

/// <summary>World particles are drawn among the world's pictures; particles on a canvas are drawn with its widgets.</summary>
public sealed class ParticleDrawingTests
{
    private readonly UiStage stage = new();

    [Fact]
    public void World_particles_are_drawn_by_sorting_order_with_the_world_and_canvas_particles_with_their_canvas()
    {
        Picture("ground", 0);
        ParticleSystem spray = stage.Engine.CreateObject("spray").AddComponent<ParticleSystem>(p =>
        {
            p.Burst = 3;
            p.SortingOrder = 1;
        });
        Picture("tree", 2);
        RectTransform panel = stage.Widget("Panel", stage.Canvas, Vector2.Zero, new Vector2(400f, 300f));
        // Parented to the panel and created before the ribbon, so its particles belong after Panel
        // and before Ribbon in the canvas's order.
        ParticleSystem confetti = stage.Engine.CreateObject("Confetti", panel.Transform).AddComponent<ParticleSystem>(p =>
        {
            p.Burst = 2;
            p.Sprite = new Sprite("confetti", 16f, 16f);
        });
        stage.Widget("Ribbon", panel, new Vector2(0f, 100f), new Vector2(300f, 50f));

        spray.Play();
        confetti.Play();
        List<DrawCommand> drawn = SceneDrawer.Collect(stage.Engine);

        Assert.Equal(
            ["ground", "spray", "spray", "spray", "tree", "Panel", "confetti", "confetti", "Ribbon"],
            drawn.Select(c => c.Name));
        // Index 1 is a spray particle, which has no sprite and becomes a plain rectangle; index 6
        // is a confetti particle, which has one.
        Assert.Equal(DrawKind.FilledRectangle, drawn[1].Kind);
        Assert.Equal(DrawKind.Picture, drawn[6].Kind);
    }

    /// <summary>
    /// OrthographicSize is half the view's height in world units, so 5 gives 360 / 5 = 72 pixels a
    /// unit: the particle is 36 pixels wide and centred at 784, 432. At 2.5 a unit is 144 pixels,
    /// giving 72 and 928, 504. World y points up and screen y down, so y = -1 adds to the screen
    /// position.
    /// </summary>
    [Theory]
    [InlineData(5f)]
    [InlineData(2.5f)]
    public void A_world_particle_is_drawn_where_the_camera_shows_it_at_its_size(float orthographicSize)
    {
        ParticleSystem spark = stage.Engine.CreateObject("spark").AddComponent<ParticleSystem>(p =>
        {
            p.Burst = 1;
            // Equal bounds take the random choice out of the size.
            p.SizeMin = p.SizeMax = 0.5f;
            p.Sprite = new Sprite("spark", 36f, 36f);
        });
        spark.Transform.Position = new Vector3(2f, -1f, 0f);
        stage.Camera.OrthographicSize = orthographicSize;

        spark.Play();
        DrawCommand drawn = Assert.Single(SceneDrawer.Collect(stage.Engine));

        float perUnit = 360f / orthographicSize;
        Assert.Equal(new Vector2(0.5f * perUnit), drawn.Size);
        Assert.True(Vector2.Distance(new Vector2(640f + 2f * perUnit, 360f + perUnit), drawn.Center) < 1e-2f, $"Drawn at {drawn.Center}");
    }

    /// <summary>
    /// Adds a world sprite whose name shows up in the draw commands, which is how the test reads
    /// the order.
    /// </summary>
    private void Picture(string name, int sortingOrder) =>
        stage.Engine.CreateObject(name).AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = new Sprite(name, 72f, 72f);
            r.SortingOrder = sortingOrder;
        });
}
