using System.Numerics;
using Mindvault.Games;
using Mindvault.Platform;
using Mindvault.Scenes;

namespace Mindvault.Tests.Games.Demo;

/// <summary>
/// The demo's scene: its "Board", the demo game on the object tagged "GameController", and the
/// field-size and game-type rows in its "Menu". A test shows other games on it too.
/// </summary>
public static class DemoScene
{
    public const string SizeButtonName = GameSceneBuilder.SizeButtonName;
    public static readonly IReadOnlyList<BoardSize> Sizes = [new(3, 3), new(4, 4), new(5, 5)];

    public const float BoardScale = 0.86f;
    // Above the type row, in front of the box.
    private static readonly SizeRowLayout SizeRow = new(DemoMenu.SizeRowY, 22f, new Vector2(19f, 10f), Z: -2f);

    public static void Build(IGameInfo info)
    {
        var parts = GameSceneBuilder.Build(info, new BoardLayout(new Vector3(BoardScale), GameBoard.Rotation), SizeRow);
        parts.Controller.AddComponent<FillBoardDemo>().SetBoardSizeMatrix(info.Sizes.Select(s => s.Cells).ToArray());
        parts.Controller.AddComponent<DemoGame>();
        DemoMenu.Build(parts.Menu);
    }
}
