/*
 * Positions are written through transforms, by hand or by a tween, and the tests check that the
 * physics bodies go along. Dynamic bodies are expected to jump to the new place with their
 * velocity untouched, while kinematic platforms push or carry what they meet. PlatformAndBox lays
 * out the platform tests and lets the box settle before the tween starts.
 */
using System.Numerics;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Physics;
using RescueCrew.Platform.Tweening;

namespace RescueCrew.Platform.Tests.Physics;

/// <summary>Scripts and tweens move bodies through their transforms; the bodies follow.</summary>
public sealed class TransformDrivenTests
{
    private readonly PhysicsStage stage = new();

    [Fact]
    public void A_tween_moving_a_dynamic_bodys_transform_moves_the_body()
    {
        stage.Physics.Gravity = Vector2.Zero;
        Rigidbody2D box = stage.Box("Box", 0f, 0f);
        Rigidbody2D wall = stage.Box("Wall", 6f, 0f, width: 0.2f, height: 4f, type: BodyType2D.Static);

        box.Transform.TweenMove(new Vector3(5f, 0f, 0f), 1f);
        // The tween takes 1 s, and the rest of the time shows that the body stays at its goal. At
        // x = 5 the box ends at 5.5, short of the wall's face at 5.9.
        stage.Run(1.2f);

        Assert.Equal(new Vector2(5f, 0f), PhysicsStage.Where(box));
        Assert.Same(box.SceneObject.GetComponent<BoxCollider2D>(), stage.Physics.OverlapPoint(new Vector2(5f, 0f)));
        Assert.Null(stage.Physics.OverlapPoint(Vector2.Zero));
        // Being moved by its transform must not leave the body with a speed that would carry it
        // on.
        Assert.Equal(Vector2.Zero, box.Velocity);
        Assert.Equal(6f, wall.Transform.Position.X);
    }

    [Fact]
    public void Moved_by_a_script_a_falling_body_jumps_there_and_keeps_falling_as_fast()
    {
        Rigidbody2D box = stage.Box("Box", 0f, 0f);
        stage.Steps(25);
        Vector2 velocity = box.Velocity;

        box.Transform.Position = new Vector3(-3f, 10f, 0f);
        stage.Steps(1);

        Assert.Equal(-3f, box.Transform.Position.X);
        // The speed after 25 steps is about −4.9. The next step adds 9.81 · 0.02 to it and then
        // moves the body by 0.02 s of the new speed, so it lands near 9.9.
        Assert.Equal(10f + ((velocity.Y - (9.81f * PhysicsStage.Step)) * PhysicsStage.Step), box.Transform.Position.Y, 1e-3f);
    }

    [Theory]
    [InlineData(3f, 0f, 1.48f, 20f)]
    [InlineData(0f, 2f, 0.98f, 1.05f)]
    public void A_kinematic_platform_moved_by_a_tween_pushes_a_box_in_its_way(float moveX, float moveY, float leastApart, float mostApart)
    {
        // Beside the platform on the ground when it goes sideways (struck, the box may slide on ahead), on its top when it goes up.
        Vector2 move = new(moveX, moveY);
        (Rigidbody2D platform, Rigidbody2D box) = PlatformAndBox(boxOnTop: moveY > 0f);

        platform.Transform.TweenMove(new Vector3(move, 0f), 1f);
        stage.Run(1.5f);

        Vector2 apart = PhysicsStage.Where(box) - PhysicsStage.Where(platform);
        Assert.Equal(move, PhysicsStage.Where(platform));
        // Measures the distance along the direction of the move. The middles of touching boxes are
        // 1 + 0.5 = 1.5 apart sideways and 0.5 + 0.5 = 1 apart upwards; the lower bounds allow
        // 0.02 of overlap.
        Assert.InRange(Vector2.Dot(apart, Vector2.Normalize(move)), leastApart, mostApart);
        Assert.Equal(Vector2.Zero, platform.Velocity);
    }

    [Fact]
    public void A_kinematic_platform_moved_sideways_carries_a_box_on_its_top()
    {
        (Rigidbody2D platform, Rigidbody2D box) = PlatformAndBox(boxOnTop: true);

        // Frames one fixed step long: at 60 frames a second against 50 steps the platform would go in uneven strides,
        // and what rides on it by friction would slip.
        platform.Transform.TweenMove(new Vector3(3f, 0f, 0f), 3f).SetEase(Ease.InOutQuad);
        // 175 steps are 3.5 s, half a second more than the tween. Its easing speeds up and slows
        // down at 4 · 3 / 3² ≈ 1.33 m/s², which friction has to pass on to the box.
        stage.Steps(175);

        Assert.Equal(3f, platform.Transform.Position.X);
        Assert.Equal(3f, box.Transform.Position.X, 0.05f);
    }

    private (Rigidbody2D Platform, Rigidbody2D Box) PlatformAndBox(bool boxOnTop)
    {
        // The ground's top is level with the platform's bottom, so a box beside the platform
        // stands at the same height as it.
        stage.Ground(top: -0.5f);
        Rigidbody2D platform = stage.Box("Platform", 0f, 0f, width: 2f, height: 1f, type: BodyType2D.Kinematic);
        // On top the box starts 0.02 above the platform; beside it there is a gap of 0.05 to the
        // platform's side at x = 1.
        Rigidbody2D box = boxOnTop ? stage.Box("Box", 0f, 1.02f) : stage.Box("Box", 1.55f, 0.02f);
        stage.Run(0.5f);
        return (platform, box);
    }

    [Fact]
    public void Children_of_a_body_follow_it_as_children_do()
    {
        Rigidbody2D box = stage.Box("Box", 0f, 0f);
        SceneObject flag = stage.Engine.CreateObject("Flag", box.Transform);
        flag.Transform.LocalPosition = new Vector3(0f, 1f, 0f);

        stage.Steps(25);

        // The box falls without turning, so the flag, which has no body of its own, stays exactly
        // 1 m above it.
        Assert.Equal(box.Transform.Position + Vector3.UnitY, flag.Transform.Position);
    }
}
