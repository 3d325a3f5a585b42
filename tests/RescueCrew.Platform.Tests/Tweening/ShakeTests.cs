/*
 * Records how far a shaking object strays from its start in each frame and checks the size,
 * rhythm, ending and repeatability of those offsets. The Shake helper first sets a known scale and
 * rotation, then starts the tween and samples it for its whole second. Rotation offsets are signed
 * degrees relative to the start rotation, so they can be compared with the strength axis by axis.
 */
using System.Numerics;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Tweening;

namespace RescueCrew.Platform.Tests.Tweening;

public sealed class ShakeTests
{
    private const float ScaleStrength = 0.5f;
    private static readonly Vector3 RotationStrength = new(10f, 20f, 30f);
    private static readonly Quaternion StartRotation = Angles.FromEuler(new Vector3(5f, 40f, 15f));
    private static readonly Vector3 StartScale = new(1f, 2f, 3f);

    [Theory]
    [InlineData("scale", true)]
    [InlineData("scale", false)]
    [InlineData("rotation", true)]
    [InlineData("rotation", false)]
    public void A_shake_stays_within_its_strength_and_ends_on_its_start(string kind, bool fadeOut)
    {
        var world = new TweenWorld();
        Transform siren = world.CreateObject("siren");

        List<Vector3> offsets = Shake(world, siren, kind, fadeOut);

        Vector3 strength = kind == "scale" ? new Vector3(ScaleStrength) : RotationStrength;
        // Without this a shake that never moved would pass the limits below. For scale, some
        // offset must be longer than a quarter of 0.87, about 0.22.
        Assert.Contains(offsets, offset => offset.Length() > strength.Length() / 4f);
        Assert.All(offsets, offset => Assert.True(
            MathF.Abs(offset.X) <= strength.X + 1e-3f && MathF.Abs(offset.Y) <= strength.Y + 1e-3f && MathF.Abs(offset.Z) <= strength.Z + 1e-3f,
            $"{offset} is beyond {strength}"));
        if (kind == "scale")
        {
            Assert.Equal(StartScale, siren.LocalScale);
        }
        else
        {
            // A quaternion and its negative are the same rotation, so the absolute dot product is
            // compared with 1.
            Assert.True(MathF.Abs(Quaternion.Dot(StartRotation, siren.LocalRotation)) > 1f - 1e-6f);
        }
    }

    [Fact]
    public void Without_randomness_each_kick_flips_the_last_one_about_ten_times_a_second_and_fades_away()
    {
        var world = new TweenWorld();
        Transform bell = world.CreateObject("bell");
        bell.TweenShakeRotation(1f, new Vector3(0f, 0f, 20f), vibrato: 10, randomness: 0f);

        List<float> wobble = world.Sample(1f, () => Angles.ShortestDelta(0f, bell.LocalEulerAngles.Z));

        // Samples at exactly zero have no direction; left in, each would count as an extra change
        // of sign.
        List<int> signs = wobble.Select(MathF.Sign).Where(sign => sign != 0).ToList();
        int flips = signs.Zip(signs.Skip(1)).Count(pair => pair.First != pair.Second);
        // Ten kicks in one second have nine changes of direction between them.
        Assert.Equal(9, flips);
        Assert.All(wobble, z => Assert.True(MathF.Abs(z) <= 20f + 1e-3f));
        // Compares the first third of the 60 frames with the last third to show the fading.
        Assert.True(wobble.Take(20).Max(MathF.Abs) > 2f * wobble.Skip(40).Max(MathF.Abs));
        Assert.Equal(0f, wobble[^1], 1e-3f);
    }

    [Fact]
    public void An_engine_with_the_same_seed_shakes_the_same_way_again()
    {
        List<Vector3> Run(int seed)
        {
            var world = new TweenWorld(seed: seed);
            return Shake(world, world.CreateObject("siren"), "scale", fadeOut: true);
        }

        // Each run builds its own world, so the seed is all that the two equal runs share. The
        // offsets are compared without a tolerance.
        Assert.Equal(Run(7), Run(7));
        Assert.NotEqual(Run(7), Run(8));
    }

    /// <summary>Shakes for one second and returns the offset from the start after every frame, in scale units or degrees.</summary>
    private static List<Vector3> Shake(TweenWorld world, Transform transform, string kind, bool fadeOut)
    {
        // The start values must be in place before the tween is made, because the offsets are
        // measured from them and the shake has to end on them.
        transform.LocalScale = StartScale;
        transform.LocalRotation = StartRotation;
        if (kind == "scale")
        {
            transform.TweenShakeScale(1f, ScaleStrength, fadeOut: fadeOut);
            return world.Sample(1f, () => transform.LocalScale - StartScale);
        }

        transform.TweenShakeRotation(1f, RotationStrength, fadeOut: fadeOut);
        // Multiplying by the inverse start rotation leaves only the shake's own turn, in the
        // start's local axes.
        return world.Sample(1f, () => Signed(Angles.ToEuler(Quaternion.Inverse(StartRotation) * transform.LocalRotation)));
    }

    /// <summary>
    /// Brings each angle to its signed form, for example 350 to -10, so that its absolute value is
    /// the size of the turn.
    /// </summary>
    private static Vector3 Signed(Vector3 degrees) =>
        new(Angles.ShortestDelta(0f, degrees.X), Angles.ShortestDelta(0f, degrees.Y), Angles.ShortestDelta(0f, degrees.Z));
}
