using RescueCrew.Platform.Core;

namespace RescueCrew.Game.Kits.Fires;

/// <summary>A place along a helicopter's way that still wants the helicopter: a child on a roof, a fire in the woods.</summary>
public interface IWaitingSpot
{
    Transform Transform { get; }

    bool IsWaiting { get; }
}
