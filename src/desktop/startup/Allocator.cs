using System.Runtime.InteropServices;

namespace Amberlane.Desktop;

/// <summary>
/// How the C library hands out the memory of decoded pictures. By default it may keep what a closed book's pictures
/// freed, in the pools of the threads that decoded them, and the process grew with every book opened and closed; with
/// large blocks mapped on their own and few pools, what is freed goes back to the system.
/// </summary>
internal static partial class Allocator
{
    // The C library's names for its settings.
    private const int MmapThreshold = -3;
    private const int ArenaMax = -8;

    // Larger blocks, which the pixels of any picture worth keeping are, go back to the system when they are freed.
    private const int MappedFrom = 256 * 1024;

    // Two pools are enough for a logic thread and a few decoding ones.
    private const int Pools = 2;

    /// <summary>Does nothing where the C library has no such settings.</summary>
    public static void ReturnFreedPictures()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = mallopt(MmapThreshold, MappedFrom);
            _ = mallopt(ArenaMax, Pools);
        }
        catch (Exception error) when (error is EntryPointNotFoundException or DllNotFoundException)
        {
        }
    }

    [LibraryImport("libc")]
    private static partial int mallopt(int param, int value);
}
