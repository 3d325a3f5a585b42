using RescueCrew.Platform.Core;

namespace RescueCrew.Platform.Tests.Core;

/// <summary>Answers the "Pop" message; its other methods are ones a message must not reach.</summary>
internal sealed class Popper : Component
{
    public int Pops { get; private set; }

    public void Pop() => Pops++;

    public void PopAt(int times) => Pops += times;

    internal void Hidden() => Pops++;
}
