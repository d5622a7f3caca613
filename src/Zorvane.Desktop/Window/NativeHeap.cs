using System.Runtime.InteropServices;

namespace Zorvane.Desktop.Window;

/// <summary>
/// The C library's heap. By default glibc, once a large block has been freed, serves later large blocks from
/// its heap instead of mapping them, and what is freed inside the heap stays resident; the start frees tens of
/// megabytes of page and image buffers while the driver allocates its textures, so large blocks are kept
/// mapped (freed straight back to the system) and the heap is trimmed once the start is done. After that the
/// heap keeps them: the driver takes and frees blocks of a megabyte and more for every draw, and mapping each
/// one afresh costs page faults and a flush of every rasteriser thread's address cache, a third of a frame.
/// </summary>
static partial class NativeHeap
{
    const int TrimThreshold = -1;   // M_TRIM_THRESHOLD of malloc.h
    const int MmapThreshold = -3;   // M_MMAP_THRESHOLD of malloc.h
    const int LargeBlock = 1 << 20;
    const int LargestHeapBlock = 32 << 20;   // the most glibc serves from its heap on 64-bit

    public static void MapLargeBlocks()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { mallopt(MmapThreshold, LargeBlock); }
        catch (EntryPointNotFoundException) { }   // a C library other than glibc keeps its own counsel
        catch (DllNotFoundException) { }
    }

    /// <summary>Hands what the start freed back to the system, then keeps the frame's large blocks in the heap.</summary>
    public static void TrimAndKeepFrameBlocks()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            malloc_trim(0);
            mallopt(MmapThreshold, LargestHeapBlock);
            mallopt(TrimThreshold, 2 * LargestHeapBlock);
        }
        catch (EntryPointNotFoundException) { }
        catch (DllNotFoundException) { }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int param, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);
}
