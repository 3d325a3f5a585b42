using RescueCrew.Platform.Core;
using RescueCrew.Platform.Input;

namespace RescueCrew.Game.Shell;

/// <summary>Turns a world object's collider into a button: a press sends the named message to the receiver.</summary>
public sealed class ColliderButton : Component, IPointerDownHandler
{
    public SceneObject? TargetObject;
    public string MethodName = string.Empty;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (TargetObject is { IsDestroyed: false } receiver && MethodName.Length > 0)
        {
            receiver.SendMessage(MethodName);
        }
    }
}
