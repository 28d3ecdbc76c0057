using System.Numerics;
using Mindvault.Framework;
using Mindvault.Framework.Hosting;
using Mindvault.Platform;

namespace Mindvault.Games.AllInOne;

/// <summary>The catalog row of AllInOne, the series of the other games: it is not one of them, and keeps its score board away.</summary>
public sealed class AllInOneInfo : GameInfo
{
    public override GAMENAME Game => GAMENAME.ALLINONE;
    public override string SceneName => "AllInOne";
    public override Texture2D SelectPicture() => AllInOneSelectPicture.Draw();
    public override string NameKey => "gnAllInOne";
    public override bool InSeries => false;
    // Its own board is never asked for: every played game brings its own.
    public override IReadOnlyList<BoardSize> Sizes { get; } = [new(4, 3), new(6, 4)];

    public override GameRules Rules { get; } = new(
        Text(1, 1,
            "All the games of the collection, gathered in one place: thirteen of them (all but Sequences and Maze) come one after another in a shuffled order, each with settings of its own drawn at random.",
            "The difficulty chooses those settings: Easy gives small boards, Medium larger ones, Hard the largest and hardest.",
            "The arrow at the top right skips to the next game; a finished game leads to the next one after 3 s. The series keeps no records."),
        Text(1, 1,
            "Все игры коллекции, собранные в одном месте: тринадцать из них (все, кроме «Числового ряда» и «Лабиринта») идут одна за другой в случайном порядке, и настройки каждой выбираются случайно.",
            "Сложность задаёт эти настройки: «Легко» даёт маленькие поля, «Средне» — побольше, «Сложно» — самые большие и трудные.",
            "Стрелка справа вверху переходит к следующей игре; законченная игра через 3 с сменяется следующей. Рекорды в серии не ведутся."));

    public override bool ShowsScoreBoard => false;
    // The played games' results go under VOID and are never shown.
    public override bool KeepsRecords => false;

    // The menu: the difficulty of the series (its stored game mode), under a row of small tiles, one for each game of the series.
    public override IReadOnlyList<OptionRow> OptionRows { get; } =
    [
        new(MenuRowNames.GameModes, "btnGM", [new(0, TextKey: "Easy"), new(1, TextKey: "Medium"), new(2, TextKey: "Hard")], 0f, 30f, new Vector2(27f, 14f)),
    ];

    public override void BuildScene(Scene scene) => AllInOneScene.Build(this);
}
