using System.Runtime.InteropServices;
using RescueCrew.Platform.Core;

namespace RescueCrew.Desktop;

/// <summary>
/// Pictures pass through the C allocator in blocks of megabytes: each read back, its smaller copies, the graphics
/// driver's copy of each texture. Once such a block is freed, glibc raises the size from which blocks get a mapping of
/// their own and keeps later ones in its heaps, one heap per worker thread, where freed pictures stay resident.
/// Holding that size fixed gives every big block back to the system the moment it is freed.
/// </summary>
internal static partial class NativeAllocator
{
    private const int MmapThresholdParameter = -3;
    private const int OwnMappingFromBytes = 512 * 1024;

    public static void GiveBigBlocksBack(EngineLog log)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            if (Mallopt(MmapThresholdParameter, OwnMappingFromBytes) == 0)
            {
                log.Info("The C allocator kept its own setting for big blocks; pictures may hold more memory than they need");
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc (musl, say): its allocator gives big blocks back by itself.
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int Mallopt(int parameter, int value);
}
