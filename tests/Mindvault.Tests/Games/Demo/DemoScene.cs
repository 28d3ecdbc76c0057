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

    public static void Build(IGameInfo info)
    {
        var parts = GameSceneBuilder.Build(info);
        parts.Controller.AddComponent<FillBoardDemo>().SetBoardSizeMatrix(info.Sizes.Select(s => s.Cells).ToArray());
        parts.Controller.AddComponent<DemoGame>();
    }
}
