using System.Diagnostics;
using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Physics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace RescueCrew.Bench;

/// <summary>
/// The engine's physics step (colliders, transform sync, per-body forces, contact reports) against Aether stepping the
/// same bodies by itself, for two line-ups about what a busy driving scene holds: rows of boxes settling on a long road,
/// and side-view cars on sprung wheels, some driving along the road and some standing.
/// </summary>
internal static class PhysicsComparison
{
    private const int Warmup = 300, Steps = 3000;
    private const float Step = EngineTime.FixedDeltaTime;
    private static readonly TimeSpan RehearsalTime = TimeSpan.FromSeconds(0.5);

    public static void Print()
    {
        Compare($"{Boxes.Count} boxes settling on a road", Boxes.InEngine, Boxes.Alone);
        Compare($"{Cars.Driving} cars driving and {Cars.Standing} standing on a road, a body on two sprung wheels each", Cars.InEngine, Cars.Alone);
    }

    private static void Compare(string lineUp, Func<Engine> inEngine, Func<World> alone)
    {
        Console.WriteLine($"Physics step: {lineUp}, {Steps} fixed steps of {Step} s, medians of {InTurn.Runs} runs in turn");
        Rehearse(() => inEngine().Step);
        Rehearse(() => alone().Step);
        double[] seconds = InTurn.Medians([() => Time(inEngine().Step), () => Time(alone().Step)]);
        (double engineSeconds, double aloneSeconds) = (seconds[0], seconds[1]);
        Console.WriteLine($"  engine physics steps per second {Steps / engineSeconds,9:0}");
        Console.WriteLine($"  Aether alone steps per second   {Steps / aloneSeconds,9:0}");
        Console.WriteLine($"  engine / Aether alone           {engineSeconds / aloneSeconds,9:0.00}x   (target at most 1.3)");
    }

    /// <summary>
    /// Runs copies of the line-up for a while before any is timed. The JIT optimises hot code only after it has run some
    /// time, and the two sides call different code: a first run would measure how soon each side's code was optimised.
    /// </summary>
    private static void Rehearse(Func<Action<float>> build)
    {
        var rehearsal = Stopwatch.StartNew();
        do
        {
            Run(build(), Warmup + Steps);
        }
        while (rehearsal.Elapsed < RehearsalTime);
    }

    /// <summary>The seconds that <see cref="Steps"/> steps of a line-up built afresh take after <see cref="Warmup"/>.</summary>
    private static double Time(Action<float> step)
    {
        Run(step, Warmup);
        var clock = Stopwatch.StartNew();
        Run(step, Steps);
        return clock.Elapsed.TotalSeconds;
    }

    private static void Run(Action<float> step, int steps)
    {
        for (int i = 0; i < steps; i++)
        {
            step(Step);
        }
    }

    private static AetherVector2 Aether(Vector2 v) => new(v.X, v.Y);

    private static Engine NewEngine() => new(new EngineOptions { RandomSeed = 1 });

    private static World NewWorld() => new(new AetherVector2(0f, -9.81f));

    /// <summary>A static box, its top at height 0.</summary>
    private static void Road(Engine engine, float width)
    {
        SceneObject road = engine.CreateObject("Road");
        road.Transform.LocalPosition = new Vector3(0f, -0.5f, 0f);
        road.AddComponent<BoxCollider2D>(b => b.Size = new Vector2(width, 1f));
    }

    private static void Road(World world, float width) =>
        world.CreateBody(new AetherVector2(0f, -0.5f), 0f, BodyType.Static).CreateRectangle(width, 1f, 1f, AetherVector2.Zero);

    /// <summary>Rows of boxes two units apart that soon fall asleep where they land.</summary>
    private static class Boxes
    {
        public const int Columns = 30, Rows = 5, Count = Columns * Rows;
        private const float Size = 0.8f, Density = 1f, RoadWidth = 80f;

        public static Engine InEngine()
        {
            Engine engine = NewEngine();
            Road(engine, RoadWidth);
            foreach (Vector2 middle in Middles())
            {
                SceneObject box = engine.CreateObject("Box");
                box.Transform.LocalPosition = new Vector3(middle, 0f);
                box.AddComponent<BoxCollider2D>(b => { b.Size = new Vector2(Size, Size); b.Density = Density; });
                box.AddComponent<Rigidbody2D>();
            }

            return engine;
        }

        public static World Alone()
        {
            World world = NewWorld();
            Road(world, RoadWidth);
            foreach (Vector2 middle in Middles())
            {
                world.CreateBody(Aether(middle), 0f, BodyType.Dynamic).CreateRectangle(Size, Size, Density, AetherVector2.Zero);
            }

            return world;
        }

        private static IEnumerable<Vector2> Middles()
        {
            for (int row = 0; row < Rows; row++)
            {
                for (int column = 0; column < Columns; column++)
                {
                    yield return new Vector2((column - (Columns / 2f)) * 2f, (Size / 2f) + (row * (Size + 0.05f)));
                }
            }
        }
    }

    /// <summary>
    /// Cars built as the game's drivable vehicles are (DrivableVehicles): under a root object, a box body of 3 kg over two
    /// wheels of 0.6 kg on wheel joints of 5 Hz and 0.8 damping, at the ambulance's size on the road. The driving ones run
    /// their wheel motors all the same speed, one behind another, so they never meet; the standing ones fall asleep.
    /// </summary>
    private static class Cars
    {
        public const int Driving = 4, Standing = 4;
        private const float RoadWidth = 600f, Gap = 6f, BodyMass = 3f, WheelMass = 0.6f, WheelRadius = 0.36f;
        private const float Frequency = 5f, DampingRatio = 0.8f, MotorDegreesPerSecond = -360f, MotorTorque = 20f;
        private static readonly Vector2 BodySize = new(3.6f, 1.1f), BodyOffset = new(0f, 0.18f);
        private static readonly Vector2[] Axles = [new(-1.1f, -0.61f), new(1.1f, -0.61f)];

        public static Engine InEngine()
        {
            Engine engine = NewEngine();
            Road(engine, RoadWidth);
            foreach ((Vector2 at, bool drives) in Places())
            {
                SceneObject root = engine.CreateObject("Car");
                SceneObject body = engine.CreateObject("Body", root.Transform);
                body.Transform.Position = new Vector3(at, 0f);
                body.AddComponent<BoxCollider2D>(b => (b.Size, b.Offset) = (BodySize, BodyOffset));
                Rigidbody2D rb = body.AddComponent<Rigidbody2D>(r => (r.Mass, r.AngularDrag) = (BodyMass, 2f));
                foreach (Vector2 axle in Axles)
                {
                    SceneObject tyre = engine.CreateObject("Tyre", root.Transform);
                    tyre.Transform.Position = new Vector3(at + axle, 0f);
                    tyre.AddComponent<CircleCollider2D>(c => (c.Radius, c.Friction) = (WheelRadius, 1.2f));
                    Rigidbody2D wheel = tyre.AddComponent<Rigidbody2D>(r => r.Mass = WheelMass);
                    body.AddComponent<WheelJoint2D>(j =>
                    {
                        (j.ConnectedBody, j.Anchor, j.Frequency, j.DampingRatio) = (wheel, axle, Frequency, DampingRatio);
                        (j.UseMotor, j.MotorSpeed, j.MaxMotorTorque) = (drives, MotorDegreesPerSecond, MotorTorque);
                    });
                }
            }

            return engine;
        }

        public static World Alone()
        {
            World world = NewWorld();
            Road(world, RoadWidth);
            foreach ((Vector2 at, bool drives) in Places())
            {
                Body body = world.CreateBody(Aether(at), 0f, BodyType.Dynamic);
                body.CreateRectangle(BodySize.X, BodySize.Y, BodyMass / (BodySize.X * BodySize.Y), Aether(BodyOffset));
                body.AngularDamping = 2f;
                foreach (Vector2 axle in Axles)
                {
                    Body wheel = world.CreateBody(Aether(at + axle), 0f, BodyType.Dynamic);
                    wheel.CreateCircle(WheelRadius, WheelMass / (MathF.PI * WheelRadius * WheelRadius)).Friction = 1.2f;
                    world.Add(new WheelJoint(body, wheel, wheel.Position, new AetherVector2(0f, 1f), useWorldCoordinates: true)
                    {
                        Frequency = Frequency,
                        DampingRatio = DampingRatio,
                        MotorEnabled = drives,
                        MotorSpeed = MotorDegreesPerSecond * MathF.PI / 180f,
                        MaxMotorTorque = MotorTorque,
                    });
                }
            }

            return world;
        }

        /// <summary>The standing cars at the back of the road, the driving ones ahead of them.</summary>
        private static IEnumerable<(Vector2 At, bool Drives)> Places()
        {
            float height = -Axles[0].Y + WheelRadius;
            for (int i = 0; i < Standing + Driving; i++)
            {
                yield return (new Vector2((-RoadWidth / 2f) + 10f + (i * Gap), height), i >= Standing);
            }
        }
    }
}
