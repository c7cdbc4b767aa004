using System.Runtime.InteropServices;

namespace Harklet.Desktop;

public static unsafe class NativeHeap
{
    // M_MMAP_THRESHOLD
    private const int LargeBlockSetting = -3;
    private const int LargeBlockBytes = 128 << 10;

    /// <summary>
    /// Left to itself, glibc soon keeps freed pictures in the heap of whichever thread drew them, and the process grows by
    /// about 10 MB a screening. With a fixed threshold, each goes back to the system.
    /// </summary>
    public static void ReturnLargeBlocks()
    {
        if (NativeLibrary.TryLoad("libc.so.6", out var glibc) && NativeLibrary.TryGetExport(glibc, "mallopt", out var mallopt))
            ((delegate* unmanaged<int, int, int>)mallopt)(LargeBlockSetting, LargeBlockBytes);
    }

    /// <summary>Hands back the whole pages of every heap's free blocks, which glibc only does by itself at a heap's top.</summary>
    public static void ReturnFreePages()
    {
        if (NativeLibrary.TryLoad("libc.so.6", out var glibc) && NativeLibrary.TryGetExport(glibc, "malloc_trim", out var trim))
            ((delegate* unmanaged<nuint, int>)trim)(0);
    }
}
