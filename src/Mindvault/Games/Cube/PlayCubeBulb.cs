using Mindvault.Framework;
using Mindvault.Platform;

namespace Mindvault.Games.Cube;

/// <summary>
/// The lamp in the middle of a face: it glows in the paint colour while its face carries paint
/// and is white while it does not. Unlit, it reads the same on the shaded sides of the cube.
/// </summary>
public sealed class PlayCubeBulb : Behaviour
{
    public const float FadeSeconds = 0.5f;

    public TileController? sideController;
    public Color colorEnabled = Color.Green;
    public Color colorDisabled = Color.FromBytes(255, 255, 255, 255);
    public int bulbIndex = -1;
    public SpriteRenderer? sprite;

    protected override void Update()
    {
        if (sideController == null || sprite == null || sideController.imageIndex == bulbIndex) return;
        bulbIndex = sideController.imageIndex;
        var s = sprite;
        Tweens.Kill(GameObject);
        Tweens.Color(GameObject, () => s.Color, c => s.Color = c, bulbIndex > 0 ? colorEnabled : colorDisabled, FadeSeconds);
    }
}
