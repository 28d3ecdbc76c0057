using System.Numerics;
using Mindvault.Framework;
using Mindvault.Platform;
using Mindvault.Scenes;

namespace Mindvault.Games.Maze;

/// <summary>
/// Maze's menu content "Menu" (100 × 60 around its origin, facing −z): the field sizes across the
/// top, and below them the two game types, each shown by a small maze: all lit, or dark but for
/// the light around the token.
/// </summary>
public static class MazeMenu
{
    public const string TypeButtonName = "btnGT";
    public static readonly SizeRowLayout SizeRow = new(14f, 22f, new Vector2(19f, 12f));
    private const float TypesY = -10f, TypePitch = 28f;
    private static readonly Vector2 TypeButton = new(24f, 18f);

    public static void Build(Transform menu)
    {
        var types = MenuButtons.Row(menu, GameCommon.rowGameTypes, TypesY);
        var values = Enum.GetValues<GameMaze.GAMETYPE>();
        foreach (var type in values)
        {
            var plate = MenuButtons.Option(types, TypeButtonName, (int)type, MenuButtons.Slot((int)type, values.Length, TypePitch), TypeButton);
            MenuButtons.Picture(plate, "Sign", MazePictures.TypeSign(type), Vector3.Zero, new Vector2(TypeButton.Y - 4f));
        }
    }
}
