using System.Collections.Concurrent;
using System.Numerics;
using Mindvault.Content;
using Mindvault.Platform;
using SkiaSharp;

namespace Mindvault.Framework;

/// <summary>The meshes and flat pictures the common scene is made of: sized rounded boxes, discs and rounded plates.</summary>
public static class CommonShapes
{
    private static readonly ConcurrentDictionary<(Vector3, float), Mesh> Boxes = new();

    /// <summary>
    /// A box of the given size whose edges are rounded by a fraction of its smallest side. Needed
    /// where the object's own scale belongs to someone else (tiles are scaled by the board grid).
    /// </summary>
    public static Mesh Box(Vector3 size, float rounding) => Boxes.GetOrAdd((size, rounding), key =>
    {
        var unit = Mesh.Box(key.Item2);
        var vertices = unit.Vertices.Select(v => v * key.Item1).ToArray();
        var inverse = new Vector3(1f / key.Item1.X, 1f / key.Item1.Y, 1f / key.Item1.Z);
        var normals = unit.Normals.Select(n => Vector3.Normalize(n * inverse)).ToArray();
        return Mesh.Custom(vertices, unit.Uvs, unit.Triangles, normals);
    });

    /// <summary>A white plate with rounded corners (radius as a fraction of the shorter side; 0.5 makes a disc or a pill).</summary>
    public static Texture2D Plate(int width, int height, float radius)
    {
        int percent = (int)(radius * 100);
        return PictureCache.Shared.GetOrCreate($"plate-{percent}", width, height, canvas =>
        {
            float r = System.Math.Min(width, height) * percent / 100f;
            using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true, Style = SKPaintStyle.Fill };
            canvas.DrawRoundRect(new SKRect(1, 1, width - 1, height - 1), r, r, paint);
        });
    }

    public static Texture2D Disc => Plate(128, 128, 0.5f);

    /// <summary>A plate whose picture keeps the proportions of a width × height surface.</summary>
    public static Texture2D PlateFor(Vector2 size, float radius)
    {
        const int longSide = 256;
        float aspect = size.X / size.Y;
        return aspect >= 1f
            ? Plate(longSide, System.Math.Max(8, (int)(longSide / aspect)), radius)
            : Plate(System.Math.Max(8, (int)(longSide * aspect)), longSide, radius);
    }

    /// <summary>Shows nothing: the picture layer of a tile until a game hands it an atlas.</summary>
    public static readonly Texture2D Clear = new(1, 1, new byte[4], "clear");

    /// <summary>A lit box body of a given colour as a child of <paramref name="parent"/>.</summary>
    public static MeshRenderer Body(Transform parent, string name, Vector3 size, float rounding, Color color)
    {
        var obj = new GameObject(name, parent);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = Box(size, rounding);
        renderer.Material = new Material(color);
        return renderer;
    }

    /// <summary>A flat picture facing the camera.</summary>
    public static SpriteRenderer Sprite(Transform parent, string name, Vector3 localPosition, Vector2 size, Texture2D? texture, Color color, int sortOrder = 0)
    {
        var obj = new GameObject(name, parent);
        obj.Transform.LocalPosition = localPosition;
        var sprite = obj.AddComponent<SpriteRenderer>();
        sprite.Size = size;
        sprite.Texture = texture;
        sprite.Color = color;
        sprite.SortOrder = sortOrder;
        return sprite;
    }

    /// <summary>A text line that shrinks to fit its box.</summary>
    public static TextMesh Text(Transform? parent, string name, Vector3 localPosition, Vector2 box, float fontSize, Color color, bool bold = false, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var obj = new GameObject(name, parent);
        obj.Transform.LocalPosition = localPosition;
        var text = obj.AddComponent<TextMesh>();
        text.BoxSize = box;
        text.FontSize = fontSize;
        text.AutoSize = true;
        text.Color = color;
        text.Bold = bold;
        text.Alignment = alignment;
        return text;
    }
}
