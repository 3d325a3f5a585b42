using RescueCrew.Platform.Core;
using RescueCrew.Platform.Input;

namespace RescueCrew.Game.Kits.Driving;

/// <summary>
/// Drives with the keys and a gamepad through the same operations as the pedals: right (or up) is the
/// accelerator, left is reverse, down (or the action button) the brake. Only while the pedals are shown.
/// </summary>
public sealed class KeyboardDriving : Component
{
    public MainController? Controller;
    public SceneObject? Pedals;

    protected override void Update()
    {
        if (Controller is not { } main || Pedals is not { ActiveInHierarchy: true })
        {
            return;
        }

        KeyboardInput keys = Engine.Keys;
        if (keys.WentDown(GameKey.Right) || keys.WentDown(GameKey.Up))
        {
            main.AcceleratorPressed();
        }
        else if (keys.WentDown(GameKey.Left))
        {
            main.BackPressed();
        }

        if ((keys.CameUp(GameKey.Right) || keys.CameUp(GameKey.Up) || keys.CameUp(GameKey.Left))
            && !keys.IsHeld(GameKey.Right) && !keys.IsHeld(GameKey.Up) && !keys.IsHeld(GameKey.Left))
        {
            main.AcceleratorUp();
        }

        if (keys.WentDown(GameKey.Down) || keys.WentDown(GameKey.Action))
        {
            main.BrakePressed();
        }
        else if ((keys.CameUp(GameKey.Down) || keys.CameUp(GameKey.Action)) && !keys.IsHeld(GameKey.Down) && !keys.IsHeld(GameKey.Action))
        {
            main.BreakUp();
        }
    }
}
