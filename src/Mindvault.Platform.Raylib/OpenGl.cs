using System.Runtime.InteropServices;

namespace Mindvault.Platform.Raylib;

/// <summary>
/// The few OpenGL calls Raylib does not offer, on the window's current context, through the
/// system's OpenGL library (all four are OpenGL 1.1, which every such library exports). A missing
/// library or function throws <see cref="DllNotFoundException"/> or <see cref="EntryPointNotFoundException"/>.
/// </summary>
internal static unsafe class OpenGl
{
    public const uint DepthBufferBit = 0x100, Renderer = 0x1F01, Rgba = 0x1908, UnsignedByte = 0x1401, Texture2D = 0x0DE1;

    private static readonly Lazy<Functions> Gl = new(() => new Functions(NativeLibrary.Load(WindowSystem.Current.OpenGlLibrary)));

    public static void Clear(uint mask) => Gl.Value.Clear(mask);

    public static IntPtr GetString(uint name) => Gl.Value.GetString(name);

    public static void ReadPixels(int x, int y, int width, int height, uint format, uint type, byte* pixels) =>
        Gl.Value.ReadPixels(x, y, width, height, format, type, pixels);

    public static void CopyTexSubImage2D(uint target, int level, int xOffset, int yOffset, int x, int y, int width, int height) =>
        Gl.Value.CopyTexSubImage2D(target, level, xOffset, yOffset, x, y, width, height);

    // Windows' OpenGL library is called the system's way, which on 64-bit is the one C convention.
    private sealed class Functions(nint library)
    {
        public readonly delegate* unmanaged<uint, void> Clear = (delegate* unmanaged<uint, void>)NativeLibrary.GetExport(library, "glClear");
        public readonly delegate* unmanaged<uint, IntPtr> GetString = (delegate* unmanaged<uint, IntPtr>)NativeLibrary.GetExport(library, "glGetString");
        public readonly delegate* unmanaged<int, int, int, int, uint, uint, byte*, void> ReadPixels =
            (delegate* unmanaged<int, int, int, int, uint, uint, byte*, void>)NativeLibrary.GetExport(library, "glReadPixels");
        public readonly delegate* unmanaged<uint, int, int, int, int, int, int, int, void> CopyTexSubImage2D =
            (delegate* unmanaged<uint, int, int, int, int, int, int, int, void>)NativeLibrary.GetExport(library, "glCopyTexSubImage2D");
    }
}
