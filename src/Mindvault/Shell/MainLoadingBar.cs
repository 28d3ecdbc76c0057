using System.Numerics;
using Mindvault.Platform;
using Mindvault.Scenes;

namespace Mindvault.Shell;

/// <summary>
/// A thin bar low in the middle of the screen that fills with the loader's progress while a game
/// loads, once the load has taken longer than a moment, drawn over the fader. Its sizes follow the
/// view's height, so it looks the same in every window.
/// </summary>
public sealed class MainLoadingBar : Behaviour
{
    /// <summary>Bar length, thickness and height of its centre, as fractions of the view's height.</summary>
    public const float Length = 0.3f, Thickness = 0.006f, Height = -0.36f;

    public SpriteRenderer? track;
    public SpriteRenderer? fill;

    private Camera? camera;

    protected override void Awake() => camera = Transform.Parent?.GameObject.GetComponent<Camera>();

    protected override void LateUpdate()
    {
        var loader = ScenesController.Instance;
        // The selection screen shows its own bar while its pressed button bursts.
        bool shown = loader != null && loader.ShowsProgress && camera != null
                     && World.Scenes.GetLoaded(ScenesController.SelectionSceneName) == null;
        if (track != null) track.Enabled = shown;
        if (fill != null) fill.Enabled = shown;
        if (!shown || track == null || fill == null) return;

        float view = MainViewFit.ViewSize(camera!, Transform.LocalPosition.Z).Y;
        float length = Length * view, thickness = Thickness * view;
        float p = Math.Clamp(loader!.progress, 0f, 1f);
        Transform.LocalPosition = Transform.LocalPosition with { Y = Height * view };
        track.Size = new Vector2(length, thickness);
        fill.Size = new Vector2(length * p, thickness);
        fill.Transform.LocalPosition = new Vector3(-length * (1f - p) / 2f, 0f, 0f);
    }
}
