namespace RescueCrew.Platform.Input;

/// <summary>The keys the game listens to; arrow keys, WASD and a gamepad all come in as these.</summary>
public enum GameKey
{
    Left,
    Right,
    Up,
    Down,
    Action,
    Back,
}
