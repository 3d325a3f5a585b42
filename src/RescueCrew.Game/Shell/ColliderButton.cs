using RescueCrew.Platform.Core;
using RescueCrew.Platform.Input;

namespace RescueCrew.Game.Shell;

/// <summary>Turns a world object's collider into a button: a press sends the named message to the receiver.</summary>
public sealed class ColliderButton : Component, IPointerDownHandler
{
    public SceneObject? targetObject;
    public string methodName = string.Empty;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (targetObject is { IsDestroyed: false } receiver && methodName.Length > 0)
        {
            receiver.SendMessage(methodName);
        }
    }
}
