using System.Runtime.InteropServices;

namespace Mindvault.Platform.Raylib;

/// <summary>Hands memory the C libraries freed back to the system; glibc keeps it otherwise.</summary>
internal static class NativeHeap
{
    public static void Trim()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { MallocTrim(0); }
        catch (EntryPointNotFoundException) { } // a C library without malloc_trim keeps its own ways
        catch (DllNotFoundException) { }
    }

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int MallocTrim(nuint pad);
}
