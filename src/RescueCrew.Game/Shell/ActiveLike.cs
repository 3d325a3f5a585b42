using RescueCrew.Platform.Core;

namespace RescueCrew.Game.Shell;

/// <summary>Keeps a widget shown exactly while a world object is, so a gauge goes with the equipment it belongs to.</summary>
public sealed class ActiveLike : Component
{
    public SceneObject? source;
    public SceneObject? follower;

    protected override void LateUpdate()
    {
        if (source != null && follower != null && follower.ActiveSelf != source.ActiveSelf)
        {
            follower.SetActive(source.ActiveSelf);
        }
    }
}
