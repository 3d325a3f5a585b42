/*
 * Checks how vehicle parts are dragged from the tray onto their outlines in the assembling scene.
 * The constructor opens the workshop with the ambulance for each test; the thin-part test starts a
 * second game with the fire truck. Slots, outlines and parts share one index, so part 2 belongs in
 * slot 2 and on outline 2. A drop ends in one of two ways: the part is fitted and PartsCounter
 * rises, or it returns to its slot with the error sound.
 */
using System.Numerics;
using RescueCrew.Game.Flow;
using RescueCrew.Game.Garage.Assembling;
using RescueCrew.Platform.Animation;
using RescueCrew.Platform.Core;

namespace RescueCrew.Game.Tests.Interaction;

public class ItemDragDropTests
{
    private readonly TestGame game = new();
    private readonly CarAssembling assembling;

    public ItemDragDropTests()
    {
        game.Engine.GameState.SelectedVehicle = MissionLines.Ambulance;
        game.StartAt(SceneNames.CarAssembling);
        game.Driver.RunFor(0.5f);
        assembling = game.Driver.Get<CarAssembling>();
        // Forgets the sounds of the scene's opening, so that the tests hear just what their own
        // drag causes.
        game.Speakers.Clear();
    }

    [Fact]
    public void A_part_dropped_on_its_own_place_is_fitted_for_good()
    {
        SceneObject item = Item(2);

        game.Driver.DragOver(item.Name, [assembling.CurrentVehicleParts[2]]);

        // Fitted items lie in switched-off slots, out of reach even when the tray is unlocked again.
        Assert.False(assembling.CurrentGridParts[2].ActiveSelf);
        Assert.False(item.ActiveInHierarchy);
        // The outline turns plain white once its part is fitted.
        Assert.Equal(Color.White, assembling.CurrentVehicleParts[2].GetComponent<Platform.UI.Image>()!.Color);
        Assert.Contains(game.Speakers.AudiblePlays, c => c.StartsWith("apply_", StringComparison.Ordinal));
        Assert.Equal(1, assembling.PartsCounter);
    }

    /// <summary>The fire truck's ladder lies 18 px thin in its slot: a finger 25 px off its middle still takes it.</summary>
    [Fact]
    public void A_thin_part_is_taken_by_a_finger_a_little_beside_it()
    {
        var truck = new TestGame();
        truck.Engine.GameState.SelectedVehicle = MissionLines.FireTruck;
        truck.StartAt(SceneNames.CarAssembling);
        truck.Driver.RunFor(0.5f);
        CarAssembling workshop = truck.Driver.Get<CarAssembling>();
        SceneObject ladder = workshop.CurrentGridParts[1].Transform.GetChild(0).SceneObject;
        // At 18 px thin the ladder ends 9 px from its middle, so this finger is 16 px outside it.
        Vector2 beside = truck.Driver.ScreenPointOf(ladder) + new Vector2(0f, 25f);
        Vector2 place = truck.Driver.ScreenPointOf(workshop.CurrentVehicleParts[1]);

        truck.Engine.Pointer.Press(beside);
        truck.Driver.Frame();
        // Twenty equal moves with a frame after each carry the part over gradually, as a finger
        // would, instead of in one jump.
        for (int step = 1; step <= 20; step++)
        {
            truck.Engine.Pointer.Move(Vector2.Lerp(beside, place, step / 20f));
            truck.Driver.Frame();
        }

        truck.Engine.Pointer.Release(place);
        truck.Driver.RunFor(0.5f);

        Assert.Equal(1, workshop.PartsCounter);
    }

    [Fact]
    public void A_part_dropped_on_another_parts_place_goes_home_with_the_error_sound()
    {
        SceneObject item = Item(0);

        game.Driver.DragOver(item.Name, [assembling.CurrentVehicleParts[2]]);

        AssertBackHomeWithError(item, 0);
    }

    [Fact]
    public void A_part_that_touched_its_place_and_was_carried_off_again_goes_home_with_the_error_sound()
    {
        SceneObject item = Item(1);
        Vector2 place = game.Driver.ScreenPointOf(assembling.CurrentVehicleParts[1]);

        // The finger visits the right place first and is lifted 260 px below it. The touch on the
        // way must not count.
        game.Driver.DragThrough(item.Name, [place, place + new Vector2(0f, 260f)]);

        AssertBackHomeWithError(item, 1);
    }

    [Fact]
    public void A_tap_on_a_part_lights_its_place_while_held_and_leaves_it_in_the_tray()
    {
        SceneObject item = Item(3);
        Animator hint = assembling.CurrentVehicleParts[3].GetComponent<Animator>()!;
        Vector2 at = game.Driver.ScreenPointOf(item);

        // Pressed and released at the same point, so the part is never carried and the tap must
        // pass without an error sound.
        game.Engine.Pointer.Press(at);
        game.Driver.Frames(3);
        Assert.True(hint.Enabled);
        game.Engine.Pointer.Release(at);
        game.Driver.Frames(3);

        Assert.False(hint.Enabled);
        Assert.True(assembling.CurrentGridParts[3].ActiveSelf);
        Assert.Same(assembling.CurrentGridParts[3].Transform, item.Transform.Parent);
        Assert.DoesNotContain("error", game.Speakers.AudiblePlays);
        Assert.Equal(0, assembling.PartsCounter);
    }

    /// <summary>
    /// A child carries a part by wherever it caught it and lets go the moment it looks right: the part counts by where
    /// it lands on its outline, not by where the finger is. Offsets are screen pixels, y down; the ambulance's
    /// lights (part 3) are bigger in the hand than their outline, its cabin (part 2) a little smaller.
    /// </summary>
    [Theory]
    [InlineData(3, 0.4f, 0f, 60f, 0f, true)]
    [InlineData(3, -0.4f, 0.3f, -60f, 20f, true)]
    [InlineData(2, 0f, -0.4f, 0f, -40f, true)]
    [InlineData(3, 0.4f, 0f, 100f, 0f, false)]
    [InlineData(2, 0.4f, 0f, 140f, 0f, false)]
    public void A_part_grabbed_off_its_middle_counts_by_where_it_lands_on_its_outline(int id, float grabX, float grabY, float landX, float landY, bool fits)
    {
        SceneObject item = Item(id);
        Vector2 middle = game.Driver.ScreenPointOf(item), size = Shell.OnScreen.Size(item);
        // The grab point is given as a share of the part's size on screen: 0.4 lies near the right
        // edge, since 0.5 would be the edge itself.
        Vector2 grab = middle + new Vector2(grabX, grabY) * size;
        // Adding the grab offset again puts the middle of the part, not the finger, at the wanted
        // distance from the outline. With a landing of (60, 0) the part's middle ends 60 px to the
        // right, wherever it was grabbed.
        Vector2 letGo = game.Driver.ScreenPointOf(assembling.CurrentVehicleParts[id]) + new Vector2(landX, landY) + (grab - middle);

        // Quick steps of 30 pixels, one a frame, and the finger lifts with the last one.
        game.Engine.Pointer.Press(grab);
        game.Driver.Frame();
        // Rounded up so that no step exceeds 30 px: a way of 310 px gives 11 steps of about 28 px.
        int steps = (int)MathF.Ceiling(Vector2.Distance(grab, letGo) / 30f);
        for (int step = 1; step <= steps; step++)
        {
            game.Engine.Pointer.Move(Vector2.Lerp(grab, letGo, step / (float)steps));
            // No frame runs after the last move, so the game gets that move and the release
            // together and must judge the drop by the final position.
            if (step < steps)
            {
                game.Driver.Frame();
            }
        }

        game.Engine.Pointer.Release(letGo);
        game.Driver.Frames(3);

        if (fits)
        {
            Assert.False(item.ActiveInHierarchy);
            Assert.Equal(1, assembling.PartsCounter);
        }
        else
        {
            AssertBackHomeWithError(item, id);
        }
    }

    /// <summary>
    /// Takes the first child of the slot, so call it while the part still lies there, before the
    /// drag.
    /// </summary>
    private SceneObject Item(int id) => assembling.CurrentGridParts[id].Transform.GetChild(0).SceneObject;

    /// <summary>
    /// Home means fully restored: under its own slot, centred, at normal size and ready to be
    /// dragged again, with nothing counted as fitted.
    /// </summary>
    private void AssertBackHomeWithError(SceneObject item, int id)
    {
        Assert.True(assembling.CurrentGridParts[id].ActiveSelf);
        Assert.Same(assembling.CurrentGridParts[id].Transform, item.Transform.Parent);
        Assert.Equal(Vector2.Zero, item.GetComponent<Platform.UI.RectTransform>()!.AnchoredPosition);
        Assert.Equal(Vector3.One, item.Transform.LocalScale);
        Assert.Contains("error", game.Speakers.AudiblePlays);
        Assert.True(item.GetComponent<ItemDragDrop>()!.IsDraggable);
        Assert.Equal(0, assembling.PartsCounter);
    }
}
