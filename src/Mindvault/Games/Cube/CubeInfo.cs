/*
 * Describes Cube to the menu and the scene builder: its name, sizes, rules, option buttons and
 * layout. The numbers on the option buttons are the same game types and modes that the methods
 * here test and that CubeSettings casts to its enums, so they must change together. BuildScene
 * passes this object to CubeScene, which supplies the board layout in return.
 */
using System.Numerics;
using Mindvault.Framework;
using Mindvault.Framework.Hosting;
using Mindvault.Platform;
using Mindvault.Scenes;

namespace Mindvault.Games.Cube;

/// <summary>The catalog row of Cube.</summary>
public sealed class CubeInfo : GameInfo
{
    public override GAMENAME Game => GAMENAME.CUBE;
    public override string SceneName => "Cube";
    public override Texture2D SelectPicture() => CubeSelectPicture.Draw();
    public override string NameKey => "gnTheCube";
    /// <summary>
    /// CubeLevels has tables for size indexes 0 and 1 only; at a higher index CubeGenerator paints
    /// a level game at random.
    /// </summary>
    public override IReadOnlyList<BoardSize> Sizes { get; } = BoardSize.Of(CubeBoard.FieldSizes);

    public override GameRules Rules { get; } = new(
        Text(3, 4,
            "Color all faces of the cube."),
        Text(2, 4,
            "Покрасьте все грани куба."));

    /// <summary>
    /// Type 1, the random board, gives true here and false in PlaysLevels; type 0 gives the
    /// reverse.
    /// </summary>
    public override bool PlainWinDialog(int gameType) => gameType >= 1;
    public override bool PlaysLevels(int gameType) => gameType == 0;

    /// <summary>
    /// The game type is fixed at 1, so a series plays random boards, not levels. The mode is picked
    /// from 0, 1, 1, where 0 is Jump and 1 is Roll.
    /// </summary>
    public override SeriesSettings SeriesSettingsFor(int difficulty, DrawRange draw) =>
        new(SeriesSettings.ByDifficulty(difficulty, 0, 0, 1), GameType: 1, GameMode: SeriesSettings.ByDifficulty(difficulty, 0, 1, 1));

    // The menu: the field sizes on top; below them the game types on the left and the modes on the
    // right; then the panel of level buttons (CubeMenu).
    private const float OptionRowY = 10f, OptionStep = 18f, GroupOffset = 25f;
    /// <summary>
    /// Mode pictures are squares of 0.9 of the height, 10 × 0.9 = 9 units, which keeps them inside
    /// the button.
    /// </summary>
    private static readonly Vector2 OptionSize = new(16f, 10f);

    public override SizeRowLayout SizeRow { get; } = new(23f, OptionStep, OptionSize);
    public override BoardLayout Board => CubeScene.Board;

    public override IReadOnlyList<OptionRow> OptionRows { get; } =
    [
        new(MenuRowNames.GameTypes, CubeMenu.TypeButtonName,
        [
            new(0, Decorate: CubeMenu.LevelsSign, Tip: new("Level by level", "Уровень за уровнем")),
            new(1, Decorate: CubeMenu.RandomSign, Tip: new("A new random board each game", "Каждый раз новое случайное поле")),
        ], OptionRowY, OptionStep, OptionSize, new Vector3(-GroupOffset, 0f, 0f)),
        new(MenuRowNames.GameModes, CubeMenu.ModeButtonName,
        [
            new(0, Picture: new("Jump", () => CubePictures.Jump(Palette.Icon), new Vector2(OptionSize.Y * 0.9f)),
                Tip: new("Jump: the cube goes to the tapped cell in one roll", "Прыжок: кубик попадает на выбранную клетку за один переворот")),
            new(1, Picture: new("Roll", () => CubePictures.Roll(Palette.Icon), new Vector2(OptionSize.Y * 0.9f)),
                Tip: new("Roll: the cube rolls there cell by cell", "Качение: кубик катится туда клетка за клеткой")),
        ], OptionRowY, OptionStep, OptionSize, new Vector3(GroupOffset, 0f, 0f)),
    ];

    public override void BuildScene(Scene scene) => CubeScene.Build(this);
}
