/*
 * Binds to the system's GL library, loaded at the first call, so a missing library throws there
 * and callers catch it.
 */
using System.Runtime.InteropServices;

namespace Mindvault.Platform.Raylib;

/// <summary>The few OpenGL calls Raylib does not offer, on the window's current context.</summary>
internal static unsafe class OpenGl
{
    public const uint DepthBufferBit = 0x100, Renderer = 0x1F01, Rgba = 0x1908, UnsignedByte = 0x1401, Texture2D = 0x0DE1;

    [DllImport("libGL.so.1", EntryPoint = "glClear")]
    public static extern void Clear(uint mask);

    /// <summary>
    /// Left as a pointer because the driver owns the text; a string return type would make the
    /// marshaller free it.
    /// </summary>
    [DllImport("libGL.so.1", EntryPoint = "glGetString")]
    public static extern IntPtr GetString(uint name);

    /// <summary>
    /// For Rgba with UnsignedByte, pixels needs width * height * 4 bytes: 4 for one pixel.
    /// </summary>
    [DllImport("libGL.so.1", EntryPoint = "glReadPixels")]
    public static extern void ReadPixels(int x, int y, int width, int height, uint format, uint type, byte* pixels);

    /// <summary>
    /// Fills part of the currently bound texture, whose storage must already exist.
    /// </summary>
    [DllImport("libGL.so.1", EntryPoint = "glCopyTexSubImage2D")]
    public static extern void CopyTexSubImage2D(uint target, int level, int xOffset, int yOffset, int x, int y, int width, int height);
}
