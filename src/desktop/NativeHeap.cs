using System.Runtime.InteropServices;

namespace Tarvo.Desktop;

/// <summary>
/// Tunes the C allocator that the picture library draws its pixels from. By default it serves a block that was
/// once freed at a large size from its heap thereafter, and keeps the pages of whatever is freed there: the
/// pictures decoded and resampled while the game loads left tens of megabytes resident that nothing used.
/// With a fixed threshold every picture-sized block is a mapping of its own, given back when it is freed.
/// </summary>
static partial class NativeHeap
{
    /// <summary>The allocator's option for the size from which blocks are mapped on their own (M_MMAP_THRESHOLD).</summary>
    const int MapThresholdOption = -3;

    /// <summary>The allocator's own starting threshold, held fixed: a picture of 180 × 180 pixels and up.</summary>
    const int MapThreshold = 128 * 1024;

    public static void Tune()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            Mallopt(MapThresholdOption, MapThreshold);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library: its allocator is left as it is.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int Mallopt(int option, int value);
}
