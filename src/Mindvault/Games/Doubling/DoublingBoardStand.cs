using System.Numerics;
using Mindvault.Framework;
using Mindvault.Framework.Common;
using Mindvault.Framework.Hosting;
using Mindvault.Platform;

namespace Mindvault.Games.Doubling;

/// <summary>
/// How Doubling's board stands, our own layout for its towers: the tower heights are squashed a
/// little (every rank keeps its height in tile units), so that a 2048 no longer hides the tile
/// behind it; and in the 3D view, where the camera looks up at the board and the towers of the
/// top row reach up toward the score board, the board stands lower, moving with the camera.
/// </summary>
public sealed class DoublingBoardStand : Behaviour
{
    /// <summary>The board's scale along the towers.</summary>
    public const float TowerSquash = 0.7f;
    /// <summary>How far the board stands lower in the 3D view.</summary>
    public const float Drop3D = 8f;

    private int view = -1;

    /// <summary>What runs the game, which tells the view; the board stands as it was built until it is known.</summary>
    public IGameHost? Host { get; set; }

    /// <summary>Where the board stands in a view.</summary>
    public static Vector3 PositionIn(bool view3D) => new(0f, view3D ? -Drop3D : 0f, 0f);

    protected override void Awake() => Transform.LocalScale = Transform.LocalScale with { Y = TowerSquash };

    protected override void Update()
    {
        if (Host == null) return;
        int now = Host.View3D ? 1 : 0;
        if (now == view) return;
        bool first = view < 0;
        view = now;
        if (first) Transform.LocalPosition = PositionIn(now == 1);
        else Transform.TweenLocalPosition(PositionIn(now == 1), CameraViews.viewChangeSeconds).SetEase(Ease.InOutBack);
    }
}
