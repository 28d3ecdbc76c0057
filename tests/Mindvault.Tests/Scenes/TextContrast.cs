using System.Numerics;
using Mindvault.Platform;

namespace Mindvault.Tests.Scenes;

/// <summary>
/// Finds the texts a player cannot read: for points along each visible text it works out, the way
/// the window draws (opaque surfaces by depth, then blended ones by queue and distance, lit tiles
/// shaded by the scene's light), the colour of the letters and of what stands behind them, and
/// reports those whose contrast is below 4.5 : 1. A text under a veil drawn after it (a dialog's
/// dimmed backdrop) is not meant to be read and is left out; a smaller mark drawn over it is
/// blended in like everything else, so a mark that hides letters is found.
/// </summary>
internal static class TextContrast
{
    public const float Least = 4.5f;
    private const float VeilAlpha = 0.3f;
    /// <summary>A surface this big across and down (in world units) is a veil over the view, not a mark.</summary>
    private const float VeilSize = 100f;

    public sealed record Finding(string Path, string Text, Color Ink, Color Behind, float Ratio)
    {
        /// <summary>The smaller surfaces drawn over the letters at this point.</summary>
        public IReadOnlySet<Renderer> Marks { get; init; } = new HashSet<Renderer>();
        public string? CrossedBy { get; init; }

        public override string ToString() => CrossedBy != null
            ? $"\"{Text}\" ({Path}): crossed by {CrossedBy}, which covers some of its letters and not others"
            : $"\"{Text}\" ({Path}): {Ink} on {Behind}, {Ratio:0.00} : 1";
    }

    /// <summary>Every text of the running scene that reads worse than <see cref="Least"/>, worst sample first.</summary>
    public static List<Finding> Illegible(World world)
    {
        world.MakeCurrent();
        var camera = Camera.Main ?? throw new InvalidOperationException("no main camera");
        var scene = new Surfaces(world, camera);
        var found = new List<Finding>();
        foreach (var text in world.Objects.AllComponents<TextMesh>())
        {
            if (!text.IsVisible || string.IsNullOrWhiteSpace(text.Text) || text.Color.A < 0.05f || Shrunk(text.Transform)) continue;
            Finding? worst = null;
            var seenAt = new List<Finding>();
            foreach (var point in SamplePoints(text))
                if (scene.Look(text, point) is { } seen)
                {
                    seenAt.Add(seen);
                    if (worst == null || seen.Ratio < worst.Ratio) worst = seen;
                }
            if (worst != null && worst.Ratio < Least) found.Add(worst);
            // A mark drawn over some letters and not over others runs across the text.
            var crossing = seenAt.SelectMany(f => f.Marks).Distinct().FirstOrDefault(m => seenAt.Any(f => !f.Marks.Contains(m)));
            if (crossing != null && worst != null) found.Add(worst with { CrossedBy = PathOf(crossing.Transform), Ratio = 1f });
        }
        return found;
    }

    // A tile hidden by scaling it to nothing shows no letters.
    private static bool Shrunk(Transform t)
    {
        // One flat axis is enough: a scale of (1, 0, 1) leaves letters without height. Abs keeps
        // mirrored texts, whose scale is negative, in the check.
        var scale = t.LossyScale;
        return MathF.Abs(scale.X) < 1e-3f || MathF.Abs(scale.Y) < 1e-3f;
    }

    /// <summary>Nine points over the middle of each line, where the letters are, in world space.</summary>
    private static IEnumerable<Vector3> SamplePoints(TextMesh text)
    {
        var lines = text.Lines;
        // A fair width for the font: the exact one only moves the points a little along the line.
        var layout = text.Layout(lines.Select(l => l.Length * (text.Bold ? 0.62f : 0.56f)).ToArray());
        for (int i = 0; i < lines.Length; i++)
        {
            if (string.IsNullOrWhiteSpace(lines[i])) continue;
            float width = lines[i].Length * (text.Bold ? 0.62f : 0.56f) * layout.FontSize;
            var origin = layout.LineOrigins[i];
            foreach (var height in new[] { 0.4f, 0.5f, 0.6f })
                foreach (var share in new[] { 0.2f, 0.5f, 0.8f })
                    yield return text.Transform.TransformPoint(new Vector3(origin.X + width * share, origin.Y - layout.FontSize * height, 0f));
        }
    }

    /// <summary>What the window draws of the running scene, to look at points of it.</summary>
    public static Surfaces Scene(World world)
    {
        world.MakeCurrent();
        return new Surfaces(world, Camera.Main ?? throw new InvalidOperationException("no main camera"));
    }

    private readonly record struct Layer(float Distance, Color Colour, bool Opaque, int Queue, float Depth, bool Veil = false, Renderer? Source = null);

    internal sealed class Surfaces
    {
        private readonly Camera camera;
        private readonly Vector3 eye, forward, toLight, lightColour, ambient;
        /// <summary>
        /// Min and Max bound the mesh in world space, for a cheap test before the one on each
        /// triangle.
        /// </summary>
        private readonly List<(Renderer Renderer, Matrix4x4 Model, Mesh Mesh, Vector3 Min, Vector3 Max)> surfaces = [];

        public Surfaces(World world, Camera camera)
        {
            this.camera = camera;
            eye = camera.Transform.Position;
            forward = camera.Transform.Forward;
            // The first active light is the one used; with none, a fixed direction, colour and
            // ambient apply. The minus turns the light's direction into one from the surface
            // towards the light.
            var light = world.Objects.AllComponents<Light>().FirstOrDefault(l => l.GameObject.ActiveInHierarchy);
            toLight = -(light?.Transform.Forward ?? Vector3.Normalize(new Vector3(0.45f, -0.75f, 0.5f)));
            lightColour = light == null ? new Vector3(0.62f) : Rgb(light.Color) * light.Intensity;
            ambient = Rgb(light?.Ambient ?? new Color(0.42f, 0.44f, 0.48f));

            foreach (var r in world.Objects.AllComponents<MeshRenderer>())
                if (r.IsVisible && r.Mesh != null) Add(r, r.Transform.LocalToWorld, r.Mesh);
            // The quad is stretched to the sprite's size before the object's transform applies,
            // because in System.Numerics the left factor acts first.
            foreach (var s in world.Objects.AllComponents<SpriteRenderer>())
                if (s.IsVisible) Add(s, Matrix4x4.CreateScale(s.Size.X, s.Size.Y, 1f) * s.Transform.LocalToWorld, Mesh.Quad());
        }

        private void Add(Renderer renderer, Matrix4x4 model, Mesh mesh)
        {
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            foreach (var v in mesh.Vertices)
            {
                var w = Vector3.Transform(v, model);
                min = Vector3.Min(min, w);
                max = Vector3.Max(max, w);
            }
            surfaces.Add((renderer, model, mesh, min, max));
        }

        public Finding? Look(TextMesh text, Vector3 point)
        {
            var screen = camera.WorldToScreenPoint(point);
            var backend = text.GameObject.World.Backend;
            if (screen.Z <= camera.NearClip || screen.X < 0 || screen.Y < 0 || screen.X > backend.ScreenWidth || screen.Y > backend.ScreenHeight)
                return null;
            var direction = Vector3.Normalize(point - eye);
            float textDistance = Vector3.Distance(point, eye);

            var layers = new List<Layer>();
            foreach (var (renderer, model, mesh, min, max) in surfaces)
            {
                if (!RayMeetsBox(eye, direction, min, max)) continue;
                if (Hit(renderer, model, mesh, direction) is { } layer) layers.Add(layer with { Veil = max.X - min.X >= VeilSize && max.Y - min.Y >= VeilSize, Source = renderer });
            }

            float nearestOpaque = layers.Where(l => l.Opaque).Select(l => l.Distance).DefaultIfEmpty(float.MaxValue).Min();
            // Hidden by something solid in front of it: nothing to read there.
            if (nearestOpaque < textDistance - 0.05f) return null;
            // The window draws solid surfaces nearest first, each blended by its own alpha over the
            // cleared room: a half-transparent solid tile shows the room's colour through it.
            var ground = layers.Where(l => l.Opaque && l.Distance == nearestOpaque).Select(l => Over(camera.Background, l.Colour))
                .DefaultIfEmpty(camera.Background).First();

            var textLayer = new Layer(textDistance, text.Color, false, text.SortOrder, Depth(text.Transform.Position));
            var blended = layers.Where(l => !l.Opaque && l.Distance < nearestOpaque).Append(textLayer)
                .OrderBy(l => l.Queue).ThenByDescending(l => l.Depth).ToList();
            int textAt = blended.IndexOf(textLayer);
            if (blended.Skip(textAt + 1).Any(l => l.Veil && l.Colour.A >= VeilAlpha)) return null;

            Color behind = ground, letters = ground;
            for (int i = 0; i < blended.Count; i++)
            {
                if (i != textAt) behind = Over(behind, blended[i].Colour);
                letters = i == textAt ? Over(behind, blended[i].Colour) : Over(letters, blended[i].Colour);
            }
            var marks = blended.Skip(textAt + 1).Where(l => l.Source != null && l.Colour.A >= VeilAlpha).Select(l => l.Source!).ToHashSet();
            return new Finding(PathOf(text.Transform), text.Text.Replace("\n", " / "), letters, behind, Color.ContrastRatio(letters, behind)) { Marks = marks };
        }

        /// <summary>
        /// The colour the window shows where the line of sight meets this point, lit and blended as
        /// drawn, without the renderers left out (the layers on a tile, to see its own face).
        /// </summary>
        public Color Seen(Vector3 point, Func<Renderer, bool>? leaveOut = null)
        {
            var direction = Vector3.Normalize(point - eye);
            var layers = new List<Layer>();
            foreach (var (renderer, model, mesh, min, max) in surfaces)
            {
                if (leaveOut?.Invoke(renderer) == true || !RayMeetsBox(eye, direction, min, max)) continue;
                if (Hit(renderer, model, mesh, direction) is { } layer) layers.Add(layer);
            }
            float nearestOpaque = layers.Where(l => l.Opaque).Select(l => l.Distance).DefaultIfEmpty(float.MaxValue).Min();
            var seen = layers.Where(l => l.Opaque && l.Distance == nearestOpaque).Select(l => Over(camera.Background, l.Colour))
                .DefaultIfEmpty(camera.Background).First();
            foreach (var layer in layers.Where(l => !l.Opaque && l.Distance < nearestOpaque).OrderBy(l => l.Queue).ThenByDescending(l => l.Depth))
                seen = Over(seen, layer.Colour);
            return seen;
        }

        /// <summary>
        /// Takes the nearest triangle the ray crosses and works out the surface's colour there from
        /// tint, texture and, for lit materials, shading. Null means a miss, or a renderer that is
        /// neither mesh nor sprite.
        /// </summary>
        private Layer? Hit(Renderer renderer, Matrix4x4 model, Mesh mesh, Vector3 direction)
        {
            var vertices = mesh.Vertices;
            var triangles = mesh.Triangles;
            float best = float.MaxValue;
            int bestTriangle = -1;
            float bestU = 0, bestV = 0;
            var world = vertices.Select(v => Vector3.Transform(v, model)).ToArray();
            for (int i = 0; i + 2 < triangles.Length; i += 3)
            {
                if (RayMeetsTriangle(eye, direction, world[triangles[i]], world[triangles[i + 1]], world[triangles[i + 2]], out float t, out float u, out float v) && t < best)
                {
                    best = t;
                    bestTriangle = i;
                    bestU = u;
                    bestV = v;
                }
            }
            if (bestTriangle < 0) return null;

            var (a, b, c) = (triangles[bestTriangle], triangles[bestTriangle + 1], triangles[bestTriangle + 2]);
            // The corner weights add up to 1: with u and v at 0.25, corner a counts for half.
            // Without one uv per vertex, the lookup uses (0, 0).
            var uv = mesh.Uvs.Length == vertices.Length
                ? mesh.Uvs[a] * (1 - bestU - bestV) + mesh.Uvs[b] * bestU + mesh.Uvs[c] * bestV
                : Vector2.Zero;
            var normal = Vector3.Normalize(Vector3.Cross(world[b] - world[a], world[c] - world[a]));
            // The normal is turned towards the eye, so a face is lit by the side that is seen,
            // whatever its winding.
            if (Vector3.Dot(normal, direction) > 0) normal = -normal;

            switch (renderer)
            {
                case MeshRenderer r:
                    var m = r.Material;
                    var colour = m.Color * Texel(m.MainTexture, uv * m.TextureScale + m.TextureOffset);
                    if (m.Lit) colour = Shade(colour, normal);
                    return new Layer(best, colour, !m.Transparent, m.RenderQueue, Depth(r.Transform.Position));
                case SpriteRenderer s:
                    // Sprites count as blended even at full alpha, and their SortOrder is compared
                    // directly with the render queues of materials.
                    return new Layer(best, s.Color * Texel(s.Texture, uv), false, s.SortOrder, Depth(s.Transform.Position));
                default:
                    return null;
            }
        }

        // The window's lighting without its small highlight.
        private Color Shade(Color colour, Vector3 normal)
        {
            // Light wraps a little past the edge: a face turned to the light gets 1, one at right
            // angles 0.25 / 1.25 = 0.2, and from a dot product of -0.25 down it gets 0.
            float diffuse = MathF.Max((Vector3.Dot(normal, toLight) + 0.25f) / 1.25f, 0f);
            float sky = 0.9f + 0.1f * normal.Y;
            var light = ambient * sky + lightColour * diffuse;
            return new Color(colour.R * light.X, colour.G * light.Y, colour.B * light.Z, colour.A);
        }

        private float Depth(Vector3 p) => Vector3.Dot(p - eye, forward);
    }

    private static Color Texel(Texture2D? texture, Vector2 uv)
    {
        if (texture == null) return Color.White;
        // Coordinates repeat outside 0 to 1: both 1.25 and -0.75 read at 0.25.
        float u = uv.X - MathF.Floor(uv.X), v = uv.Y - MathF.Floor(uv.Y);
        int x = Math.Clamp((int)(u * texture.Width), 0, texture.Width - 1);
        // Row 0 belongs to v = 1, hence the flip. At v = 0 the product equals Height, which the
        // clamp brings back to the last row.
        int y = Math.Clamp((int)((1f - v) * texture.Height), 0, texture.Height - 1);
        int i = (y * texture.Width + x) * 4;
        var p = texture.Pixels;
        return Color.FromBytes(p[i], p[i + 1], p[i + 2], p[i + 3]);
    }

    /// <summary>
    /// Moves each channel from under towards top by top's alpha: 1 over 0 at alpha 0.25 gives 0.25.
    /// The result is always opaque, ready to be the ground for the next layer.
    /// </summary>
    private static Color Over(Color under, Color top) =>
        new(under.R + (top.R - under.R) * top.A, under.G + (top.G - under.G) * top.A, under.B + (top.B - under.B) * top.A, 1f);

    private static Vector3 Rgb(Color c) => new(c.R, c.G, c.B);

    private static string PathOf(Transform t) => t.Parent == null ? t.GameObject.Name : PathOf(t.Parent) + "/" + t.GameObject.Name;

    /// <summary>
    /// Narrows the stretch of the ray inside the box one axis at a time; the ray meets the box if
    /// some of that stretch is left and doesn't end behind the origin.
    /// </summary>
    private static bool RayMeetsBox(Vector3 origin, Vector3 direction, Vector3 min, Vector3 max)
    {
        float near = float.MinValue, far = float.MaxValue;
        for (int axis = 0; axis < 3; axis++)
        {
            // The margin of 0.01 gives flat quads some thickness, so rounding can't make the ray
            // miss them.
            float o = origin[axis], d = direction[axis], lo = min[axis] - 0.01f, hi = max[axis] + 0.01f;
            // A ray parallel to this pair of planes never crosses them: it misses if it starts
            // outside, and otherwise the axis sets no limit.
            if (MathF.Abs(d) < 1e-9f)
            {
                if (o < lo || o > hi) return false;
                continue;
            }
            float t1 = (lo - o) / d, t2 = (hi - o) / d;
            near = MathF.Max(near, MathF.Min(t1, t2));
            far = MathF.Min(far, MathF.Max(t1, t2));
        }
        return near <= far && far >= 0;
    }

    // Möller–Trumbore; u and v weigh the second and third corner.
    private static bool RayMeetsTriangle(Vector3 origin, Vector3 direction, Vector3 a, Vector3 b, Vector3 c, out float t, out float u, out float v)
    {
        t = u = v = 0;
        var e1 = b - a;
        var e2 = c - a;
        var p = Vector3.Cross(direction, e2);
        float det = Vector3.Dot(e1, p);
        // Near zero, the ray runs along the triangle's plane or the triangle has no area. The sign
        // isn't looked at, so back faces are hit too.
        if (MathF.Abs(det) < 1e-9f) return false;
        float inv = 1f / det;
        var s = origin - a;
        u = Vector3.Dot(s, p) * inv;
        if (u < 0 || u > 1) return false;
        var q = Vector3.Cross(s, e1);
        v = Vector3.Dot(direction, q) * inv;
        if (v < 0 || u + v > 1) return false;
        // Look passes a direction of length 1, so t is a distance and can be compared with the one
        // to the text.
        t = Vector3.Dot(e2, q) * inv;
        return t > 0;
    }
}
