using System.Numerics;
using Mindvault.Framework;
using Mindvault.Games.OneByOne;
using Mindvault.Platform;

namespace Mindvault.Scenes;

/// <summary>
/// The scene "OneByOne": the game controller with its board generator, the board the tiles
/// stand on, the blocker that keeps taps off the board while tiles come up, and the menu content.
/// </summary>
public static class OneByOneScene
{
    public const string SceneName = "OneByOne";
    public const string clickProtectorName = "ClickProtector";

    /// <summary>The board before a game, as the smallest size has it; each game fits it to its size.</summary>
    public static readonly Vector3 BoardScale = OneByOneRules.BoardStretch(OneByOneRules.BoardSize(0)!.Value);

    public static void Register(SceneManager scenes) => scenes.Register(SceneName, Build);

    public static void Build(Scene scene)
    {
        var board = GameBoard.Build(BoardScale);
        var controller = new GameObject("GameController") { Tag = GlobalVariables.tagGameController };
        controller.AddComponent<FillBoardOneByOne>();
        var game = controller.AddComponent<GameOneByOne>();
        game.clickProtector = BuildClickProtector(board);
        OneByOneMenu.Build();
    }

    // A plate over the whole board, well above the tiles, that takes the pointer ray while active.
    private static GameObject BuildClickProtector(GameObject board)
    {
        var protector = new GameObject(clickProtectorName, board.Transform);
        protector.Transform.LocalPosition = new Vector3(0f, 30f, 0f);
        protector.AddComponent<BoxCollider>().Size = new Vector3(100f, 1f, 100f);
        protector.SetActive(false);
        return protector;
    }
}
