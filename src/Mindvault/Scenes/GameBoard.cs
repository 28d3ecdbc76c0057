using System.Numerics;
using Mindvault.Framework;
using Mindvault.Platform;

namespace Mindvault.Scenes;

/// <summary>
/// The object "Board" of a game scene: upright at the origin facing the camera, column 0 on the
/// left and row 0 at the top, stretched to the game's shape within the play view.
/// </summary>
public static class GameBoard
{
    public static readonly Vector3 Rotation = new(90f, 0f, 180f);

    /// <summary>Wider than high, 3 : 2, as most boards are, and low enough to leave the score board room above.</summary>
    public static readonly Vector3 DefaultScale = new(1.25f, 1f, 0.84f);

    /// <summary>
    /// A little inside <see cref="DefaultScale"/>, for boards of tall tiles: in the tilted view
    /// their top corners would otherwise reach the back button and the score board.
    /// </summary>
    public static readonly Vector3 TallTileScale = new(DefaultScale.X * 0.94f, DefaultScale.Y, DefaultScale.Z * 0.94f);

    public static GameObject Build(Vector3 scale) => Build(scale, Rotation);

    public static GameObject Build(Vector3 scale, Vector3 rotation)
    {
        var board = new GameObject(GlobalVariables.gobjBoard);
        board.Transform.LocalEulerAngles = rotation;
        board.Transform.LocalScale = scale;
        return board;
    }
}
