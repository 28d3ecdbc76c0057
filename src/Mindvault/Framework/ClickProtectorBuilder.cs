using System.Numerics;
using Mindvault.Platform;

namespace Mindvault.Framework;

/// <summary>Builds the click blocker: an unseen plate in front of the board, off until a countdown needs it.</summary>
public static class ClickProtectorBuilder
{
    public const string objectName = "ClickProtector";

    /// <summary>
    /// Just in front of the board's tiles (they come up to z −10 as a tip opens them), where the
    /// boards that count down (up to ±65 wide and ±48.5 high) stand nearly as they do at z = 0 in
    /// both views. It reaches well below the board, where the 3D view looks up at it, and no
    /// wider than the board: the rays to the buttons of the top band (the view switch from x ±68.5
    /// out, back and the series' skip beyond) pass beside it, and so does the score board above.
    /// </summary>
    public static readonly Vector3 DefaultPosition = new(0f, -11f, -12f);
    public static readonly Vector3 PlateSize = new(127f, 118f, 1f);

    public static ClickProtector Build(Transform parent)
    {
        var plate = new GameObject(parent.GameObject.World, objectName, parent);
        plate.Transform.LocalPosition = DefaultPosition;
        plate.AddComponent<BoxCollider>().Size = PlateSize;
        var protector = plate.AddComponent<ClickProtector>();
        plate.SetActive(false);
        return protector;
    }
}
