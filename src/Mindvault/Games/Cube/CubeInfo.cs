using Mindvault.Framework;
using Mindvault.Platform;

namespace Mindvault.Games.Cube;

/// <summary>The catalog row of Cube.</summary>
public sealed class CubeInfo : GameInfo
{
    public override GAMENAME Game => GAMENAME.CUBE;
    public override string SceneName => "Cube";
    public override Texture2D SelectPicture() => CubeSelectPicture.Draw();
    public override string NameKey => "gnTheCube";
    public override IReadOnlyList<BoardSize> Sizes { get; } = BoardSize.Of(CubeBoard.FieldSizes);

    public override GameRules Rules { get; } = new(
        Text(3, 4,
            "Color all faces of the cube."),
        Text(2, 4,
            "Покрасьте все грани куба."));

    public override bool PlainWinDialog(int gameType) => gameType >= 1;
    public override bool PlaysLevels(int gameType) => gameType == 0;

    public override SeriesSettings SeriesSettingsFor(int difficulty, DrawRange draw) =>
        new(SeriesSettings.ByDifficulty(difficulty, 0, 0, 1), GameType: 1, GameMode: SeriesSettings.ByDifficulty(difficulty, 0, 1, 1));

    public override IReadOnlyList<OptionTip> OptionTips { get; } =
    [
        TypeTip(0, "Level by level", "Уровень за уровнем"),
        TypeTip(1, "A new random board each game", "Каждый раз новое случайное поле"),
        ModeTip(0, "Jump: the cube goes to the tapped cell in one roll", "Прыжок: кубик попадает на выбранную клетку за один переворот"),
        ModeTip(1, "Roll: the cube rolls there cell by cell", "Качение: кубик катится туда клетка за клеткой"),
    ];

    public override void BuildScene(Scene scene) => CubeScene.Build(this);
}
