using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Mindvault.Platform.Raylib;

/// <summary>
/// The last drawn frame, resolved into a texture, so refreshing an unchanged window costs one
/// flat quad instead of the lit scene (where the processor draws, the scene costs several times
/// the idle budget).
/// </summary>
internal sealed class FrameCopy : IDisposable
{
    private const int ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, ColorBufferBit = 0x4000;

    private RenderTexture2D target;

    /// <summary>True while the copy shows the window's current size and the last drawn frame.</summary>
    public bool IsCurrent { get; private set; }

    /// <summary>A copy has been taken before: from now on every drawn frame must be kept.</summary>
    public bool IsStarted => target.Id != 0;

    /// <summary>Copies what was drawn so far this frame; call before EndDrawing.</summary>
    public void Keep()
    {
        int width = GetRenderWidth(), height = GetRenderHeight();
        if (target.Id == 0 || target.Texture.Width != width || target.Texture.Height != height)
        {
            Release();
            target = ColourOnly(width, height);
            if (target.Id == 0) return;
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
        Rlgl.BindFramebuffer(DrawFramebuffer, target.Id);
        BlitFramebuffer(0, 0, width, height, 0, 0, width, height, ColorBufferBit);
        Rlgl.DisableFramebuffer();
        IsCurrent = true;
    }

    /// <summary>Draws the copy over the whole window, replacing what is there.</summary>
    public void Show()
    {
        var texture = target.Texture;
        Rlgl.DisableColorBlend();
        DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, -texture.Height),
            new Rectangle(0, 0, GetScreenWidth(), GetScreenHeight()), Vector2.Zero, 0f, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    /// <summary>A target with a colour texture and no depth buffer: a copy is never drawn into.</summary>
    private static unsafe RenderTexture2D ColourOnly(int width, int height)
    {
        uint framebuffer = Rlgl.LoadFramebuffer();
        uint colour = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        if (framebuffer == 0 || colour == 0)
        {
            if (colour != 0) Rlgl.UnloadTexture(colour);
            if (framebuffer != 0) Rlgl.UnloadFramebuffer(framebuffer);
            return default;
        }
        Rlgl.FramebufferAttach(framebuffer, colour, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        bool complete = Rlgl.FramebufferComplete(framebuffer);
        Rlgl.DisableFramebuffer();
        var texture = new Raylib_cs.Texture2D { Id = colour, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        var target = new RenderTexture2D { Id = framebuffer, Texture = texture };
        if (complete) return target;
        UnloadRenderTexture(target);
        return default;
    }

    /// <summary>The window changed size or was drawn some other way: the copy no longer matches.</summary>
    public void Invalidate() => IsCurrent = false;

    private void Release()
    {
        if (target.Id != 0) UnloadRenderTexture(target);
        target = default;
        IsCurrent = false;
    }

    public void Dispose() => Release();

    // The bundled binding declares this call without its arguments.
    [DllImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    private static extern void BlitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);
}
