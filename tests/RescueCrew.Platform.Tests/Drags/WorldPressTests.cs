/*
 * Plays finger presses on boxes in the world, seen through the stage's camera, and reads what the
 * pressed objects were told from one shared journal. Each test places objects with a box and a
 * recording handler, converts their world positions to screen pixels, queues pointer events and
 * steps the engine frame by frame. The tests cover the rhythm of press, hold and release, which
 * object keeps a press once it has begun, and who wins when widgets or other boxes lie at the same
 * point. The camera must be in its place before a point is converted.
 */
using System.Numerics;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Input;
using RescueCrew.Platform.Tests.UI;
using RescueCrew.Platform.Triggers;
using RescueCrew.Platform.UI;

namespace RescueCrew.Platform.Tests.Drags;

/// <summary>A world object with a box is pressed through the main camera, held every frame, and released, all on the object pressed.</summary>
public sealed class WorldPressTests
{
    private readonly UiStage stage = new();
    private readonly List<string> journal = [];

    /// <summary>
    /// The camera stands at z = -10 with the objects around z = 0, so of two objects the one with
    /// the smaller z is nearer to it.
    /// </summary>
    public WorldPressTests() => stage.Camera.Transform.Position = new Vector3(0f, 0f, -10f);

    public enum KeptOn
    {
        BoxSwitchedOff,
        FingerSlidOff,
        ObjectMovedAway,
        ReleasedOverAnother,
    }

    public enum Over
    {
        Panel,
        PanelNotCatchingTaps,
        DisabledPanel,
        PanelElsewhere,
    }

    [Theory]
    [InlineData(0f, 0f, 5f, 720f)]
    [InlineData(6f, -2f, 2.5f, 720f)]
    [InlineData(-3f, 4f, 8f, 1080f)]
    public void A_press_is_told_on_press_every_frame_held_even_unmoved_and_on_release(float cameraX, float cameraY, float orthographicSize, float viewHeight)
    {
        stage.Camera.Transform.Position = new Vector3(cameraX, cameraY, -10f);
        stage.Camera.OrthographicSize = orthographicSize;
        stage.Engine.Screen.Resize(viewHeight);
        // The truck is placed relative to the camera, so it stays in view in each row. At a size
        // of 2.5 the view reaches 2.5 units up from the camera, and the truck is only 1 up.
        BoxCollider truck = Pressable("Truck", new Vector3(cameraX + 2f, cameraY + 1f, 0f));
        Vector2 onTruck = ScreenPoint(truck.Transform.Position);

        stage.Engine.Pointer.Press(onTruck);
        stage.Engine.Step(UiStage.Frame);
        // Only the first line is fixed here, because a hold may already follow within the frame of
        // the press.
        Assert.Equal("Truck press", journal[0]);
        Assert.DoesNotContain("Truck release", journal);

        journal.Clear();
        // No pointer event is queued for these frames, so the holds come from the finger merely
        // staying down.
        stage.Run(3 * UiStage.Frame);
        Assert.Equal(["Truck hold", "Truck hold", "Truck hold"], journal);

        // However many moves a frame brings, the hold is told once in it.
        journal.Clear();
        stage.Engine.Pointer.Move(onTruck + new Vector2(3f, 0f));
        stage.Engine.Pointer.Move(onTruck + new Vector2(6f, 0f));
        stage.Engine.Step(UiStage.Frame);
        Assert.Equal(["Truck hold"], journal);

        journal.Clear();
        stage.Engine.Pointer.Release(onTruck);
        // Running three frames shows that the release is told once, with no hold beside it or
        // after it.
        stage.Run(3 * UiStage.Frame);
        Assert.Equal(["Truck release"], journal);
    }

    [Theory]
    [InlineData(KeptOn.BoxSwitchedOff)]
    [InlineData(KeptOn.FingerSlidOff)]
    [InlineData(KeptOn.ObjectMovedAway)]
    [InlineData(KeptOn.ReleasedOverAnother)]
    public void Hold_and_release_go_to_the_pressed_object_until_the_press_ends(KeptOn keptOn)
    {
        BoxCollider truck = Pressable("Truck", new Vector3(-2f, 0f, 0f));
        BoxCollider hose = Pressable("Hose", new Vector3(3f, 0f, 0f));
        Vector2 finger = ScreenPoint(truck.Transform.Position);
        stage.Engine.Pointer.Press(finger);
        stage.Engine.Step(UiStage.Frame);

        switch (keptOn)
        {
            case KeptOn.BoxSwitchedOff:
                truck.Enabled = false;
                break;
            case KeptOn.FingerSlidOff:
                // This point is above and between the two boxes, so the finger is over neither of
                // them.
                finger = ScreenPoint(new Vector3(0f, 3f, 0f));
                break;
            case KeptOn.ObjectMovedAway:
                truck.Transform.Position = new Vector3(-6f, -3f, 0f);
                break;
            case KeptOn.ReleasedOverAnother:
                finger = ScreenPoint(hose.Transform.Position);
                break;
        }

        // Dropping the lines of the press frame leaves exactly two held frames and the release to
        // compare.
        journal.Clear();
        // Where the box or the object changed instead of the finger, this moves to the same point
        // as before.
        stage.Engine.Pointer.Move(finger);
        stage.Run(2 * UiStage.Frame);
        stage.Engine.Pointer.Release(finger);
        stage.Engine.Step(UiStage.Frame);

        Assert.Equal(["Truck hold", "Truck hold", "Truck release"], journal);
    }

    [Theory]
    [InlineData(Over.Panel, false)]
    [InlineData(Over.PanelNotCatchingTaps, true)]
    [InlineData(Over.DisabledPanel, true)]
    [InlineData(Over.PanelElsewhere, true)]
    public void A_widget_over_the_world_object_takes_the_press_instead(Over over, bool worldPressed)
    {
        BoxCollider truck = Pressable("Truck", new Vector3(2f, 1f, 0f));
        // The truck sits at canvas pixels (144, 72) at the default zoom.
        Vector2 panelMiddle = over == Over.PanelElsewhere ? new Vector2(-300f, 0f) : new Vector2(144f, 72f);
        // The panel covers 100 pixels either side of its middle, so it hides the truck at (144,
        // 72). Placed elsewhere it spans x from -400 to -200 and leaves the truck free.
        RectTransform panel = stage.Widget("Panel", stage.Canvas, panelMiddle, new Vector2(200f, 200f));
        var clicks = new List<string>();
        panel.SceneObject.AddComponent<Button>(b => b.AddListener(() => clicks.Add("Panel")));
        Image picture = panel.SceneObject.GetComponent<Image>()!;
        // The button stays on the panel in each case; switching off either the picture or its
        // raycast flag is enough to let the press through to the world.
        picture.RaycastTarget = over != Over.PanelNotCatchingTaps;
        picture.Enabled = over != Over.DisabledPanel;

        Tap(truck.Transform.Position);

        // Holds are left out because this test is about who gets the press, not how many frames it
        // lasts.
        Assert.Equal(worldPressed ? ["Truck press", "Truck release"] : [], journal.Where(line => !line.EndsWith("hold", StringComparison.Ordinal)));
        Assert.Equal(over == Over.Panel ? ["Panel"] : [], clicks);
    }

    [Theory]
    [InlineData(0f, 1f, true, "Near")]
    [InlineData(1f, 0f, true, "Near")]
    [InlineData(-2f, -1f, true, "Near")]
    [InlineData(0f, 1f, false, "Far")]
    [InlineData(1f, 0f, false, "Far")]
    public void Where_boxes_overlap_the_one_nearer_the_camera_is_pressed_whatever_the_scene_order(float firstZ, float secondZ, bool nearBoxOn, string pressed)
    {
        // Names follow depth and not creation order, so with z values 1 and 0 the second object is
        // "Near". When the near box is switched off, the press must reach the far one behind it.
        BoxCollider first = Pressable(firstZ < secondZ ? "Near" : "Far", new Vector3(0f, 0f, firstZ));
        BoxCollider second = Pressable(firstZ < secondZ ? "Far" : "Near", new Vector3(0.3f, 0.3f, secondZ));
        (firstZ < secondZ ? first : second).Enabled = nearBoxOn;

        // The point is 0.1 from the first middle and 0.2 from the second on each axis, so it lies
        // within both boxes.
        Tap(new Vector3(0.1f, 0.1f, 0f));

        Assert.Equal([$"{pressed} press", $"{pressed} release"], journal.Where(line => !line.EndsWith("hold", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_press_beside_every_box_tells_nobody()
    {
        Pressable("Truck", new Vector3(2f, 1f, 0f));

        // The point is 0.6 to the right of the truck's middle, just past the edge of the box.
        Tap(new Vector3(2.6f, 1f, 0f));

        Assert.Empty(journal);
    }

    private BoxCollider Pressable(string name, Vector3 at)
    {
        SceneObject o = stage.Engine.CreateObject(name);
        o.Transform.Position = at;
        o.AddComponent<PressJournal>(j => j.Journal = journal);
        return o.AddComponent<BoxCollider>();
    }

    /// <summary>
    /// The camera gives design pixels, while the pointer takes real screen pixels, so the point is
    /// multiplied by the screen's scale.
    /// </summary>
    private Vector2 ScreenPoint(Vector3 world) => stage.Camera.WorldToDesign(world) * stage.Engine.Screen.Scale;

    /// <summary>
    /// Press and release are given a frame each, so the press is handled before the finger lifts.
    /// </summary>
    private void Tap(Vector3 world)
    {
        stage.Engine.Pointer.Press(ScreenPoint(world));
        stage.Engine.Step(UiStage.Frame);
        stage.Engine.Pointer.Release(ScreenPoint(world));
        stage.Engine.Step(UiStage.Frame);
    }
}
