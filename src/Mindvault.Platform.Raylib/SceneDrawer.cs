using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;
using RlMaterial = Raylib_cs.Material;
using RlTexture = Raylib_cs.Texture2D;
using static Raylib_cs.Raylib;

namespace Mindvault.Platform.Raylib;

/// <summary>
/// Draws one frame of the object tree: opaque meshes first, then everything blended (transparent
/// meshes, sprites, text, particles) from back to front within each queue.
/// </summary>
internal sealed unsafe class SceneDrawer : IDisposable
{
    /// <summary>Drawn frames after which an unused GPU copy is freed.</summary>
    private const long EvictAfterFrames = 600;

    /// <summary>Light from above-left and a little in front, for scenes that bring no light of their own.</summary>
    private static readonly Vector3 DefaultLightDirection = Vector3.Normalize(new Vector3(0.45f, -0.75f, 0.5f));
    private static readonly Color DefaultAmbient = new(0.42f, 0.44f, 0.48f);

    private readonly LitShader shader;
    private readonly PlainShader plain = new();
    private readonly MeshCache meshes = new();
    private readonly TextureCache textures = new();
    private readonly TextMeshCache texts;
    private readonly FontAtlas font;
    private readonly ParticleDrawer particles = new();
    private readonly List<DrawItem> opaque = new();
    private readonly List<DrawItem> blended = new();
    private readonly RlTexture white;
    private readonly ChangedArea changes = new();
    private readonly VeilLayer veilLayer = new();
    private ChangedArea.Item? lastVeil;
    // Where the veil's copy no longer holds the picture under it (drawn again each frame instead).
    private PixelRect staleInCopy;
    private readonly bool drawsInParts;
    private RlMaterial material;
    private long frame;

    /// <param name="lightPerVertex">Light every corner rather than every pixel (where the processor draws).</param>
    /// <param name="drawsInParts">The window keeps its frames, so a frame may draw only what changed; else every frame is whole and never compared.</param>
    public SceneDrawer(FontAtlas font, bool lightPerVertex, bool drawsInParts)
    {
        this.drawsInParts = drawsInParts;
        shader = new LitShader(lightPerVertex);
        this.font = font;
        texts = new TextMeshCache(font);
        material = LoadMaterialDefault();
        white = new RlTexture { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    /// <param name="keepsPicture">The window still holds the last frame drawn, so a frame may draw only what changed.</param>
    public void Draw(World world, bool keepsPicture)
    {
        frame++;
        var camera = Camera.Main;
        if (camera == null)
        {
            changes.Forget();
            lastVeil = null;
            ForgetCopy();
            ClearBackground(ToRaylib(Color.Black));
            return;
        }

        // Uploads into a frame that has cleared nothing yet leave llvmpipe holding some 6 MB more,
        // and the part to clear is known only once the objects are collected (and uploaded): one
        // pixel's depth is cleared first, which is enough. The part's own clear takes colour and
        // depth; outside the part no depth is read, and clearing the whole window's depth would
        // cost more than drawing a small part.
        BeginScissorMode(0, 0, 1, 1);
        OpenGl.Clear(OpenGl.DepthBufferBit);
        EndScissorMode();
        int uploads = MeshCache.Uploads + textures.Uploads;
        Collect(world, camera.Transform.Position, camera.Transform.Forward, camera.Transform.Rotation);
        var light = LightOf(world);
        // Nearest first, so the depth test spares the shading of whatever they hide.
        opaque.Sort((a, b) => a.Depth.CompareTo(b.Depth));
        blended.Sort((a, b) => a.Queue != b.Queue ? a.Queue.CompareTo(b.Queue) : b.Depth.CompareTo(a.Depth));
        if (drawsInParts) DrawChanges(camera, light, keepsPicture && uploads == MeshCache.Uploads + textures.Uploads);
        else DrawObjects(camera, light, part: null);

        if (frame % EvictAfterFrames == 0)
        {
            meshes.Evict(frame, EvictAfterFrames);
            textures.Evict(frame, EvictAfterFrames);
            texts.Evict(frame, EvictAfterFrames);
        }
    }

    /// <summary>
    /// Draws what changed since the last frame, over the picture the window still holds. Under a
    /// black veil over the whole window (the black a scene fades in from), the picture is kept in
    /// a copy and shown darkened by the veil: while the veil fades over a still picture, a frame
    /// is that one pass. Where the picture changes under the veil, that part is drawn again over
    /// the copy, with the veil over it, until the veil is gone.
    /// </summary>
    private void DrawChanges(Camera camera, SceneLight light, bool keepsPicture)
    {
        int width = GetScreenWidth(), height = GetScreenHeight();
        var view = ViewOf(camera, light, width, height);
        var veil = TakeVeil(view);
        var veilKey = veil is { } v ? Key(v) : (ChangedArea.Item?)null;
        foreach (var item in opaque) changes.Add(Key(item));
        foreach (var item in blended) changes.Add(Key(item));
        // What changed (under the veil, if there is one); null when it changed across the window.
        var change = changes.Compare(view, BoxOf);
        var part = keepsPicture ? change : null;
        if (part is { IsEmpty: true } && veilKey == lastVeil) return;

        bool copied = lastVeil != null && veilLayer.Holds(width, height);
        // Under the last veil the window's picture is not the one under it: without a copy it is drawn again.
        if (lastVeil != null && !copied) part = null;
        lastVeil = veilKey;
        if (veil is not { } drawn)
        {
            // The veil is gone: the copy goes back into the window, with everything that changed since.
            if (copied && part is { } p)
            {
                veilLayer.Restore();
                part = p.Union(staleInCopy);
            }
            ForgetCopy();
            if (part is not { IsEmpty: true }) DrawObjects(camera, light, part, view);
            return;
        }
        if (change == null)
        {
            // While all of it changes, a copy would be taken for nothing.
            ForgetCopy();
            DrawObjects(camera, light, part: null, view);
            DrawVeil(camera, light, drawn, part: null);
            return;
        }
        var redraw = part?.Union(staleInCopy);
        if (!copied || redraw is not { } again || Large(again, width, height))
        {
            // Without a veil before, the window holds the picture under this one but for the part:
            // draw that; under a veil, all of it. Then copy it all.
            if (copied || part is not { IsEmpty: true }) DrawObjects(camera, light, copied ? null : part, view);
            veilLayer.Take(width, height);
            staleInCopy = new PixelRect();
            veilLayer.Show(drawn.Color);
            return;
        }
        veilLayer.Show(drawn.Color);
        if (again.IsEmpty) return;
        DrawObjects(camera, light, again, view);
        DrawVeil(camera, light, drawn, again);
        staleInCopy = again;
    }

    private static bool Large(PixelRect part, int width, int height) => (long)part.Width * part.Height * 2 > (long)width * height;

    private void ForgetCopy()
    {
        veilLayer.Release();
        staleInCopy = new PixelRect();
    }

    private void DrawVeil(Camera camera, SceneLight light, in DrawItem veil, PixelRect? part)
    {
        if (part is { } p) BeginScissorMode(p.X, p.Y, p.Width, p.Height);
        BeginView(camera, light);
        Rlgl.DisableDepthMask();
        DrawOne(veil);
        Rlgl.EnableDepthMask();
        EndMode3D();
        if (part != null) EndScissorMode();
    }

    /// <summary>
    /// Draws the objects collected, within the part (or the whole window when null). Where only a
    /// part is drawn, objects wholly outside it are left out: the driver would transform and set
    /// up every triangle of them only to find no pixel in the part.
    /// </summary>
    private void DrawObjects(Camera camera, SceneLight light, PixelRect? part, in ChangedArea.View view = default)
    {
        if (part is { } p) BeginScissorMode(p.X, p.Y, p.Width, p.Height);
        ClearBackground(ToRaylib(camera.Background));
        BeginView(camera, light);
        foreach (var item in opaque)
            if (part == null || Touches(item, part.Value, view)) DrawOne(item);
        Rlgl.DisableDepthMask();
        foreach (var item in blended)
            if (part == null || Touches(item, part.Value, view)) DrawOne(item);
        Rlgl.EnableDepthMask();
        EndMode3D();
        if (part != null) EndScissorMode();
    }

    private static bool Touches(in DrawItem item, PixelRect part, in ChangedArea.View view) =>
        BoxOf(item.Mesh.VaoId) is not { } box
        || view.OnScreen(box, item.Model) is not { } rect
        || rect.Intersects(part);

    private void BeginView(Camera camera, SceneLight light)
    {
        var eye = camera.Transform.Position;
        var forward = camera.Transform.Forward;
        Rlgl.SetClipPlanes(camera.NearClip, camera.FarClip);
        BeginMode3D(new Camera3D(
            CoordinateSpace.Point(eye),
            CoordinateSpace.Point(eye + forward),
            CoordinateSpace.Direction(camera.Transform.Up),
            camera.FieldOfView,
            CameraProjection.Perspective));
        shader.SetScene(light.Direction, light.Color, light.Ambient, CoordinateSpace.Point(eye));
    }

    private void Collect(World world, Vector3 eye, Vector3 forward, Quaternion cameraRotation)
    {
        opaque.Clear();
        blended.Clear();
        float Depth(Vector3 p) => Vector3.Dot(p - eye, forward);

        foreach (var r in world.Objects.AllComponents<MeshRenderer>())
        {
            if (!r.IsVisible || meshes.Get(r.Mesh, frame) is not { } gpu) continue;
            var placed = r.Transform.LocalToWorld;
            if (Collapsed(placed)) continue;
            var m = r.Material;
            var item = new DrawItem(gpu, CoordinateSpace.Model(placed), m.Color, TextureOf(m.MainTexture),
                m.TextureScale, m.TextureOffset, m.Lit, m.RenderQueue, Depth(r.Transform.Position));
            (m.Transparent ? blended : opaque).Add(item);
        }

        var quad = meshes.Get(Mesh.Quad(), frame)!.Value;
        foreach (var s in world.Objects.AllComponents<SpriteRenderer>())
        {
            if (!s.IsVisible) continue;
            var model = Matrix4x4.CreateScale(s.Size.X, s.Size.Y, 1f) * s.Transform.LocalToWorld;
            blended.Add(new DrawItem(quad, CoordinateSpace.Model(model), s.Color, TextureOf(s.Texture),
                Vector2.One, Vector2.Zero, false, s.SortOrder, Depth(s.Transform.Position)));
        }

        foreach (var t in world.Objects.AllComponents<TextMesh>())
        {
            if (!t.IsVisible || t.Text.Length == 0 || texts.Get(t, frame) is not { } gpu) continue;
            blended.Add(new DrawItem(gpu, CoordinateSpace.Model(t.Transform.LocalToWorld), t.Color, font.Texture(t.Bold),
                Vector2.One, Vector2.Zero, false, t.SortOrder, Depth(t.Transform.Position), Coverage: true));
        }

        var dot = textures.Get(particles.Dot, frame);
        foreach (var (model, color, queue) in ParticleDrawer.Billboards(world, cameraRotation))
            blended.Add(new DrawItem(quad, CoordinateSpace.Model(model), color, dot,
                Vector2.One, Vector2.Zero, false, queue, Depth(model.Translation)));
    }

    /// <summary>
    /// Scaled to a line or a point (an object grown from nothing, or shrunk away): it covers no
    /// pixel, but the driver would still transform and set up every triangle of it.
    /// </summary>
    private static bool Collapsed(in Matrix4x4 m)
    {
        const float Tiny = 1e-12f;
        int flat = 0;
        if (new Vector3(m.M11, m.M12, m.M13).LengthSquared() < Tiny) flat++;
        if (new Vector3(m.M21, m.M22, m.M23).LengthSquared() < Tiny) flat++;
        if (new Vector3(m.M31, m.M32, m.M33).LengthSquared() < Tiny) flat++;
        return flat >= 2;
    }

    private RlTexture TextureOf(Platform.Texture2D? texture) => texture == null ? white : textures.Get(texture, frame);

    private readonly record struct SceneLight(Vector3 Direction, Vector3 Color, Vector3 Ambient);

    private static SceneLight LightOf(World world)
    {
        Light? light = null;
        foreach (var l in world.Objects.AllComponents<Light>())
            if (l.GameObject.ActiveInHierarchy) { light = l; break; }
        var direction = light?.Transform.Forward ?? DefaultLightDirection;
        var color = light == null ? Vector3.One * 0.62f : ToVector(light.Color) * light.Intensity;
        var ambient = ToVector(light?.Ambient ?? DefaultAmbient);
        return new SceneLight(CoordinateSpace.Direction(direction), color, ambient);
    }

    /// <summary>Everything the frame's picture depends on besides its objects.</summary>
    private static ChangedArea.View ViewOf(Camera camera, SceneLight light, int width, int height)
    {
        var eye = CoordinateSpace.Point(camera.Transform.Position);
        var view = Matrix4x4.CreateLookAt(eye, eye + CoordinateSpace.Direction(camera.Transform.Forward), CoordinateSpace.Direction(camera.Transform.Up));
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(camera.FieldOfView * MathF.PI / 180f, (float)width / height, camera.NearClip, camera.FarClip);
        return new ChangedArea.View(view * projection, width, height, camera.Background,
            new Vector4(light.Direction, 0f), new Vector4(light.Color, 0f), new Vector4(light.Ambient, 0f));
    }

    /// <summary>Takes out the last object drawn when it is a plain black quad over the whole window.</summary>
    private DrawItem? TakeVeil(in ChangedArea.View view)
    {
        if (blended.Count == 0) return null;
        var last = blended[^1];
        if (last.Texture.Id != white.Id || last.Color.R8 != 0 || last.Color.G8 != 0 || last.Color.B8 != 0 || BoxOf(last.Mesh.VaoId) is not { } box
            || !view.CoversWindow(box, last.Model))
            return null;
        blended.RemoveAt(blended.Count - 1);
        return last;
    }

    private static readonly Func<uint, (Vector3 Min, Vector3 Max)?> BoxOf = MeshCache.BoxOf;

    private static ChangedArea.Item Key(in DrawItem d) =>
        new(d.Mesh.VaoId, d.Model, d.Color, d.Texture.Id, new Vector4(d.UvScale, d.UvOffset.X, d.UvOffset.Y), d.Lit, d.Queue, d.Coverage);

    private void DrawOne(in DrawItem item)
    {
        bool picture = item.Texture.Id != white.Id;
        material.Shader = item.Lit && shader.IsLit
            ? shader.For(picture, item.UvScale, item.UvOffset)
            : plain.For(item.Coverage ? PlainShader.Fill.Glyph : picture ? PlainShader.Fill.Picture : PlainShader.Fill.Solid, item.UvScale, item.UvOffset);
        material.Maps[(int)MaterialMapIndex.Albedo].Color = ToRaylib(item.Color);
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = item.Texture;
        DrawMesh(item.Mesh, material, item.Model);
    }

    private static RlColor ToRaylib(Color c) => new(c.R8, c.G8, c.B8, c.A8);
    private static Vector3 ToVector(Color c) => new(c.R, c.G, c.B);

    public void Dispose()
    {
        veilLayer.Dispose();
        texts.Dispose();
        meshes.Dispose();
        textures.Dispose();
        shader.Dispose();
        plain.Dispose();
        // The material's maps are ours; its shaders are freed above and the default texture is Raylib's.
        material.Shader = default;
        MemFree(material.Maps);
    }
}
