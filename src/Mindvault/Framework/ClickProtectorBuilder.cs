using System.Numerics;
using Mindvault.Platform;

namespace Mindvault.Framework;

/// <summary>Builds the click blocker: an unseen plate in front of the board, off until a countdown needs it.</summary>
public static class ClickProtectorBuilder
{
    public const string objectName = "ClickProtector";

    /// <summary>
    /// In front of the board's tiles and a little low, so that it covers the board as seen from the
    /// 3D view (which looks up at it) as well as from the 2D view; the score board above stays free.
    /// </summary>
    public static readonly Vector3 DefaultPosition = new(0f, -10f, -30f);
    public static readonly Vector3 PlateSize = new(190f, 120f, 1f);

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
