using RescueCrew.Game.Flow;
using RescueCrew.Platform.Core;

namespace RescueCrew.Game.Services;

/// <summary>Switches rewarded videos off for good on a device with little memory.</summary>
public sealed class AdsIds : Component
{
    public const int LowMemoryMegabytes = 1024;


    protected override void Awake()
    {
        if (Engine.Device.MemoryMegabytes <= LowMemoryMegabytes)
        {
            Engine.Preferences.SetInt(PreferenceKeys.AdsStop, 1);
        }

        if (Engine.Services.ClaimOrDestroy(this))
        {
            Engine.DontDestroyOnLoad(SceneObject);
        }
    }
}
