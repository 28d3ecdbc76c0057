using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Mindvault.Platform.Raylib;

/// <summary>
/// The last drawn frame, resolved into a texture, so refreshing an unchanged window costs one
/// flat quad instead of the lit scene.
/// </summary>
internal sealed class FrameCopy : IDisposable
{
    private const int ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, ColorBufferBit = 0x4000;

    private RenderTexture2D target;

    /// <summary>True while the copy shows the window's current size and the last drawn frame.</summary>
    public bool IsCurrent { get; private set; }

    /// <summary>Copies what was drawn so far this frame; call before EndDrawing.</summary>
    public void Keep()
    {
        int width = GetRenderWidth(), height = GetRenderHeight();
        if (target.Id == 0 || target.Texture.Width != width || target.Texture.Height != height)
        {
            Release();
            target = LoadRenderTexture(width, height);
            if (!IsRenderTextureValid(target)) { target = default; return; }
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
