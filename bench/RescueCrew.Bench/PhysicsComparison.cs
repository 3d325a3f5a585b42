using System.Diagnostics;
using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Physics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace RescueCrew.Bench;

/// <summary>
/// The engine's physics step (colliders, transform sync, per-body forces, contact reports) against Aether stepping the
/// same bodies by itself: rows of boxes settling on a long road, about what a busy driving scene holds.
/// </summary>
internal static class PhysicsComparison
{
    private const int Columns = 30, Rows = 5, Warmup = 300, Steps = 3000;
    private const float Size = 0.8f, Density = 1f, RoadWidth = 80f;

    public static void Print()
    {
        int bodies = Columns * Rows;
        Console.WriteLine($"Physics step: {bodies} boxes settling on a road, {Steps} fixed steps of {EngineTime.FixedDeltaTime} s");

        Engine engine = EngineWorld();
        double engineSeconds = Time(() => engine.Step(EngineTime.FixedDeltaTime));

        World world = BareWorld();
        double bareSeconds = Time(() => world.Step(EngineTime.FixedDeltaTime));

        Console.WriteLine($"  engine physics steps per second {Steps / engineSeconds,9:0}");
        Console.WriteLine($"  Aether alone steps per second   {Steps / bareSeconds,9:0}");
        Console.WriteLine($"  engine / Aether alone           {engineSeconds / bareSeconds,9:0.00}x   (target at most 1.3)");
    }

    private static double Time(Action step)
    {
        for (int i = 0; i < Warmup; i++)
        {
            step();
        }

        var clock = Stopwatch.StartNew();
        for (int i = 0; i < Steps; i++)
        {
            step();
        }

        return clock.Elapsed.TotalSeconds;
    }

    private static IEnumerable<Vector2> BoxMiddles()
    {
        for (int row = 0; row < Rows; row++)
        {
            for (int column = 0; column < Columns; column++)
            {
                yield return new Vector2((column - (Columns / 2f)) * 2f, (Size / 2f) + (row * (Size + 0.05f)));
            }
        }
    }

    private static Engine EngineWorld()
    {
        var engine = new Engine(new EngineOptions { RandomSeed = 1 });
        SceneObject road = engine.CreateObject("Road");
        road.Transform.LocalPosition = new Vector3(0f, -0.5f, 0f);
        road.AddComponent<BoxCollider2D>(b => b.Size = new Vector2(RoadWidth, 1f));
        foreach (Vector2 middle in BoxMiddles())
        {
            SceneObject box = engine.CreateObject("Box");
            box.Transform.LocalPosition = new Vector3(middle, 0f);
            box.AddComponent<BoxCollider2D>(b => { b.Size = new Vector2(Size, Size); b.Density = Density; });
            box.AddComponent<Rigidbody2D>();
        }

        return engine;
    }

    private static World BareWorld()
    {
        var world = new World(new AetherVector2(0f, -9.81f));
        Body road = world.CreateBody(new AetherVector2(0f, -0.5f), 0f, BodyType.Static);
        road.CreateRectangle(RoadWidth, 1f, 1f, AetherVector2.Zero);
        foreach (Vector2 middle in BoxMiddles())
        {
            Body box = world.CreateBody(new AetherVector2(middle.X, middle.Y), 0f, BodyType.Dynamic);
            box.CreateRectangle(Size, Size, Density, AetherVector2.Zero);
        }

        return world;
    }
}
