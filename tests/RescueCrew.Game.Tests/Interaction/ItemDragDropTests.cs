/*
 * Drives the car assembling scene with a simulated pointer and checks where a dragged part ends
 * up: fitted on the vehicle or back in its tray slot. The constructor, which xUnit runs anew for
 * each test, loads the scene for the ambulance line and keeps its live CarAssembling component for
 * the test to read. Ids are indexes: the part in cur_gridParts[n] belongs on cur_vehicleParts[n],
 * so a test chooses a right or wrong drop by pairing equal or different numbers.
 */
using System.Numerics;
using RescueCrew.Game.Flow;
using RescueCrew.Game.Garage;
using RescueCrew.Game.Interaction;
using RescueCrew.Platform.Animation;
using RescueCrew.Platform.Core;

namespace RescueCrew.Game.Tests.Interaction;

public class ItemDragDropTests
{
    private readonly TestGame game = new();
    private readonly CarAssembling assembling;

    public ItemDragDropTests()
    {
        // Set before the scene starts, so that the scene finds the line already chosen.
        GameManager.Instance.selectedVehicle = MissionLines.Ambulance;
        game.StartAt(SceneNames.CarAssembling);
        game.Driver.RunFor(0.5f);
        assembling = game.Driver.Get<CarAssembling>();
        // Drops the sounds of the scene's opening, so that the sound checks hear what the drag
        // itself caused.
        game.Speakers.Clear();
    }

    [Fact]
    public void A_part_dropped_on_its_own_place_is_fitted_for_good()
    {
        SceneObject item = Item(2);

        game.Driver.DragOver(item.Name, [assembling.cur_vehicleParts[2]]);

        // Fitted items lie in switched-off slots, out of reach even when the tray is unlocked again.
        Assert.False(assembling.cur_gridParts[2].ActiveSelf);
        Assert.False(item.ActiveInHierarchy);
        Assert.Equal(Color.White, assembling.cur_vehicleParts[2].GetComponent<Platform.UI.Image>()!.Color);
        Assert.Contains(game.Speakers.AudiblePlays, c => c.StartsWith("apply_", StringComparison.Ordinal));
        Assert.Equal(1, assembling.partsCounter);
    }

    [Fact]
    public void A_part_dropped_on_another_parts_place_goes_home_with_the_error_sound()
    {
        SceneObject item = Item(0);

        game.Driver.DragOver(item.Name, [assembling.cur_vehicleParts[2]]);

        AssertBackHomeWithError(item, 0);
    }

    [Fact]
    public void A_part_that_touched_its_place_and_was_carried_off_again_goes_home_with_the_error_sound()
    {
        SceneObject item = Item(1);
        Vector2 place = game.Driver.ScreenPointOf(assembling.cur_vehicleParts[1]);

        // The pointer crosses the right place and ends 260 further along y, so the part is let go
        // off its place: touching it on the way must not count.
        game.Driver.DragThrough(item.Name, [place, place + new Vector2(0f, 260f)]);

        AssertBackHomeWithError(item, 1);
    }

    [Fact]
    public void A_tap_on_a_part_lights_its_place_while_held_and_leaves_it_in_the_tray()
    {
        SceneObject item = Item(3);
        Animator hint = assembling.cur_vehicleParts[3].GetComponent<Animator>()!;
        Vector2 at = game.Driver.ScreenPointOf(item);

        game.Engine.Pointer.Press(at);
        game.Driver.Frames(3);
        // Checked between press and release, because the hint has to be off again once the finger
        // is up.
        Assert.True(hint.Enabled);
        game.Engine.Pointer.Release(at);
        game.Driver.Frames(3);

        Assert.False(hint.Enabled);
        Assert.True(assembling.cur_gridParts[3].ActiveSelf);
        Assert.Same(assembling.cur_gridParts[3].Transform, item.Transform.Parent);
        Assert.DoesNotContain("error", game.Speakers.AudiblePlays);
        Assert.Equal(0, assembling.partsCounter);
    }

    /// <summary>
    /// Finds the part as the first child of its tray slot, so take it before the drag and keep the
    /// reference.
    /// </summary>
    private SceneObject Item(int id) => assembling.cur_gridParts[id].Transform.GetChild(0).SceneObject;

    /// <summary>
    /// Home means the old slot, centred in it, at full size and free to be dragged again, with no
    /// part counted.
    /// </summary>
    private void AssertBackHomeWithError(SceneObject item, int id)
    {
        Assert.True(assembling.cur_gridParts[id].ActiveSelf);
        Assert.Same(assembling.cur_gridParts[id].Transform, item.Transform.Parent);
        Assert.Equal(Vector2.Zero, item.GetComponent<Platform.UI.RectTransform>()!.AnchoredPosition);
        Assert.Equal(Vector3.One, item.Transform.LocalScale);
        Assert.Contains("error", game.Speakers.AudiblePlays);
        Assert.True(item.GetComponent<ItemDragDrop>()!.is_dragable);
        Assert.Equal(0, assembling.partsCounter);
    }
}
