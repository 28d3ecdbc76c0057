using System.Numerics;
using Mindvault.Framework;
using Mindvault.Framework.Hosting;
using Mindvault.Platform;
using Mindvault.Scenes;

namespace Mindvault.Games.Maze;

/// <summary>
/// The catalog row of Maze: a game scores the moves it made beyond its maze's shortest way (0 is
/// perfect, fewer is better), kept under keys of their own beside the records of the old move
/// counts; the score board shows the moves against the shortest way while it runs; the way out is
/// the tip, offered in every game.
/// </summary>
public sealed class MazeInfo : GameInfo
{
    public override GAMENAME Game => GAMENAME.MAZE;
    public override bool InSeries => false;
    public override string SceneName => "Maze";
    public override Texture2D SelectPicture() => MazeSelectPicture.Draw();
    public override string NameKey => "gnMaze";
    /// <summary>
    /// Built from the table that MazeSettings clamps the stored size index to, so reordering
    /// FieldSizes changes which board a saved index means: index 2 is now 13 × 7.
    /// </summary>
    public override IReadOnlyList<BoardSize> Sizes { get; } = BoardSize.Of(MazeBoard.FieldSizes);

    public override GameRules Rules { get; } = new(
        Text(1, 2,
            "Lead the token out through the exit.",
            "Tap a cell in line with the token, drag the token, or use the arrow keys. Every cell it enters counts as a move; the score is the moves beyond the shortest way out (0 is perfect).",
            "In the Dark game you see only the cells around the token and the way it came."),
        Text(1, 2,
            "Выведите фишку из лабиринта к выходу.",
            "Нажмите на клетку на одной линии с фишкой, перетащите фишку или используйте стрелки. Каждая пройденная клетка считается ходом; счёт — ходы сверх кратчайшего пути к выходу (0 — идеально).",
            "В тёмной игре видны только клетки рядом с фишкой и пройденный путь."));

    public override bool OffersTip(int gameType, int variation) => true;
    public override bool ZeroIsAResult => true;
    public override string RecordsKeyPrefix => "RecordsBeyondShortest_";
    // It shows in play only, with the game's own numbers and their labels.
    public override bool ShowsScoreBoard => false;
    public override bool ScoreBoardShowsScore => false;

    // The menu: the field sizes across the top, and below them the two game types, each shown by a
    // small maze: all lit, or dark but for the light around the token.
    private static readonly Vector2 TypeButton = new(24f, 18f);

    public override SizeRowLayout SizeRow { get; } = new(14f, 22f, new Vector2(19f, 12f));

    public override IReadOnlyList<OptionRow> OptionRows { get; } =
    [
        new(MenuRowNames.GameTypes, "btnGT",
        [
            TypeFace(GameMaze.GAMETYPE.CLASSIC, new("The whole maze in sight", "Весь лабиринт на виду")),
            TypeFace(GameMaze.GAMETYPE.DARK, new("Dark: only the cells around the token and the way it came are seen", "Тьма: видны только клетки рядом с фишкой и пройденный путь")),
        ], -10f, 28f, TypeButton),
    ];

    private static OptionFace TypeFace(GameMaze.GAMETYPE type, GameRules tip) =>
        new((int)type, Picture: new("Sign", () => MazePictures.TypeSign(type), new Vector2(TypeButton.Y - 4f)), Tip: tip);

    public override void BuildScene(Scene scene) => MazeScene.Build(this);
}
