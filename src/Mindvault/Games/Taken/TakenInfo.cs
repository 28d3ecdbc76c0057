/*
 * Describes the Taken puzzle to the framework through overrides of GameInfo, holding settings and
 * texts but no play state. Board sizes, picture and scene are delegated to TakenBoardSizes,
 * TakenSelectPicture and TakenScene. Game type and look travel as plain integers, look 0 being the
 * numbers.
 */
using Mindvault.Framework;
using Mindvault.Platform;

namespace Mindvault.Games.Taken;

public sealed class TakenInfo : GameInfo
{
    public override GAMENAME Game => GAMENAME.TAKEN;
    public override string SceneName => "Taken";
    public override Texture2D SelectPicture() => TakenSelectPicture.Draw();
    public override string NameKey => "gnSlideSwap";
    /// <summary>
    /// A position in TakenBoardSizes.All is the field-size index, so index 2 means 5 × 3 and
    /// reordering that list changes what an index selects.
    /// </summary>
    public override IReadOnlyList<BoardSize> Sizes { get; } = BoardSize.Of(TakenBoardSizes.All);

    public override GameRules Rules { get; } = new(
        Text(2, 3,
            "The object of the puzzle is to place the tiles in order by making sliding or swapping moves that use the empty space."),
        Text(1, 2,
            "Цель игры - разместить плитки в порядке возрастания слева направо и сверху вниз, начиная с плитки номер 1 в левом верхнем углу и заканчивая пустой клеткой в правом нижнем углу коробочки."));

    // The numbers look needs no hint; the pictures do.
    public override bool OffersTip(int gameType, int variation) => variation != 0;
    // The variation is the look: numbers or one of the pictures.
    public override OptionButtonNames OptionButtons { get; } = new(Variation: GameTaken.lookButtonName);

    public override SeriesSettings SeriesSettingsFor(int difficulty, DrawRange draw)
    {
        // Type is drawn before variation; swapping the draws would give other settings from the
        // same random sequence.
        int type = draw(0, 2), variation = draw(0, 4);
        return new(SeriesSettings.ByDifficulty(difficulty, 2, 3, 4), type, 0, variation);
    }

    public override IReadOnlyList<OptionTip> OptionTips { get; } =
    [
        TypeTip(0, "Slide: a tap in the empty cell's row or column slides the tiles between", "Сдвиг: нажатие в ряду или столбце пустой клетки сдвигает плитки между ними"),
        TypeTip(1, "Swap: a tapped tile jumps into the empty cell", "Обмен: нажатая плитка перескакивает в пустую клетку"),
        .. LookTips("GameLevels", 4),
    ];

    /// <summary>
    /// Passes itself on because GameSceneBuilder needs the game info to build the common parts.
    /// </summary>
    public override void BuildScene(Scene scene) => TakenScene.Build(this);
}
