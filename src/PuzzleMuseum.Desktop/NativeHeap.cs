using System.Runtime.InteropServices;

namespace PuzzleMuseum.Desktop;

/// <summary>
/// Settings of the C allocator that the drawing libraries use. On glibc each thread that draws
/// (pictures are drawn on workers) would get an arena of its own, which keeps its freed memory:
/// two arenas hold the same work in about 30 MB less. Large blocks (a picture's pixels, a texture
/// in the software renderer) are mapped on their own and go back to the system when freed; glibc
/// would raise that size to each large block freed, up to 32 MiB, after which pictures land inside
/// the arenas, whose freed memory stays with the process until it is handed back
/// (<see cref="GiveBack"/>).
/// </summary>
public static partial class NativeHeap
{
    const int ArenaMaxOption = -8; // M_ARENA_MAX
    const int Arenas = 2;
    const int MmapThresholdOption = -3; // M_MMAP_THRESHOLD
    /// <summary>glibc's own starting size, held: a soak stays 5 to 20 MB lower all along.</summary>
    const int MappedFromBytes = 128 << 10;

    /// <summary>Call first, before any worker thread allocates.</summary>
    public static void Configure()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            mallopt(ArenaMaxOption, Arenas);
            mallopt(MmapThresholdOption, MappedFromBytes);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc: its allocator shares its memory in its own way.
        }
    }

    /// <summary>
    /// Hands the free pages of every arena back to the system: after a scene change, what the last
    /// scene's drawings and GPU copies freed would otherwise stay resident.
    /// </summary>
    public static void GiveBack()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            malloc_trim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc: nothing to hand back this way.
        }
    }

    [LibraryImport("libc")]
    private static partial int mallopt(int option, int value);

    [LibraryImport("libc")]
    private static partial int malloc_trim(nuint pad);
}
