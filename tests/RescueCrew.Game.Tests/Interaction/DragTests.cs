/*
 * Checks dragging on a bare engine with one camera and one tool, without any game scene. The tests
 * speak in world coordinates: Press, MoveTo and Release turn them into pointer input and run the
 * frames in which the tool reacts. Longer waits let a hop or a turn finish before the position is
 * compared, rounded to two decimals.
 */
using System.Numerics;
using RescueCrew.Driver;
using RescueCrew.Game.Garage.Fueling;
using RescueCrew.Game.Interaction;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Rendering;
using RescueCrew.Platform.Triggers;

namespace RescueCrew.Game.Tests.Interaction;

public class DragTests
{
    /// <summary>
    /// Component errors are not caught, so that a fault inside a drag fails the test, and the fixed
    /// seed makes runs repeatable.
    /// </summary>
    private readonly Engine engine = new(new EngineOptions { CatchComponentErrors = false, RandomSeed = 2 });
    private readonly GameDriver driver;
    private readonly Camera camera;

    public DragTests()
    {
        driver = new GameDriver(engine);
        SceneObject eye = engine.CreateObject("Main Camera");
        eye.Tag = Camera.MainCameraTag;
        // The camera stands back along z so that the tools, which lie in the plane z = 0, are in
        // front of it.
        eye.Transform.Position = new Vector3(0f, 0f, -10f);
        camera = eye.AddComponent<Camera>();
    }

    [Fact]
    public void A_tool_follows_the_finger_at_its_grab_offset_and_hops_back_to_the_latest_grab_point()
    {
        SceneObject tool = Tool(new Vector3(-2f, 0f, 0f), out Drag drag);
        drag.IsAllowedToReturn = false;
        // The finger lands 0.3 left of the tool's middle and 0.2 above it. That offset is kept, so
        // moving the finger to (1.7, 2.2) brings the tool to (2, 2).
        Press(new Vector3(-2.3f, 0.2f, 0f));
        MoveTo(new Vector3(1.7f, 2.2f, 0f));
        Assert.Equal(new Vector3(2f, 2f, 0f), Round(tool.Transform.Position));
        Release();
        driver.RunFor(1f);
        Assert.Equal(new Vector3(2f, 2f, 0f), Round(tool.Transform.Position));

        // The second grab starts at (2, 2), so that is where the tool must hop back to, not to
        // (-2, 0), where it was created.
        drag.IsAllowedToReturn = true;
        Press(new Vector3(2f, 2f, 0f));
        MoveTo(new Vector3(-1f, -3f, 0f));
        driver.RunFor(0.5f);
        Assert.Equal(new Vector3(-1f, -3f, 0f), Round(tool.Transform.Position));
        Release();
        driver.RunFor(0.6f);

        Assert.Equal(new Vector3(2f, 2f, 0f), Round(tool.Transform.Position));
        Assert.True(tool.GetComponent<BoxCollider>()!.Enabled);
    }

    [Fact]
    public void During_the_hop_back_the_tool_cannot_be_grabbed_and_afterwards_it_can()
    {
        SceneObject tool = Tool(Vector3.Zero, out _);
        Press(Vector3.Zero);
        MoveTo(new Vector3(3f, 0f, 0f));
        Release();
        driver.RunFor(0.15f);
        Vector3 inFlight = tool.Transform.Position;

        // Had this press taken hold, the release would have sent the tool back to the point in
        // flight. Ending at zero shows that the first hop ran on undisturbed.
        Press(inFlight);
        MoveTo(new Vector3(-3f, -3f, 0f));
        Release();
        driver.RunFor(0.5f);
        Assert.Equal(Vector3.Zero, Round(tool.Transform.Position));

        Press(Vector3.Zero);
        MoveTo(new Vector3(-3f, -3f, 0f));
        Assert.Equal(new Vector3(-3f, -3f, 0f), Round(tool.Transform.Position));
    }

    [Fact]
    public void A_tool_that_reached_its_target_stays_there_and_hops_nowhere()
    {
        SceneObject tool = Tool(new Vector3(-3f, 0f, 0f), out _, target: true);
        SceneObject goal = engine.CreateObject("goal");
        goal.Transform.Position = new Vector3(3f, 0f, 0f);
        goal.AddComponent<BoxCollider>();

        Press(new Vector3(-3f, 0f, 0f));
        MoveTo(new Vector3(3f, 0f, 0f));
        // Released on the goal, the tool has a second in which to hop back. It must stay, with its
        // collider off and dragging forbidden.
        Release();
        driver.RunFor(1f);

        Assert.Equal(new Vector3(3f, 0f, 0f), Round(tool.Transform.Position));
        Assert.False(tool.GetComponent<BoxCollider>()!.Enabled);
        Assert.False(tool.GetComponent<Drag>()!.IsDraggable);
    }

    /// <summary>The fuel nozzle tips over at every press, the water nozzle turns up only when it may be carried.</summary>
    [Theory]
    [InlineData(nameof(FuelHandleDrag), true, -134f)]
    [InlineData(nameof(FuelHandleDrag), false, -134f)]
    [InlineData(nameof(WaterHandleDrag), true, 90f)]
    [InlineData(nameof(WaterHandleDrag), false, 0f)]
    public void A_nozzle_follows_the_finger_only_while_it_may_be_carried_and_turns_as_its_kind_does(string nozzle, bool draggable, float heldAngle)
    {
        Drag drag = nozzle == nameof(FuelHandleDrag) ? Tool<FuelHandleDrag>(Vector3.Zero) : Tool<WaterHandleDrag>(Vector3.Zero);
        drag.IsDraggable = draggable;

        Press(Vector3.Zero);
        MoveTo(new Vector3(2f, 1f, 0f));
        driver.RunFor(0.3f);
        Assert.Equal(draggable ? new Vector3(2f, 1f, 0f) : Vector3.Zero, Round(drag.Transform.Position));
        // The signed difference from 0 lets a tilt to the right be compared directly: an Euler
        // angle of 226 reads as -134.
        Assert.Equal(heldAngle, Angles.ShortestDelta(0f, drag.Transform.EulerAngles.Z), 1f);

        // Both kinds must end upright at the start, also in the rows where the nozzle turned
        // without being carried.
        Release();
        driver.RunFor(0.6f);
        Assert.Equal(Vector3.Zero, Round(drag.Transform.Position));
        Assert.Equal(0f, Angles.ShortestDelta(0f, drag.Transform.EulerAngles.Z), 1f);
    }

    private SceneObject Tool(Vector3 at, out Drag drag, bool target = false)
    {
        drag = target ? Tool<GoalSeeker>(at) : Tool<Drag>(at);
        return drag.SceneObject;
    }

    /// <summary>
    /// Adds the collider before the drag component, so that it is already there when T joins the
    /// object.
    /// </summary>
    private T Tool<T>(Vector3 at)
        where T : Drag, new()
    {
        SceneObject tool = engine.CreateObject("tool");
        tool.Transform.Position = at;
        tool.AddComponent<BoxCollider>();
        return tool.AddComponent<T>();
    }

    /// <summary>
    /// Runs a frame after the press, so that the engine handles it before the finger moves on.
    /// </summary>
    private void Press(Vector3 world)
    {
        engine.Pointer.Press(Screen(world));
        driver.Frame();
    }

    private void MoveTo(Vector3 world)
    {
        engine.Pointer.Move(Screen(world));
        driver.Frames(3);
    }

    /// <summary>
    /// Lifts the finger wherever it last was, so a release never moves the tool by itself.
    /// </summary>
    private void Release()
    {
        engine.Pointer.Release(engine.Pointer.Position);
        driver.Frame();
    }

    /// <summary>
    /// Goes from world to design coordinates and then scales to screen pixels, the unit the pointer
    /// is fed with here.
    /// </summary>
    private Vector2 Screen(Vector3 world) => camera.WorldToDesign(world) * engine.Screen.Scale;

    /// <summary>
    /// Rounding lets the tests compare whole vectors for equality in spite of small float errors.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 2), MathF.Round(v.Y, 2), MathF.Round(v.Z, 2));

    /// <summary>A tool with the usual rule of the base: it tests its flag, and on reaching "goal" switches itself off for good.</summary>
    private sealed class GoalSeeker : Drag<Component>
    {
        protected override bool IsTarget(SceneObject other) => other.Name == "goal";

        /// <summary>
        /// Left empty on purpose: the switching off that the test sees comes from the base class.
        /// </summary>
        protected override void Reached(BoxCollider target)
        {
        }
    }
}
