/*
 * Collects the draw commands of a stage holding a truck and a cone, and checks the extra command
 * that the effect adds for the truck. The additive flag tells the glow apart from the picture,
 * since both carry the same name. Each test runs for a canvas widget and for a world sprite, and
 * no frame is stepped: a change to the effect or the picture shows in the next collection.
 */
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Effects;
using RescueCrew.Platform.Rendering;
using RescueCrew.Platform.UI;

namespace RescueCrew.Platform.Tests.Effects;

/// <summary>A shine is the picture drawn once more right over itself, lightening it, for as long as the effect is on.</summary>
public sealed class ShineEffectTests
{
    [Theory]
    [InlineData(PictureKind.Widget)]
    [InlineData(PictureKind.WorldSprite)]
    public void A_shine_draws_a_lightening_copy_of_the_picture_straight_on_top_of_it(PictureKind kind)
    {
        var stage = new EffectStage(kind);
        stage.Picture.AddComponent<ShineEffect>();

        List<DrawCommand> drawn = stage.Drawn();

        // The glow comes right after the truck and before the cone, so a picture drawn later is
        // not lightened by it.
        Assert.Equal([EffectStage.Truck, EffectStage.Truck, EffectStage.Cone], drawn.Select(c => c.Name));
        DrawCommand picture = drawn[0];
        DrawCommand glow = drawn[1];
        Assert.False(picture.Additive);
        Assert.True(glow.Additive);
        // The expected glow is the picture's own command with only colour and additive flag
        // replaced, so a difference in place, size, rotation or any other compared value fails the
        // test.
        Assert.Equal(picture with { Color = glow.Color, Additive = true }, glow);
        Assert.Equal((1f, 1f, 1f), (glow.Color.R, glow.Color.G, glow.Color.B));
        Assert.False(drawn[2].Additive);
    }

    [Theory]
    [InlineData(PictureKind.Widget)]
    [InlineData(PictureKind.WorldSprite)]
    public void The_glow_grows_with_the_intensity_and_fades_with_the_picture(PictureKind kind)
    {
        var stage = new EffectStage(kind);
        ShineEffect shine = stage.Picture.AddComponent<ShineEffect>();

        // One effect is reused for the three intensities, and the list is built at once, so each
        // alpha is read right after its intensity is set.
        float[] alphas = [.. new[] { 0.5f, 1f, 1.5f }.Select(intensity =>
        {
            shine.Intensity = intensity;
            return GlowAlpha(stage);
        })];

        // The strict rise up to 1.5 shows that the alpha has not already reached its limit of 1 at
        // the normal intensity.
        Assert.True(alphas[0] > 0f && alphas[0] < alphas[1] && alphas[1] < alphas[2] && alphas[2] <= 1f, string.Join(", ", alphas));

        // A picture fading out takes its glow with it.
        SetPictureAlpha(stage.Picture, 0.25f);
        // The intensity is still 1.5 from the last round, so the faded glow is compared with
        // alphas[2].
        Assert.Equal(alphas[2] * 0.25f, GlowAlpha(stage), 4);
    }

    [Theory]
    [InlineData(PictureKind.Widget)]
    [InlineData(PictureKind.WorldSprite)]
    public void Only_an_enabled_shine_draws_its_glow(PictureKind kind)
    {
        var stage = new EffectStage(kind);
        ShineEffect shine = stage.Picture.AddComponent<ShineEffect>(s => s.Enabled = false);
        // Taken while the effect is attached but off, to compare with after it has been on and off
        // again.
        DrawCommand plain = stage.PlainTruck();

        Assert.DoesNotContain(stage.Drawn(), c => c.Additive);

        shine.Enabled = true;
        Assert.Single(stage.Drawn(), c => c.Additive);

        shine.Enabled = false;
        Assert.Equal([EffectStage.Truck, EffectStage.Cone], stage.Drawn().Select(c => c.Name));
        Assert.Equal(plain, stage.PlainTruck());
    }

    /// <summary>
    /// Single throws if there is no glow or more than one, so this also checks the count.
    /// </summary>
    private static float GlowAlpha(EffectStage stage) => stage.Drawn().Single(c => c.Additive).Color.A;

    private static void SetPictureAlpha(SceneObject picture, float alpha)
    {
        // A widget has its colour on an Image and a world sprite on a SpriteRenderer, so the
        // component found decides which one is faded.
        if (picture.GetComponent<Image>() is { } image)
        {
            image.Color = image.Color.WithAlpha(alpha);
        }
        else
        {
            SpriteRenderer renderer = picture.GetComponent<SpriteRenderer>()!;
            renderer.Color = renderer.Color.WithAlpha(alpha);
        }
    }
}
