using System.Runtime.InteropServices;

namespace Mindvault.Platform.Raylib;

/// <summary>
/// ALSA prints every failure of its own to stderr (dozens of lines when there is no sound card),
/// before the program says in one line that it runs without sound. Its error handler is replaced
/// by one that says nothing; without libasound there is nothing to silence.
/// </summary>
internal static unsafe class AlsaErrors
{
    private static bool silenced;

    public static void Silence()
    {
        if (silenced) return;
        silenced = true;
        if (!NativeLibrary.TryLoad("libasound.so.2", out var alsa)) return;
        if (!NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler)) return;
        ((delegate* unmanaged<delegate* unmanaged<IntPtr, int, IntPtr, int, IntPtr, void>, int>)setHandler)(&Ignore);
    }

    // The handler is variadic in C; the arguments after the format are never looked at.
    [UnmanagedCallersOnly]
    private static void Ignore(IntPtr file, int line, IntPtr function, int error, IntPtr format) { }
}
