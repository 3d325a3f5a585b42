using System.Numerics;
using RescueCrew.Game.Kits.Driving;
using RescueCrew.Game.Kits.Hints;
using RescueCrew.Platform.Audio;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Physics;

namespace RescueCrew.Game.Tests.Kits.Driving;

/// <summary>
/// The floating car of <see cref="CarRig"/> between two walls, a little room before each, with the driving controls'
/// parts the pedal hint looks at: the gas and reverse pedals, the hand on the gas with its line, and the parking bar.
/// </summary>
internal sealed class PedalHintRig
{
    public const string GasLine = "say_gas_pedal";

    public PedalHintRig(bool placeBehind)
    {
        Car = new CarRig();
        Engine engine = Car.Engine;
        foreach (float x in new[] { -2.5f, 2.5f })
        {
            SceneObject wall = engine.CreateObject("Wall");
            wall.Transform.Position = new Vector3(x, 0f, 0f);
            wall.AddComponent<BoxCollider2D>(b => b.Size = new Vector2(1f, 6f));
        }

        SceneObject controls = engine.CreateObject("Controls");
        Gas = engine.CreateObject("GasPedal", controls.Transform).Transform;
        Reverse = engine.CreateObject("ReversePedal", controls.Transform).Transform;
        SceneObject hint = engine.CreateObject("NextPedalHint", Gas);
        hint.SetActive(false);
        HintKit.Speak(hint, new AudioClip(GasLine, 1f));
        SceneObject bar = engine.CreateObject("ParkingProgress");
        bar.SetActive(false);
        Main = engine.CreateObject("Driving").AddComponent<MainController>(m => (m.Vehicle, m.ControlsUi, m.ParkingProgObject) = (Car.Car, controls, bar));
        Hint = engine.CreateObject("Hints").AddComponent<PedalHint>(h =>
            (h.Main, h.Pedal, h.ReversePedal, h.Hint, h.IsPlaceBehind) = (Main, Gas, Reverse, hint, _ => placeBehind));
    }

    public CarRig Car { get; }

    public MainController Main { get; }

    public PedalHint Hint { get; }

    public Transform Gas { get; }

    public Transform Reverse { get; }

    /// <summary>The pedal under the hand, or null while no hand shows.</summary>
    public string? HandOn => Hint.Hint is { ActiveSelf: true } hand ? hand.Transform.Parent?.SceneObject.Name : null;

    /// <summary>Nothing holds the floating car where it is let go: it is stopped there, as the road would stop it.</summary>
    public void Stop()
    {
        foreach (Rigidbody2D body in new[] { Car.Body, CarRig.WheelBody(Car.BackWheel), CarRig.WheelBody(Car.FrontWheel) })
        {
            body.Velocity = Vector2.Zero;
        }
    }

    public void Run(float seconds) => Car.Steps((int)MathF.Round(seconds / EngineTime.FixedDeltaTime));
}
