using System.Numerics;
using Mindvault.Framework;
using Mindvault.Platform;

namespace Mindvault.Tests.Scenes;

/// <summary>
/// Finds the texts and pictures on the board that a player sees turned or mirrored. The window
/// draws a text in its object's x-y plane facing −z, x to the right and y up, and a picture with
/// its texture's v growing towards the picture's top (the backend turns rows from the top into
/// that); so where a face turns towards the camera, its x and y (for a picture, the directions in
/// which u and v grow) must come out on screen pointing right and up.
/// </summary>
internal static class UprightFaces
{
    /// <summary>A face whose up leans further than this from the screen's up reads turned.</summary>
    private const float MostLean = 45f;
    /// <summary>Faces seen this edge-on (cosine to the line of sight) are the sides of tiles, not what a player reads.</summary>
    private const float LeastFacing = 0.5f;

    public sealed record Finding(string Path, string What, float Lean, bool Mirrored)
    {
        public override string ToString() => $"{What} ({Path}): up leans {Lean:0}° from the screen's up{(Mirrored ? ", mirrored" : "")}";
    }

    /// <summary>Every text and picture under the board that faces the camera and does not read upright.</summary>
    public static List<Finding> Turned(World world)
    {
        world.MakeCurrent();
        var camera = Camera.Main ?? throw new InvalidOperationException("no main camera");
        var board = world.Objects.Find(GlobalVariables.gobjBoard) ?? throw new InvalidOperationException("no board");
        var found = new List<Finding>();
        foreach (var text in world.Objects.AllComponents<TextMesh>())
        {
            if (!Shown(text, board) || string.IsNullOrWhiteSpace(text.Text) || text.Color.A < 0.05f) continue;
            if (Look(camera, AsLaid(text.Transform), Vector3.Zero, Vector3.UnitX, Vector3.UnitY) is { } turned)
                found.Add(new Finding(PathOf(text.Transform), $"text \"{text.Text}\"", turned.Lean, turned.Mirrored));
        }
        foreach (var sprite in world.Objects.AllComponents<SpriteRenderer>())
        {
            if (!Shown(sprite, board) || sprite.Texture == null || sprite.Color.A < 0.05f) continue;
            if (Look(camera, AsLaid(sprite.Transform), Vector3.Zero, Vector3.UnitX, Vector3.UnitY) is { } turned)
                found.Add(new Finding(PathOf(sprite.Transform), $"sprite {sprite.Texture.Name}", turned.Lean, turned.Mirrored));
        }
        foreach (var renderer in world.Objects.AllComponents<MeshRenderer>())
        {
            var material = renderer.Material;
            if (!Shown(renderer, board) || renderer.Mesh == null || material.MainTexture is not { } picture || material.Color.A < 0.05f) continue;
            if (LookAtPicture(camera, AsLaid(renderer.Transform), renderer.Mesh, material.TextureScale) is { } turned)
                found.Add(new Finding(PathOf(renderer.Transform), $"picture {picture.Name}", turned.Lean, turned.Mirrored));
        }
        return found;
    }

    private static bool Shown(Renderer renderer, GameObject board)
    {
        if (!renderer.IsVisible) return false;
        var scale = renderer.Transform.LossyScale;
        if (MathF.Abs(scale.X) < 1e-3f || MathF.Abs(scale.Y) < 1e-3f || MathF.Abs(scale.Z) < 1e-3f) return false;
        for (var t = renderer.Transform; t != null; t = t.Parent)
            if (t.GameObject == board) return true;
        return false;
    }

    /// <summary>
    /// Where a face stands, but on a tile that the game turns about its own up axis (Circuit's
    /// pieces point their contacts) as if the tile were not turned: the picture turns with it on purpose.
    /// </summary>
    private static Matrix4x4 AsLaid(Transform face)
    {
        var tile = face;
        while (tile != null && tile.GameObject.GetComponent<TileController>() == null) tile = tile.Parent;
        if (tile?.Parent == null || Vector3.Transform(Vector3.UnitY, tile.LocalRotation).Y < 0.999f) return face.LocalToWorld;
        var onTile = face.LocalToWorld * tile.WorldToLocal;
        return onTile * Matrix4x4.CreateScale(tile.LocalScale) * Matrix4x4.CreateTranslation(tile.LocalPosition) * tile.Parent.LocalToWorld;
    }

    /// <summary>How a flat face at <paramref name="at"/> with these right and up directions (local) shows; null when it reads upright or is not seen.</summary>
    private static (float Lean, bool Mirrored)? Look(Camera camera, Matrix4x4 model, Vector3 at, Vector3 right, Vector3 up)
    {
        var origin = Vector3.Transform(at, model);
        var normal = Vector3.Normalize(Vector3.Cross(Vector3.TransformNormal(up, model), Vector3.TransformNormal(right, model)));
        if (!Faces(camera, origin, normal)) return null;
        var s0 = Screen(camera, origin);
        return Judge(Screen(camera, Vector3.Transform(at + right, model)) - s0, Screen(camera, Vector3.Transform(at + up, model)) - s0);
    }

    /// <summary>
    /// A picture on any mesh: on each triangle that faces the camera, the screen directions in
    /// which u and v grow; the picture reads as most of its seen area does.
    /// </summary>
    private static (float Lean, bool Mirrored)? LookAtPicture(Camera camera, Matrix4x4 model, Mesh mesh, Vector2 textureScale)
    {
        var (v, uv, tri) = (mesh.Vertices, mesh.Uvs, mesh.Triangles);
        float uprightArea = 0f, turnedArea = 0f;
        (float Lean, bool Mirrored)? worst = null;
        for (int i = 0; i + 2 < tri.Length; i += 3)
        {
            var (a, b, c) = (Vector3.Transform(v[tri[i]], model), Vector3.Transform(v[tri[i + 1]], model), Vector3.Transform(v[tri[i + 2]], model));
            var cross = Vector3.Cross(b - a, c - a);
            if (cross.LengthSquared() < 1e-12f) continue;
            // Front faces wind clockwise seen from the front: in this left-handed space that makes cross(b - a, c - a) their normal.
            if (!Faces(camera, a, Vector3.Normalize(cross))) continue;
            var (sa, sb, sc) = (Screen(camera, a), Screen(camera, b), Screen(camera, c));
            var (ua, ub, uc) = (uv[tri[i]] * textureScale, uv[tri[i + 1]] * textureScale, uv[tri[i + 2]] * textureScale);
            // The screen moves for a unit step of u and of v across this triangle.
            var (du1, du2) = (ub - ua, uc - ua);
            float det = du1.X * du2.Y - du2.X * du1.Y;
            if (MathF.Abs(det) < 1e-9f) continue;
            var (ds1, ds2) = (sb - sa, sc - sa);
            var alongU = (ds1 * du2.Y - ds2 * du1.Y) / det;
            var alongV = (ds2 * du1.X - ds1 * du2.X) / det;
            float area = MathF.Abs(ds1.X * ds2.Y - ds2.X * ds1.Y);
            if (Judge(alongU, alongV) is { } turned)
            {
                turnedArea += area;
                if (worst == null || turned.Lean > worst.Value.Lean) worst = turned;
            }
            else uprightArea += area;
        }
        return turnedArea > uprightArea ? worst : null;
    }

    private static bool Faces(Camera camera, Vector3 point, Vector3 normal) =>
        Vector3.Dot(normal, Vector3.Normalize(camera.Transform.Position - point)) > LeastFacing;

    /// <summary>Null when up points up on screen within <see cref="MostLean"/> and right is not mirrored.</summary>
    private static (float Lean, bool Mirrored)? Judge(Vector2 right, Vector2 up)
    {
        // Screen points count y from the bottom.
        float lean = MathF.Acos(Math.Clamp(up.Y / up.Length(), -1f, 1f)) * 180f / MathF.PI;
        bool mirrored = right.X * up.Y - right.Y * up.X < 0f;
        return lean > MostLean || mirrored ? (lean, mirrored) : null;
    }

    private static Vector2 Screen(Camera camera, Vector3 world)
    {
        var s = camera.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    private static string PathOf(Transform t) => t.Parent == null ? t.GameObject.Name : $"{PathOf(t.Parent)}/{t.GameObject.Name}";
}
