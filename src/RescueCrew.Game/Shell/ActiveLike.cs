using RescueCrew.Platform.Core;

namespace RescueCrew.Game.Shell;

/// <summary>Keeps a widget shown exactly while a world object is, so a gauge goes with the equipment it belongs to.</summary>
public sealed class ActiveLike : Component
{
    public SceneObject? Source;
    public SceneObject? Follower;

    protected override void LateUpdate()
    {
        if (Source != null && Follower != null && Follower.ActiveSelf != Source.ActiveSelf)
        {
            Follower.SetActive(Source.ActiveSelf);
        }
    }
}
