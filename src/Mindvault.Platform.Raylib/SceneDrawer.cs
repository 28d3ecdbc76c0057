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
            ClearBackground(ToRaylib(Color.Black));
            return;
        }

        var eye = camera.Transform.Position;
        var forward = camera.Transform.Forward;
        // The depth goes first, before anything is uploaded: the picture's part is known only once
        // the objects are collected, and uploads into a frame not yet cleared leave llvmpipe
        // holding some 6 MB more. Outside the part drawn, no depth is read.
        OpenGl.Clear(OpenGl.DepthBufferBit);
        int uploads = MeshCache.Uploads + textures.Uploads;
        Collect(world, eye, forward, camera.Transform.Rotation);
        var light = LightOf(world);
        var part = drawsInParts ? ChangedPart(camera, light, keepsPicture && uploads == MeshCache.Uploads + textures.Uploads) : null;
        if (part is { IsEmpty: true }) return;
        if (part is { } p) BeginScissorMode(p.X, p.Y, p.Width, p.Height);
        ClearBackground(ToRaylib(camera.Background));

        Rlgl.SetClipPlanes(camera.NearClip, camera.FarClip);
        BeginMode3D(new Camera3D(
            CoordinateSpace.Point(eye),
            CoordinateSpace.Point(eye + forward),
            CoordinateSpace.Direction(camera.Transform.Up),
            camera.FieldOfView,
            CameraProjection.Perspective));
        shader.SetScene(light.Direction, light.Color, light.Ambient, CoordinateSpace.Point(eye));

        // Nearest first, so the depth test spares the shading of whatever they hide.
        opaque.Sort((a, b) => a.Depth.CompareTo(b.Depth));
        foreach (var item in opaque) DrawOne(item);
        blended.Sort((a, b) => a.Queue != b.Queue ? a.Queue.CompareTo(b.Queue) : b.Depth.CompareTo(a.Depth));
        Rlgl.DisableDepthMask();
        foreach (var item in blended) DrawOne(item);
        Rlgl.EnableDepthMask();
        EndMode3D();
        if (part != null) EndScissorMode();

        if (frame % EvictAfterFrames == 0)
        {
            meshes.Evict(frame, EvictAfterFrames);
            textures.Evict(frame, EvictAfterFrames);
            texts.Evict(frame, EvictAfterFrames);
        }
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

    /// <summary>
    /// The part of the window this frame has to draw: empty when its picture is the last one's,
    /// null for all of it (a picture the window no longer holds, a new mesh or texture, or a
    /// change across the whole view).
    /// </summary>
    private PixelRect? ChangedPart(Camera camera, SceneLight light, bool keepsPicture)
    {
        int width = GetScreenWidth(), height = GetScreenHeight();
        var eye = CoordinateSpace.Point(camera.Transform.Position);
        var view = Matrix4x4.CreateLookAt(eye, eye + CoordinateSpace.Direction(camera.Transform.Forward), CoordinateSpace.Direction(camera.Transform.Up));
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(camera.FieldOfView * MathF.PI / 180f, (float)width / height, camera.NearClip, camera.FarClip);
        var key = new ChangedArea.View(view * projection, width, height, camera.Background,
            new Vector4(light.Direction, 0f), new Vector4(light.Color, 0f), new Vector4(light.Ambient, 0f));
        foreach (var item in opaque) changes.Add(Key(item));
        foreach (var item in blended) changes.Add(Key(item));
        var part = changes.Compare(key, BoxOf);
        return keepsPicture ? part : null;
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
