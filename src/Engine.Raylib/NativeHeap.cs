using System.Runtime.InteropServices;

namespace Engine.RaylibBackend;

/// <summary>
/// The C library's heap, where the window library decodes pictures and the software renderer keeps its own. With the
/// GNU C library a freed block is not given back to the system while others lie around it, and after a large block is
/// freed it raises the size from which blocks get pages of their own, so the megabytes of a picture decoded once stay
/// resident. Pictures get pages of their own here, and what is free is given back when the game says its loading is
/// over (<see cref="Runtime.ReleaseMemory"/>). Elsewhere (another C library or system) nothing changes.
/// </summary>
internal static partial class NativeHeap
{
    private const int MmapThreshold = -3; // M_MMAP_THRESHOLD; setting it also stops the library from raising it

    private static bool _usable = OperatingSystem.IsLinux();

    /// <summary>Blocks of 128 KB and more (a decoded picture) get pages of their own, given back when freed.</summary>
    public static void Tune()
    {
        if (!_usable) return;
        try
        {
            mallopt(MmapThreshold, 128 * 1024);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            _usable = false;
        }
    }

    /// <summary>Gives the heap's free pages back to the system.</summary>
    public static void Trim()
    {
        if (!_usable) return;
        try
        {
            malloc_trim(0);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            _usable = false;
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int param, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);
}
