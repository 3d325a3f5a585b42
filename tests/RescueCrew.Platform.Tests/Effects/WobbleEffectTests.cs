/*
 * Compares the truck's draw command with and without the effect while engine time runs, for a
 * canvas widget and for a world sprite. The plain command is taken before the effect is added and
 * serves as the measure for the rest of the test. Unlike a still picture, the wobble needs frames
 * to be stepped before it shows.
 */
using System.Numerics;
using RescueCrew.Platform.Effects;
using RescueCrew.Platform.Rendering;
using RescueCrew.Platform.Tests.UI;

namespace RescueCrew.Platform.Tests.Effects;

/// <summary>A wobble changes only the size the picture is drawn at, over time, and leaves the object's transform alone.</summary>
public sealed class WobbleEffectTests
{
    [Theory]
    [InlineData(PictureKind.Widget)]
    [InlineData(PictureKind.WorldSprite)]
    public void A_wobbling_picture_is_drawn_wider_as_it_is_drawn_shorter_while_its_transform_stays_put(PictureKind kind)
    {
        var stage = new EffectStage(kind);
        DrawCommand plain = stage.PlainTruck();
        Vector3 position = stage.Picture.Transform.Position;
        WobbleEffect wobble = stage.Picture.AddComponent<WobbleEffect>(w => w.Amount = 0.1f);

        var sizes = new List<Vector2>();
        // Sixty frames make up one second, long enough to pass through both extremes of the swing.
        for (int frame = 0; frame < 60; frame++)
        {
            stage.Ui.Engine.Step(UiStage.Frame);
            DrawCommand drawn = stage.PlainTruck();
            Assert.Equal(plain.Center, drawn.Center);
            Assert.Equal(plain.Rotation, drawn.Rotation);
            // Dividing axis by axis turns the drawn size into two scale factors, where 1 means the
            // plain size.
            sizes.Add(drawn.Size / plain.Size);
        }

        // Over a second of 2.5 wobbles it swings most of the way to 10% either side, one way across and the other way up.
        Assert.InRange(sizes.Max(s => s.X), 1.08f, 1.1001f);
        Assert.InRange(sizes.Min(s => s.X), 0.8999f, 0.92f);
        // What one axis gains the other loses: at 1.1 times the width the height is 0.9, and the
        // two add up to 2.
        Assert.All(sizes, s => Assert.Equal(2f, s.X + s.Y, 3));
        Assert.Equal(Vector3.One, stage.Picture.Transform.LocalScale);
        Assert.Equal(position, stage.Picture.Transform.Position);
        Assert.True(wobble.IsActiveAndEnabled);
    }

    [Theory]
    [InlineData(PictureKind.Widget)]
    [InlineData(PictureKind.WorldSprite)]
    public void Switched_off_mid_wobble_the_picture_is_drawn_at_its_plain_size_again(PictureKind kind)
    {
        var stage = new EffectStage(kind);
        DrawCommand plain = stage.PlainTruck();
        WobbleEffect wobble = stage.Picture.AddComponent<WobbleEffect>();
        // A tenth of a second is a quarter of a wobble at 2.5 a second, so the size is away from
        // plain; at half a wobble it could be passing through it again.
        stage.Ui.Run(0.1f);
        Assert.NotEqual(plain.Size, stage.PlainTruck().Size);

        wobble.Enabled = false;

        // Checked once before another frame is stepped and once after, so the plain size must
        // return at once and also stay.
        Assert.Equal(plain, stage.PlainTruck());
        stage.Ui.Run(0.1f);
        Assert.Equal(plain, stage.PlainTruck());
    }

    [Theory]
    [InlineData(PictureKind.Widget)]
    [InlineData(PictureKind.WorldSprite)]
    public void The_shine_over_a_wobbling_picture_wobbles_with_it(PictureKind kind)
    {
        var stage = new EffectStage(kind);
        stage.Picture.AddComponent<WobbleEffect>();
        stage.Picture.AddComponent<ShineEffect>();

        stage.Ui.Run(0.1f);

        List<DrawCommand> trucks = [.. stage.Drawn().Where(c => c.Name == EffectStage.Truck)];
        // The picture and its glow share the truck's name, so two commands are expected.
        Assert.Equal(2, trucks.Count);
        // The sizes are compared with each other and not with the plain size; equal sizes mean
        // that the glow follows the wobble of the picture.
        Assert.Equal(trucks[0].Size, trucks[1].Size);
    }
}
