using System.Numerics;

namespace Mindvault.Platform.Raylib;

/// <summary>A rectangle of the window in pixels, from the top left.</summary>
internal readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public bool IsEmpty => Width <= 0 || Height <= 0;

    public bool Intersects(PixelRect other) =>
        !IsEmpty && !other.IsEmpty && X < other.X + other.Width && other.X < X + Width && Y < other.Y + other.Height && other.Y < Y + Height;

    public PixelRect Union(PixelRect other) => IsEmpty ? other : other.IsEmpty ? this : FromEdges(
        Math.Min(X, other.X), Math.Min(Y, other.Y), Math.Max(X + Width, other.X + other.Width), Math.Max(Y + Height, other.Y + other.Height));

    public static PixelRect FromEdges(int left, int top, int right, int bottom) => new(left, top, right - left, bottom - top);
}

/// <summary>
/// Where a frame differs from the frame before it, found by comparing what the two draw: every
/// mesh with its placement, colour and texture, under one camera, light and window size. Where
/// the processor draws, the window keeps its last picture between frames, so only that part
/// needs drawing again: a score board's drums turning cost a few percent of the whole screen.
/// Anything that changes the whole picture (the camera, the light, the window's size, the
/// background) or that cannot be placed on screen asks for the whole frame.
/// </summary>
internal sealed class ChangedArea
{
    /// <summary>Pixels added on every side of an object's box, for rounding and edge smoothing.</summary>
    private const int Margin = 2;

    /// <summary>Past this share of the window a whole frame costs no more than the part.</summary>
    private const float WholeFrameShare = 0.5f;

    /// <summary>Everything a frame's picture depends on besides its objects.</summary>
    public readonly record struct View(Matrix4x4 ViewProjection, int Width, int Height, Color Background, Vector4 LightA, Vector4 LightB, Vector4 LightC)
    {
        /// <summary>The pixels of a box placed by a model matrix in Raylib's (column) form; see <see cref="ChangedArea.OnScreen"/>.</summary>
        public PixelRect? OnScreen((Vector3 Min, Vector3 Max) box, in Matrix4x4 model) =>
            ChangedArea.OnScreen(box, Matrix4x4.Transpose(model) * ViewProjection, Width, Height);

        /// <summary>Whether a flat box placed so covers the window; see <see cref="ChangedArea.CoversWindow"/>.</summary>
        public bool CoversWindow((Vector3 Min, Vector3 Max) box, in Matrix4x4 model) =>
            ChangedArea.CoversWindow(box, Matrix4x4.Transpose(model) * ViewProjection, Width, Height);
    }

    /// <summary>What one drawn object contributes to the picture; its model matrix in Raylib's (column) form.</summary>
    public readonly record struct Item(uint Vao, Matrix4x4 Model, Color Color, uint Texture, Vector4 Uv, bool Lit, int Queue, bool Coverage);

    private Dictionary<Item, int> last = new(), now = new();
    private View? lastView;

    /// <summary>Forgets the last frame, so the next one is drawn whole.</summary>
    public void Forget() => lastView = null;

    /// <summary>Counts an object of the frame being drawn (before <see cref="Compare"/>).</summary>
    public void Add(Item item) => now[item] = now.GetValueOrDefault(item) + 1;

    /// <summary>
    /// The part of the window to draw again for the objects added since the last call; null for
    /// the whole window. The bounds give an object's box in its own space, null when unknown.
    /// </summary>
    public PixelRect? Compare(View view, Func<uint, (Vector3 Min, Vector3 Max)?> bounds)
    {
        var part = lastView == view ? Difference(view, bounds) : null;
        lastView = view;
        (last, now) = (now, last);
        now.Clear();
        return part;
    }

    // Objects of the last frame not in this one (or not as often), then objects new in this one.
    private PixelRect? Difference(View view, Func<uint, (Vector3 Min, Vector3 Max)?> bounds)
    {
        var changed = new PixelRect();
        foreach (var (item, count) in last)
            if (now.GetValueOrDefault(item) != count && !Add(ref changed, item, view, bounds)) return null;
        foreach (var (item, _) in now)
            if (!last.ContainsKey(item) && !Add(ref changed, item, view, bounds)) return null;
        if ((long)changed.Width * changed.Height > WholeFrameShare * view.Width * view.Height) return null;
        return changed;
    }

    private static bool Add(ref PixelRect changed, Item item, View view, Func<uint, (Vector3 Min, Vector3 Max)?> bounds)
    {
        if (bounds(item.Vao) is not { } box || view.OnScreen(box, item.Model) is not { } rect) return false;
        changed = changed.Union(rect);
        return true;
    }

    /// <summary>
    /// Whether a flat box (a quad, flat along its depth) covers the whole window: every corner of
    /// the window lies within its projected outline.
    /// </summary>
    public static bool CoversWindow((Vector3 Min, Vector3 Max) box, Matrix4x4 modelViewProjection, int width, int height)
    {
        if (box.Min.Z != box.Max.Z) return false;
        Span<Vector2> outline = stackalloc Vector2[4];
        for (int i = 0; i < 4; i++)
        {
            // Around the outline: (min, min), (max, min), (max, max), (min, max).
            var p = new Vector3(i is 1 or 2 ? box.Max.X : box.Min.X, i >= 2 ? box.Max.Y : box.Min.Y, box.Min.Z);
            var clip = Vector4.Transform(new Vector4(p, 1f), modelViewProjection);
            if (clip.W <= 1e-4f) return false;
            outline[i] = new Vector2((clip.X / clip.W * 0.5f + 0.5f) * width, (0.5f - clip.Y / clip.W * 0.5f) * height);
        }
        float turn = 0f;
        for (int corner = 0; corner < 4; corner++)
        {
            var c = new Vector2(corner is 1 or 2 ? width : 0, corner >= 2 ? height : 0);
            for (int i = 0; i < 4; i++)
            {
                var a = outline[i];
                var edge = outline[(i + 1) % 4] - a;
                float side = edge.X * (c.Y - a.Y) - edge.Y * (c.X - a.X);
                // Every corner on the same side of every edge; an edge through a corner still covers it.
                if (side == 0f) continue;
                if (turn == 0f) turn = MathF.Sign(side);
                else if (MathF.Sign(side) != turn) return false;
            }
        }
        return true;
    }

    /// <summary>The box's pixels, clipped to the window; null when part of it lies behind the eye.</summary>
    public static PixelRect? OnScreen((Vector3 Min, Vector3 Max) box, Matrix4x4 modelViewProjection, int width, int height)
    {
        float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue;
        for (int corner = 0; corner < 8; corner++)
        {
            var p = new Vector3((corner & 1) == 0 ? box.Min.X : box.Max.X, (corner & 2) == 0 ? box.Min.Y : box.Max.Y, (corner & 4) == 0 ? box.Min.Z : box.Max.Z);
            var clip = Vector4.Transform(new Vector4(p, 1f), modelViewProjection);
            if (clip.W <= 1e-4f) return null;
            float x = (clip.X / clip.W * 0.5f + 0.5f) * width, y = (0.5f - clip.Y / clip.W * 0.5f) * height;
            left = Math.Min(left, x); right = Math.Max(right, x);
            top = Math.Min(top, y); bottom = Math.Max(bottom, y);
        }
        int l = Math.Max(0, (int)MathF.Floor(left) - Margin), t = Math.Max(0, (int)MathF.Floor(top) - Margin);
        int r = Math.Min(width, (int)MathF.Ceiling(right) + Margin), b = Math.Min(height, (int)MathF.Ceiling(bottom) + Margin);
        return r <= l || b <= t ? new PixelRect() : PixelRect.FromEdges(l, t, r, b);
    }
}
