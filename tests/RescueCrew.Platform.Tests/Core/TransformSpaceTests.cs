/*
 * Sets local or world values on small parent chains and compares what the transforms report with
 * results worked out by hand. Positions and scales are compared by distance, while angles that may
 * wrap are compared the short way round the circle.
 */
using System.Numerics;
using RescueCrew.Platform.Core;

namespace RescueCrew.Platform.Tests.Core;

/// <summary>World position, rotation and scale worked out through parents, and the way back to local values.</summary>
public sealed class TransformSpaceTests
{
    /// <summary>
    /// Serves both as a distance between vectors and as the allowed shortfall from 1 in the
    /// quaternion check.
    /// </summary>
    private const float Tolerance = 1e-4f;

    private readonly Engine engine = TestEngine.Create();

    [Fact]
    public void A_child_is_scaled_then_turned_then_moved_by_each_parent_in_turn()
    {
        Transform truck = engine.CreateObject("Truck").Transform;
        truck.LocalPosition = new Vector3(10f, 0f, 0f);
        truck.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        truck.LocalScale = new Vector3(2f, 2f, 2f);
        Transform ladder = engine.CreateObject("Ladder", truck).Transform;
        ladder.LocalPosition = new Vector3(1f, 0f, 0f);
        ladder.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        ladder.LocalScale = new Vector3(3f, 1f, 1f);
        Transform tip = engine.CreateObject("Tip", ladder).Transform;
        tip.LocalPosition = new Vector3(1f, 0f, 0f);

        // The local (1, 0, 0) is doubled to (2, 0, 0), turned a quarter to (0, 2, 0) and moved by
        // 10 along x. Another order of steps would end elsewhere.
        AssertClose(new Vector3(10f, 2f, 0f), ladder.Position);
        // After two quarter turns the ladder's x points along the world's -x; its 3 units, doubled by the truck, end 6 short of it.
        AssertClose(new Vector3(4f, 2f, 0f), tip.Position);
        AssertClose(new Vector3(0f, 0f, 180f), tip.EulerAngles);
        // Scales multiply down the chain: 2 times 3 along x, 2 times 1 along y and z.
        AssertClose(new Vector3(6f, 2f, 2f), tip.LossyScale);
    }

    [Fact]
    public void World_values_set_on_a_child_read_back_as_set_and_local_values_are_worked_out_from_them()
    {
        Transform truck = engine.CreateObject("Truck").Transform;
        truck.LocalPosition = new Vector3(-3f, 5f, 1f);
        truck.LocalEulerAngles = new Vector3(10f, 40f, 25f);
        truck.LocalScale = new Vector3(2f, 0.5f, 4f);
        Transform hose = engine.CreateObject("Hose", truck).Transform;

        // Position is written first and read after the rotation is set, so turning the hose must
        // not shift it.
        hose.Position = new Vector3(7f, -2f, 3f);
        hose.EulerAngles = new Vector3(30f, 200f, 330f);

        AssertClose(new Vector3(7f, -2f, 3f), hose.Position);
        AssertClose(new Vector3(30f, 200f, 330f), hose.EulerAngles);
        AssertClose(hose.Position, truck.TransformPoint(hose.LocalPosition));
        AssertClose(hose.LocalPosition, truck.InverseTransformPoint(hose.Position));
        // Two equal unit quaternions have a dot product of 1, so this checks that parent rotation
        // times local rotation gives the world rotation.
        Assert.True(Quaternion.Dot(truck.Rotation * hose.LocalRotation, hose.Rotation) > 1f - Tolerance);
    }

    /// <summary>
    /// Angles outside the range come back by whole turns: -30 as 330, 400 as 40 and 370 as 10.
    /// </summary>
    [Theory]
    [InlineData(0f, 180f, 0f, 0f, 180f, 0f)]
    [InlineData(0f, 0f, -30f, 0f, 0f, 330f)]
    [InlineData(-45f, 0f, 0f, 315f, 0f, 0f)]
    [InlineData(20f, 400f, 370f, 20f, 40f, 10f)]
    [InlineData(30f, 120f, 250f, 30f, 120f, 250f)]
    public void Euler_angles_read_back_between_0_and_360(float x, float y, float z, float readX, float readY, float readZ)
    {
        Transform wheel = engine.CreateObject("Wheel").Transform;

        wheel.EulerAngles = new Vector3(x, y, z);

        AssertAngles(new Vector3(readX, readY, readZ), wheel.EulerAngles);
        // The wheel has no parent, so its local and world angles must agree.
        AssertAngles(new Vector3(readX, readY, readZ), wheel.LocalEulerAngles);
    }

    [Fact]
    public void Euler_angles_turn_about_z_then_x_then_y()
    {
        Transform arm = engine.CreateObject("Arm").Transform;

        // The arm's x axis goes up, then forward, then back to the right. Turning about y, x and z
        // in that order would leave it pointing left, so the result tells the orders apart.
        arm.EulerAngles = new Vector3(90f, 90f, 90f);

        // z turns right to up, x turns up to forward, y turns forward to right.
        AssertClose(Vector3.UnitX, arm.Right);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reparenting_keeps_the_world_place_unless_told_otherwise(bool keepWorldPosition)
    {
        Transform truck = engine.CreateObject("Truck").Transform;
        truck.LocalPosition = new Vector3(4f, 1f, 0f);
        truck.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        truck.LocalScale = new Vector3(2f, 2f, 1f);
        Transform cone = engine.CreateObject("Cone").Transform;
        cone.LocalPosition = new Vector3(6f, 3f, 0f);
        cone.LocalEulerAngles = new Vector3(0f, 0f, 120f);

        cone.SetParent(truck, keepWorldPosition);

        if (keepWorldPosition)
        {
            AssertClose(new Vector3(6f, 3f, 0f), cone.Position);
            AssertAngles(new Vector3(0f, 0f, 120f), cone.EulerAngles);
            AssertClose(Vector3.One, cone.LossyScale);
            // The cone lies (2, 2, 0) from the truck; undoing the quarter turn gives (2, -2, 0),
            // and halving for the truck's scale gives (1, -1, 0).
            AssertClose(new Vector3(1f, -1f, 0f), cone.LocalPosition);
        }
        else
        {
            // The local numbers stay and the world place moves: (6, 3, 0) is doubled to (12, 6,
            // 0), turned to (-6, 12, 0) and moved to (-2, 13, 0).
            AssertClose(new Vector3(6f, 3f, 0f), cone.LocalPosition);
            AssertClose(truck.TransformPoint(new Vector3(6f, 3f, 0f)), cone.Position);
        }
    }

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"Expected {expected}, got {actual}");

    private static void AssertAngles(Vector3 expected, Vector3 actual)
    {
        // The range is checked separately because the comparison below ignores whole turns and
        // would accept 360 for 0.
        foreach (float a in (float[])[actual.X, actual.Y, actual.Z])
        {
            Assert.InRange(a, 0f, 359.9999f);
        }

        // Rounding can turn an expected 0 into 359.9995, which is only 0.0005 away the short way
        // round.
        Assert.True(
            MathF.Abs(Angles.ShortestDelta(expected.X, actual.X)) < 1e-3f
            && MathF.Abs(Angles.ShortestDelta(expected.Y, actual.Y)) < 1e-3f
            && MathF.Abs(Angles.ShortestDelta(expected.Z, actual.Z)) < 1e-3f,
            $"Expected {expected}, got {actual}");
    }
}
