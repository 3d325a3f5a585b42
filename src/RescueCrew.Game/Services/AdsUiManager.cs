using RescueCrew.Platform.Core;

namespace RescueCrew.Game.Services;

/// <summary>Gives each rewarded button of its list a unique name, which is also its unlock key in the saved progress.</summary>
public sealed class AdsUiManager : Component
{
    public List<SceneObject> RewardedObjects = [];
    public string FirstNameOfRew = string.Empty;

    protected override void Awake()
    {
        for (int i = 0; i < RewardedObjects.Count; i++)
        {
            RewardedObjects[i].Name = FirstNameOfRew + i;
        }
    }
}
