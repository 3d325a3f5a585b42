using System.Numerics;
using RescueCrew.Platform.Triggers;

namespace RescueCrew.Platform.Tests.Triggers;

/// <summary>Where a box reaches when it is meeting others: its upright bounds in the world, on widgets as on world objects.</summary>
public sealed class TriggerBoundsTests
{
    private readonly TriggerStage stage = new();

    [Theory]
    // A plain 1x1 box reaches half a unit; a 1x1 probe meets it up to one unit away.
    [InlineData(0f, 1f, 1f, 0f, 1f, 1f, 0.99f, 0f, true)]
    [InlineData(0f, 1f, 1f, 0f, 1f, 1f, 1.01f, 0f, false)]
    // Turned by 45 degrees its corners reach 0.707 to either side.
    [InlineData(45f, 1f, 1f, 0f, 1f, 1f, 1.2f, 0f, true)]
    [InlineData(45f, 1f, 1f, 0f, 1f, 1f, 1.22f, 0f, false)]
    // Twice as big through its parent, it reaches a whole unit.
    [InlineData(0f, 2f, 2f, 0f, 1f, 1f, 1.49f, 0f, true)]
    [InlineData(0f, 2f, 2f, 0f, 1f, 1f, 1.51f, 0f, false)]
    // A wide bar stood upright is narrow across and tall.
    [InlineData(90f, 1f, 1f, 0f, 3f, 1f, 1.2f, 0f, false)]
    [InlineData(90f, 1f, 1f, 0f, 3f, 1f, 0f, 1.99f, true)]
    // An off-centre box turns and mirrors with its object.
    [InlineData(90f, 1f, 1f, 1f, 1f, 1f, 1.2f, 0f, false)]
    [InlineData(90f, 1f, 1f, 1f, 1f, 1f, 0f, 1.99f, true)]
    [InlineData(0f, -1f, 1f, 1f, 1f, 1f, 1.2f, 0f, false)]
    [InlineData(0f, -1f, 1f, 1f, 1f, 1f, -1.99f, 0f, true)]
    public void A_turned_or_scaled_box_meets_what_its_upright_bounds_reach(
        float degrees, float parentScaleX, float parentScaleY, float centreX, float width, float height, float probeX, float probeY, bool meets)
    {
        var rig = stage.Engine.CreateObject("Rig");
        rig.Transform.LocalScale = new Vector3(parentScaleX, parentScaleY, 1f);
        BoxCollider crate = stage.Box("Crate", 0f, 0f, width, height, rig.Transform);
        crate.Center = new Vector3(centreX, 0f, 0f);
        crate.Transform.LocalEulerAngles = new Vector3(0f, 0f, degrees);
        stage.Box("Probe", probeX, probeY);

        Assert.Equal(meets ? ["Crate enter Probe", "Probe enter Crate"] : [], stage.Step());
    }

    [Theory]
    // At the default zoom, 72 canvas pixels are one world unit: the 72 pixel sign 144 to the right spans 1.5 to 2.5.
    [InlineData(0f, 0f, 5f, 2.99f, 0f, true)]
    [InlineData(0f, 0f, 5f, 3.01f, 0f, false)]
    [InlineData(0f, 0f, 5f, 2f, -0.99f, true)]
    [InlineData(0f, 0f, 5f, 2f, -1.01f, false)]
    // Zoomed in to 144 pixels a unit with the camera at (10, 4): the sign spans 10.75 to 11.25 across and 3.75 to 4.25 up.
    [InlineData(10f, 4f, 2.5f, 11.74f, 4f, true)]
    [InlineData(10f, 4f, 2.5f, 11.76f, 4f, false)]
    [InlineData(10f, 4f, 2.5f, 11f, 4.74f, true)]
    [InlineData(10f, 4f, 2.5f, 11f, 4.76f, false)]
    public void A_box_on_a_widget_meets_the_world_boxes_under_it_on_screen(
        float cameraX, float cameraY, float orthographicSize, float worldX, float worldY, bool meets)
    {
        stage.Ui.Camera.Transform.Position = new Vector3(cameraX, cameraY, -10f);
        stage.Ui.Camera.OrthographicSize = orthographicSize;
        stage.WidgetBox("Sign", new Vector2(144f, 0f), new Vector2(72f, 72f));
        stage.Box("Truck", worldX, worldY);

        Assert.Equal(meets ? ["Sign enter Truck", "Truck enter Sign"] : [], stage.Step());
    }

    [Fact]
    public void A_widget_box_dragged_across_the_screen_enters_and_leaves_a_world_box()
    {
        BoxCollider sponge = stage.WidgetBox("Sponge", new Vector2(-300f, 0f), new Vector2(40f, 40f));
        // One unit wide at world x 2: canvas pixels 108 to 180.
        stage.Box("Truck", 2f, 0f);
        Assert.Empty(stage.Step());

        sponge.Transform.LocalPosition = new Vector3(100f, 0f, 0f);
        Assert.Equal(["Sponge enter Truck", "Truck enter Sponge"], stage.Step());

        sponge.Transform.LocalPosition = new Vector3(300f, 0f, 0f);
        Assert.Equal(["Sponge exit Truck", "Truck exit Sponge"], stage.Step());
    }
}
