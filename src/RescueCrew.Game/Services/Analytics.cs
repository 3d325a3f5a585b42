using RescueCrew.Platform.Core;

namespace RescueCrew.Game.Services;

/// <summary>Starts the usage analytics service, which gathers its standard figures by itself.</summary>
public sealed class Analytics : Component
{
    public static Analytics? Inst
    {
        get => Engine.Current.Statics.Get<Analytics>();
        set => Engine.Current.Statics.Set(value);
    }

    protected override void Awake()
    {
        if (!Engine.Statics.ClaimOrDestroy(this))
        {
            return;
        }

        Engine.DontDestroyOnLoad(SceneObject);
        GameServices.Current.Usage.Initialize();
    }
}
