using System.Numerics;
using Mindvault.Platform;

namespace Mindvault.Scenes;

/// <summary>The size of the camera's view at a distance in front of it, for things that hang under the camera.</summary>
public static class MainViewFit
{
    /// <summary>Full width and height of what the camera shows at <paramref name="distance"/>.</summary>
    public static Vector2 ViewSize(Camera camera, float distance)
    {
        float height = 2f * distance * MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        return new Vector2(height * camera.Aspect(Screen.Width, Screen.Height), height);
    }
}

/// <summary>Keeps its sprite a little larger than the camera's whole view, whatever the window's shape and the field of view.</summary>
public sealed class CoverView : Behaviour
{
    /// <summary>Margin beyond the edges, so no sliver shows while the camera shakes.</summary>
    public const float Margin = 1.1f;

    private SpriteRenderer? sprite;
    private Camera? camera;

    protected override void Awake()
    {
        sprite = GetComponent<SpriteRenderer>();
        camera = Transform.Parent?.GameObject.GetComponent<Camera>();
        Fit();
    }

    protected override void LateUpdate() => Fit();

    private void Fit()
    {
        if (sprite == null || camera == null) return;
        sprite.Size = MainViewFit.ViewSize(camera, Transform.LocalPosition.Z) * Margin;
    }
}
