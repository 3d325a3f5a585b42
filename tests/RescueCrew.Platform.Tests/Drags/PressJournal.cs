using RescueCrew.Platform.Core;
using RescueCrew.Platform.Input;

namespace RescueCrew.Platform.Tests.Drags;

/// <summary>Writes each press, hold and release of its world object into the journal, with the object's name.</summary>
internal sealed class PressJournal : Component, IWorldPressHandler
{
    public List<string> Journal { get; set; } = [];

    public void OnPress() => Journal.Add($"{Name} press");

    public void OnHold() => Journal.Add($"{Name} hold");

    public void OnRelease() => Journal.Add($"{Name} release");
}
