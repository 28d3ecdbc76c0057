using System.Numerics;
using Mindvault.Framework;
using Mindvault.Platform;
using Mindvault.Scenes;

namespace Mindvault.Games.OneByOne;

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

    public static void Build(IGameInfo info)
    {
        var parts = GameSceneBuilder.Build(info);
        parts.Controller.AddComponent<FillBoardOneByOne>();
        var game = parts.Controller.AddComponent<GameOneByOne>();
        game.clickProtector = BuildClickProtector(parts.Board);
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
