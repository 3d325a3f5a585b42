namespace RescueCrew.Platform.Core;

/// <summary>What the game may ask about the machine and the installed program. The desktop fills it in at start.</summary>
public sealed class DeviceInfo
{
    /// <summary>The machine's memory; 0 until the desktop has set it.</summary>
    public int MemoryMegabytes { get; set; }

    public string ApplicationIdentifier { get; set; } = "";
}
