using RescueCrew.Platform.Core;

namespace RescueCrew.Platform.Tests.Routines;

/// <summary>A component that does nothing itself, so that routines can be owned and started from tests.</summary>
internal sealed class RoutineHost : Component
{
}
