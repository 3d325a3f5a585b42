/*
 * Compares version numbers taken before and after an action on a small tree: the truck holds the
 * ladder and the wheel, and the ladder holds the bucket. Acting on the ladder shows the effect on
 * a parent, a sibling and a child at once. The tests ask only whether a number changed, not by how
 * much.
 */
using System.Numerics;
using RescueCrew.Platform.Core;

namespace RescueCrew.Platform.Tests.Core;

/// <summary>A transform's version moves on whenever its place in the world may have changed, and only then.</summary>
public sealed class TransformVersionTests
{
    private readonly Engine engine = TestEngine.Create();
    private readonly Transform truck;
    private readonly Transform ladder;
    private readonly Transform bucket;
    private readonly Transform wheel;

    public TransformVersionTests()
    {
        truck = engine.CreateObject("Truck").Transform;
        ladder = engine.CreateObject("Ladder", truck).Transform;
        bucket = engine.CreateObject("Bucket", ladder).Transform;
        wheel = engine.CreateObject("Wheel", truck).Transform;
    }

    /// <summary>
    /// These names select the branches in Write; "scale" has no case of its own and is handled by
    /// the default.
    /// </summary>
    public static TheoryData<string> Writes => ["position", "local position", "rotation", "local rotation", "euler angles", "scale"];

    [Theory]
    [MemberData(nameof(Writes))]
    public void A_write_moves_on_the_versions_of_the_transform_and_everything_below_it_and_nothing_else(string write)
    {
        (int truckWas, int ladderWas, int bucketWas, int wheelWas) = (truck.Version, ladder.Version, bucket.Version, wheel.Version);

        Write(ladder, write);

        Assert.Equal(truckWas, truck.Version);
        Assert.Equal(wheelWas, wheel.Version);
        Assert.NotEqual(ladderWas, ladder.Version);
        Assert.NotEqual(bucketWas, bucket.Version);
    }

    [Fact]
    public void Reading_world_values_leaves_the_version_alone()
    {
        int was = bucket.Version;

        // The sum is thrown away; it is there only to call each getter.
        _ = bucket.Position + bucket.LossyScale + bucket.EulerAngles + bucket.Right;
        _ = bucket.Rotation;

        Assert.Equal(was, bucket.Version);
    }

    [Fact]
    public void A_change_of_parent_moves_on_the_version_below_it()
    {
        int bucketWas = bucket.Version;
        // Only the ladder is moved, but the bucket is watched, because a new parent higher up can
        // change its world place too.
        ladder.SetParent(wheel, keepWorldPosition: false);
        Assert.NotEqual(bucketWas, bucket.Version);

        // Taken again so that the second move is judged on its own.
        bucketWas = bucket.Version;
        // The world position is kept by default here, yet the version must still move on.
        ladder.SetParent(null);
        Assert.NotEqual(bucketWas, bucket.Version);
    }

    /// <summary>
    /// Rotations are given in radians as quaternions and in degrees as Euler angles; each write
    /// gives the ladder a value other than its starting one.
    /// </summary>
    private static void Write(Transform t, string write)
    {
        switch (write)
        {
            case "position":
                t.Position = new Vector3(1f, 2f, 0f);
                break;
            case "local position":
                t.LocalPosition = new Vector3(1f, 2f, 0f);
                break;
            case "rotation":
                t.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f);
                break;
            case "local rotation":
                t.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f);
                break;
            case "euler angles":
                t.LocalEulerAngles = new Vector3(0f, 0f, 30f);
                break;
            default:
                t.LocalScale = new Vector3(2f, 2f, 1f);
                break;
        }
    }
}
