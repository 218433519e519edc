using System.Runtime.InteropServices;

namespace Ironlark.Engine;

/// <summary>
/// The C library's heap, where the renderer and the native libraries keep their buffers. Freed blocks stay in the
/// process until the heap is asked to hand whole free pages back to the system.
/// </summary>
internal static partial class NativeHeap
{
    private static bool _isMissing = !OperatingSystem.IsLinux();

    /// <summary>Hands the free pages back. It walks the whole heap, so it belongs at a pause, not in every frame.</summary>
    public static void Trim()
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
}
