using System.Numerics;
using Mindvault.Platform;

namespace Mindvault.Framework.Keyboard;

/// <summary>
/// The frame the keyboard draws around the focused button or the cursor's tile: a light, a warm
/// and a dark band from the inside out, so at least two of them read on every face colour. It hangs just in front of the camera and
/// is laid over the target's box on screen, so no tile or dialog ever hides it.
/// </summary>
public sealed class KeyOutline
{
    public const string objectName = "KeyOutline";
    /// <summary>Its distance in front of the camera: nearer than anything the camera shows.</summary>
    public const float depth = 1f;

    private readonly GameObject root;
    /// <summary>The bands from the inside out, four bars each.</summary>
    private static readonly Color[] BandColours = [Palette.Title, Palette.Accent, Palette.DeepInk];

    private readonly Transform[][] bands;
    private ScreenBox? shown;

    public KeyOutline(Transform camera)
    {
        root = new GameObject(camera.GameObject.World, objectName, camera) { Layer = Physics.IgnoreRaycastLayer };
        bands = BandColours.Select(colour => Enumerable.Range(0, 4).Select(_ => Bar(colour)).ToArray()).ToArray();
        root.SetActive(false);
    }

    public bool Visible => root.ActiveSelf;

    /// <summary>Frames a box on screen; the bands are a few pixels wide whatever the window's size.</summary>
    public void Show(Camera camera, ScreenBox box, int screenHeight)
    {
        if (!root.ActiveSelf) root.SetActive(true);
        if (shown == box) return;
        shown = box;
        float band = MathF.Max(2f, MathF.Round(screenHeight / 360f));
        foreach (var bars in bands)
        {
            box = Grow(box, band);
            Frame(camera, bars, box, band);
        }
    }

    public void Hide()
    {
        if (root.ActiveSelf) root.SetActive(false);
        shown = null;
    }

    public void Destroy()
    {
        if (!root.IsDestroyed) GameObject.Destroy(root);
    }

    private static ScreenBox Grow(ScreenBox box, float by) => new(box.Min - new Vector2(by), box.Max + new Vector2(by));

    // Four bars along the inside of the box's edges, each as wide as the band.
    private static void Frame(Camera camera, Transform[] bars, ScreenBox box, float band)
    {
        var (min, max) = (box.Min, box.Max);
        Place(camera, bars[0], new Vector2(min.X, max.Y - band), max);
        Place(camera, bars[1], min, new Vector2(max.X, min.Y + band));
        Place(camera, bars[2], new Vector2(min.X, min.Y + band), new Vector2(min.X + band, max.Y - band));
        Place(camera, bars[3], new Vector2(max.X - band, min.Y + band), new Vector2(max.X, max.Y - band));
    }

    private static void Place(Camera camera, Transform bar, Vector2 min, Vector2 max)
    {
        var a = Local(camera, min);
        var b = Local(camera, max);
        bar.LocalPosition = (a + b) * 0.5f;
        bar.LocalScale = new Vector3(MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y), 1f);
    }

    private static Vector3 Local(Camera camera, Vector2 screen) =>
        camera.Transform.InverseTransformPoint(camera.ScreenToWorldPoint(new Vector3(screen, depth)));

    private Transform Bar(Color color)
    {
        var bar = new GameObject(root.World, "Band", root.Transform) { Layer = Physics.IgnoreRaycastLayer };
        var renderer = bar.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Quad();
        renderer.Material = new Material(color) { Lit = false };
        return bar.Transform;
    }
}
