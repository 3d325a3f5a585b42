using System.Numerics;
using RescueCrew.Platform.Core;

namespace RescueCrew.Platform.Input;

/// <summary>
/// Which of the game's keys are held. The window (or the driver) reports the held keys every frame; at the
/// start of the frame the engine works out which went down and which came up since the last one.
/// </summary>
public sealed class KeyboardInput : EngineSystem
{
    private readonly bool[] reported = new bool[Enum.GetValues<GameKey>().Length];
    private readonly bool[] held = new bool[Enum.GetValues<GameKey>().Length];
    private readonly bool[] heldBefore = new bool[Enum.GetValues<GameKey>().Length];

    private Vector2 reportedStick;

    /// <summary>Where the gamepad's stick points, x right and y up, each -1..1; zero without a gamepad.</summary>
    public Vector2 Stick { get; private set; }

    /// <summary>Reports the gamepad stick (x right, y up) for the coming frame.</summary>
    public void ReportStick(Vector2 stick) => reportedStick = stick;

    /// <summary>Reports a key as held (or not) for the coming frame.</summary>
    public void Report(GameKey key, bool isHeld) => reported[(int)key] = isHeld;

    public bool IsHeld(GameKey key) => held[(int)key];

    public bool WentDown(GameKey key) => held[(int)key] && !heldBefore[(int)key];

    public bool CameUp(GameKey key) => !held[(int)key] && heldBefore[(int)key];

    protected internal override void OnInput()
    {
        Array.Copy(held, heldBefore, held.Length);
        Array.Copy(reported, held, held.Length);
        Stick = reportedStick;
    }
}
