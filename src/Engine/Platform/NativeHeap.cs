using System.Runtime.InteropServices;

namespace Ironlark.Engine;

/// <summary>
/// The C library's heap, where the renderer and the native libraries keep their buffers. Freed blocks stay in the
/// process until the heap is asked to hand whole free pages back to the system.
/// </summary>
public static partial class NativeHeap
{
    // The C library's names for its heap's settings.
    private const int MostArenas = -8;
    private const int MapFrom = -3;

    /// <summary>Each thread that meets a busy heap takes one of its own, up to eight a core.</summary>
    private const int Arenas = 2;

    /// <summary>Blocks this large or larger are mapped on their own and go back to the system when freed.</summary>
    private const int MappedBlock = 1 << 20;

    private static bool _isMissing = !OperatingSystem.IsLinux();

    /// <summary>
    /// Keeps the heap from holding on to what a scene freed: the renderer's threads share two heaps instead of one
    /// each, where the freed blocks of one thread's heap served no other, and large buffers are mapped on their own
    /// instead of from a heap whose limit for that grows with each one freed. Call it once, before the renderer starts
    /// its threads, in a process that runs only the game.
    /// </summary>
    public static void KeepLean()
    {
        if (_isMissing)
            return;
        try
        {
            _ = MallocOption(MostArenas, Arenas);
            _ = MallocOption(MapFrom, MappedBlock);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            _isMissing = true;
        }
    }

    /// <summary>Hands the free pages back. It walks the whole heap, so it belongs at a pause, not in every frame.</summary>
    internal static void Trim()
    {
        if (_isMissing)
            return;
        try
        {
            _ = MallocTrim(0);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library, without this call.
            _isMissing = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallocOption(int option, int value);
}
