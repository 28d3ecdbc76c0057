/*
 * Describes SwipePuzzle to the framework as data: board sizes, bilingual rules and tips, and the
 * settings a series plays with, while the scene itself is built by SwipePuzzleScene, which
 * receives this object.
 */
using Mindvault.Framework;
using Mindvault.Platform;

namespace Mindvault.Games.SwipePuzzle;

/// <summary>The catalog row of SwipePuzzle.</summary>
public sealed class SwipePuzzleInfo : GameInfo
{
    public override GAMENAME Game => GAMENAME.SWIPEPUZZLE;
    public override string SceneName => "SwipePuzzle";
    public override Texture2D SelectPicture() => SwipePuzzleSelectPicture.Draw();
    public override string NameKey => "gnSwipePuzzle";
    /// <summary>
    /// A field size is an index into this array, which the deal and the tile layout read too: 2
    /// gives 8 × 6. Reordering it changes what a stored field size means.
    /// </summary>
    public override IReadOnlyList<BoardSize> Sizes { get; } = BoardSize.Of(SwipeBoardSizes.All);

    public override GameRules Rules { get; } = new(
        Text(1, 3,
            "Swipe a row or column with tiles to solve the puzzle.",
            "",
            "Symmetry game type:",
            "The left and right halves must be a reflection of one another."),
        Text(1, 2,
            "Передвигайте ряд или столбец с плитками, чтобы собрать пазл-головоломку.",
            "",
            "Тип игры симметрия:",
            "Левая и правая половины должны быть отражением друг друга."));

    // The picture types have a hint.
    public override bool OffersTip(int gameType, int variation) => gameType >= 3;

    /// <summary>
    /// Types 4 and 5, the second and third pictures, have no menu button and are reached through
    /// this draw. NewGame clamps the type to 0–5, so a wider range alone adds no game type.
    /// </summary>
    public override SeriesSettings SeriesSettingsFor(int difficulty, DrawRange draw) =>
        new(SeriesSettings.CommonSize(difficulty), GameType: draw(0, 6));

    /// <summary>
    /// The numbers are the game types of the four buttons SwipePuzzleScene lays, so a new button
    /// there needs its tip here.
    /// </summary>
    public override IReadOnlyList<OptionTip> OptionTips { get; } =
    [
        TypeTip(0, "Numbers in order", "Числа по порядку"),
        TypeTip(1, "Symmetry of shapes: the left half mirrors the right", "Симметрия фигур: левая половина отражает правую"),
        TypeTip(2, "Symmetry of colours: the left half mirrors the right", "Симметрия цветов: левая половина отражает правую"),
        TypeTip(3, "A picture", "Картинка"),
    ];

    public override void BuildScene(Scene scene) => SwipePuzzleScene.Build(this);
}
