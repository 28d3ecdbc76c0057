using Mindvault.Platform;

namespace Mindvault.Scenes;

/// <summary>
/// One tile of the demo board: it lights up under the pointer and, when clicked, turns over
/// about its x axis, taking the accent colour while it shows its back.
/// </summary>
public sealed class DemoTile : Behaviour
{
    public const float FlipSeconds = 0.35f;

    private MeshRenderer face = null!;
    private float flipElapsed = -1f;
    private float flipFrom, flipTo;
    private bool hovered;

    public int Number { get; set; }
    public bool IsTurned { get; private set; }
    public bool IsFlipping => flipElapsed >= 0f;

    protected override void Awake() => face = GameObject.GetComponentInChildren<MeshRenderer>(includeInactive: true)!;

    public bool Hovered
    {
        get => hovered;
        set { if (hovered != value) { hovered = value; Paint(); } }
    }

    /// <summary>Starts a half turn; a click while turning is ignored so the tile always lands flat.</summary>
    public void Flip()
    {
        if (IsFlipping) return;
        flipFrom = IsTurned ? 180f : 0f;
        flipTo = flipFrom + 180f;
        flipElapsed = 0f;
    }

    protected override void Update()
    {
        if (!IsFlipping) return;
        flipElapsed = System.Math.Min(FlipSeconds, flipElapsed + Time.Delta);
        float t = flipElapsed / FlipSeconds;
        float eased = 0.5f - 0.5f * MathF.Cos(MathF.PI * t);
        Transform.LocalEulerAngles = new System.Numerics.Vector3(flipFrom + (flipTo - flipFrom) * eased, 0f, 0f);
        // The colour changes when the tile stands on its edge, so the swap itself is never seen.
        bool turned = (flipFrom < 180f) == (t >= 0.5f);
        if (turned != IsTurned) { IsTurned = turned; Paint(); }
        if (flipElapsed >= FlipSeconds) flipElapsed = -1f;
    }

    private void Paint() => face.Material.Color = (IsTurned, hovered) switch
    {
        (true, true) => Palette.AccentHover,
        (true, false) => Palette.Accent,
        (false, true) => Palette.TileHover,
        _ => Palette.Tile,
    };
}
