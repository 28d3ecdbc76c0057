/*
 * Describes the lights-out game to the framework: sizes, rules, option texts and scene. The game
 * type decides most answers: 0 and 1 play fixed levels, 2 and 3 random boards, and odd types have
 * three states. BuildScene passes this same object to TurnOnScene, which builds the common scene
 * from it.
 */
using Mindvault.Framework;
using Mindvault.Platform;

namespace Mindvault.Games.TurnOn;

public sealed class TurnOnInfo : GameInfo
{
    public override GAMENAME Game => GAMENAME.LIGHTSOUT;
    public override string SceneName => "TurnOn";
    public override Texture2D SelectPicture() => TurnOnSelectPicture.Draw();
    public override string NameKey => "gnTurnOn";
    public override IReadOnlyList<BoardSize> Sizes { get; } = BoardSize.Of(TurnOnBoard.FieldSizes);

    public override GameRules Rules { get; } = new(
        Text(2, 4,
            "When you press, the tile and its neighbors change color.",
            "Make all the tiles gray."),
        Text(1, 2,
            "При нажатии, плитка и соседние с ней меняют цвет.",
            "Решите головоломку таким образом, чтобы все плитки стали серого цвета."));

    // The random types have no levels, and their result says nothing worth a line.
    public override bool PlainWinDialog(int gameType) => gameType >= 2;
    /// <summary>
    /// Has to stay the opposite of TurnOnBoard.IsRandomType, which picks the start board: type 1
    /// gets a level, type 2 a shuffle.
    /// </summary>
    public override bool PlaysLevels(int gameType) => gameType < 2;
    public override bool OffersTip(int gameType, int variation) => true;

    /// <summary>
    /// A series plays type 2, two-state random boards; only the size follows the difficulty, and
    /// the draw range is ignored.
    /// </summary>
    public override SeriesSettings SeriesSettingsFor(int difficulty, DrawRange draw) =>
        new(SeriesSettings.CommonSize(difficulty), GameType: 2);

    public override IReadOnlyList<OptionTip> OptionTips { get; } =
    [
        TypeTip(0, "Two colours, level by level", "Два цвета, уровень за уровнем"),
        TypeTip(1, "Three colours, level by level", "Три цвета, уровень за уровнем"),
        TypeTip(2, "Two colours, a new random board each game", "Два цвета, каждый раз новое случайное поле"),
        TypeTip(3, "Three colours, a new random board each game", "Три цвета, каждый раз новое случайное поле"),
    ];

    public override void BuildScene(Scene scene) => TurnOnScene.Build(this);
}
