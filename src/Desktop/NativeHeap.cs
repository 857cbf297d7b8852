using System.Runtime.InteropServices;
using RoboSteps.Engine;

namespace RoboSteps.Desktop;

/// <summary>
/// The C heap the GL driver and Raylib allocate from (glibc on Linux). Its defaults suit servers: an arena per
/// thread (the software GL driver runs a thread per core) and a threshold for mapping large blocks that rises
/// each time one is freed, so texture-sized blocks end up in the arenas and their memory is kept after a scene
/// has let them go. The host fixes the threshold and caps the arenas before the window opens.
/// </summary>
public static partial class NativeHeap
{
    const int M_MMAP_THRESHOLD = -3, M_ARENA_MAX = -8;

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int Mallopt(int param, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);

    public static void Tune()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            Mallopt(M_MMAP_THRESHOLD, 128 * 1024);
            Mallopt(M_ARENA_MAX, 2);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Debug.Log("the C heap keeps its defaults (" + e.Message + ")");
        }
    }

    /// <summary>Gives the heap's free pages back to the system (after a scene switch).</summary>
    public static void Trim()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { MallocTrim(0); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }
}
