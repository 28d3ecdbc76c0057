using Mindvault.Framework;
using Mindvault.Platform;

namespace Mindvault.Games.Maze;

/// <summary>The catalog row of Maze: the moves are the score (fewer is better), and the way out is the tip, offered in every game.</summary>
public sealed class MazeInfo : GameInfo
{
    public override GAMENAME Game => GAMENAME.MAZE;
    public override bool InSeries => false;
    public override string SceneName => "Maze";
    public override Texture2D SelectPicture() => MazeSelectPicture.Draw();
    public override string NameKey => "gnMaze";
    public override IReadOnlyList<BoardSize> Sizes { get; } = BoardSize.Of(MazeBoard.FieldSizes);

    public override GameRules Rules { get; } = new(
        Text(1, 2,
            "Lead the token out through the exit.",
            "Tap a cell in line with the token, drag the token, or use the arrow keys. Every cell it enters counts as a move.",
            "In the Dark game you see only the cells around the token and the way it came."),
        Text(1, 2,
            "Выведите фишку из лабиринта к выходу.",
            "Нажмите на клетку на одной линии с фишкой, перетащите фишку или используйте стрелки. Каждая пройденная клетка считается ходом.",
            "В тёмной игре видны только клетки рядом с фишкой и пройденный путь."));

    public override bool OffersTip(int gameType, int variation) => true;

    public override void BuildScene(Scene scene) => MazeScene.Build(this);
}
