using System.Numerics;
using Raylib_cs;
using Color = Mindvault.Platform.Color;
using RlColor = Raylib_cs.Color;
using RlTexture = Raylib_cs.Texture2D;

namespace Mindvault.Platform.Raylib;

/// <summary>
/// A copy of the picture that lies under a black veil over the whole window (the black that a
/// scene fades in from). While the veil fades over a still picture, each frame shows the copy
/// darkened, one pass where the processor draws, instead of drawing every object again under the
/// veil. Held only while a veil is up.
/// </summary>
internal sealed unsafe class VeilLayer : IDisposable
{
    private RlTexture picture;

    /// <summary>Whether the layer holds a picture of this size (the last frame's, under its veil).</summary>
    public bool Holds(int width, int height) => picture.Id != 0 && picture.Width == width && picture.Height == height;

    /// <summary>Copies the whole window into the layer.</summary>
    public void Take(int width, int height)
    {
        if (!Holds(width, height))
        {
            Release();
            uint id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
            picture = new RlTexture { Id = id, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        }
        Rlgl.EnableTexture(picture.Id);
        OpenGl.CopyTexSubImage2D(OpenGl.Texture2D, 0, 0, 0, 0, 0, width, height);
        Rlgl.DisableTexture();
    }

    /// <summary>
    /// Shows the picture held over the whole window, darkened by a black veil of the given
    /// opacity: what blending the veil over the picture gives, in one pass.
    /// </summary>
    public void Show(Color veil) => Draw((byte)(255 - veil.A8));

    /// <summary>Puts the whole picture held back into the window.</summary>
    public void Restore() => Draw(255);

    private void Draw(byte shade)
    {
        // The copy's alpha is whatever the window's was: it is not blended in.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        // Its rows count from the bottom: read upside down.
        Raylib_cs.Raylib.DrawTexturePro(picture, new Rectangle(0, 0, picture.Width, -picture.Height),
            new Rectangle(0, 0, picture.Width, picture.Height), Vector2.Zero, 0f, new RlColor(shade, shade, shade, (byte)255));
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    /// <summary>Frees the copy.</summary>
    public void Release()
    {
        if (picture.Id == 0) return;
        Rlgl.UnloadTexture(picture.Id);
        picture = default;
    }

    public void Dispose() => Release();
}
