using RescueCrew.Platform.Core;

namespace RescueCrew.Platform.Tests.Core;

/// <summary>A scene's one-of-a-kind service, claiming its static reference in Awake the way the game's managers do.</summary>
internal sealed class SoundService : Component
{
    public bool Claimed { get; private set; }

    protected internal override void Awake()
    {
        if (!Engine.Services.ClaimOrDestroy(this))
        {
            return;
        }

        Claimed = true;
    }
}
