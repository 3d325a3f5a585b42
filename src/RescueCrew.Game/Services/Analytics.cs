using RescueCrew.Platform.Core;

namespace RescueCrew.Game.Services;

/// <summary>Starts the usage analytics service, which gathers its standard figures by itself.</summary>
public sealed class Analytics : Component
{

    protected override void Awake()
    {
        if (!Engine.Services.ClaimOrDestroy(this))
        {
            return;
        }

        Engine.DontDestroyOnLoad(SceneObject);
        Engine.OutsideServices.Usage.Initialize();
    }
}
