using Mindvault.Framework;
using Mindvault.Platform;

namespace Mindvault.Games.Doubling;

/// <summary>The catalog row of Doubling: the score is the sum of merged values, larger is better, and a game ends without a verdict.</summary>
public sealed class DoublingInfo : GameInfo
{
    public override GAMENAME Game => GAMENAME.DOUBLING;
    public override string SceneName => "Doubling";
    public override Texture2D SelectPicture() => DoublingSelectPicture.Draw();
    public override string NameKey => "gnDoubling";
    public override IReadOnlyList<BoardSize> Sizes { get; } = BoardSize.Of(DoublingBoard.FieldSizes);

    public override GameRules Rules { get; } = new(
        Text(1, 6,
            "Swipe to one side to combine the same tiles."),
        Text(1, 5,
            "Проведите в одну из сторон, чтобы объединить одинаковые плитки."));
    public override string? RulesPictureName => "imageDoubling";
    public override Texture2D RulesPicture() => DoublingRulesPicture.Get();

    public override GameCommon.BETTERRESULT BetterResult(int gameType, int variation) => GameCommon.BETTERRESULT.LARGER;
    public override string? WinHeadlineKey(int gameType) => "EmptyString";

    // Drawn in this order: mode, type, size.
    public override SeriesSettings SeriesSettingsFor(int difficulty, DrawRange draw)
    {
        int mode = draw(0, 2), type = draw(0, 2);
        int size = difficulty switch { 0 => draw(0, 2), 1 => draw(0, 2) + 1, 2 => draw(0, 3) + 1, _ => 0 };
        return new(size, type, mode, SeriesSettings.ByDifficulty(difficulty, 0, 1, 2));
    }

    public override IReadOnlyList<OptionTip> OptionTips { get; } =
    [
        TypeTip(0, "A swipe moves the tiles to the wall", "Смахивание сдвигает плитки до стены"),
        TypeTip(1, "A swipe moves the tiles one cell", "Смахивание сдвигает плитки на одну клетку"),
        ModeTip(0, "The whole field is free", "Всё поле свободно"),
        ModeTip(1, "The first and last columns are walled in", "Первый и последний столбцы закрыты"),
        VariationTip(0, "New tiles come a few at a time", "Новые плитки появляются по нескольку"),
        VariationTip(1, "New tiles come a row's worth at a time", "Новые плитки появляются по целому ряду"),
        VariationTip(2, "New tiles come two rows' worth at a time", "Новые плитки появляются по два ряда"),
    ];

    public override void BuildScene(Scene scene) => DoublingScene.Build(this);
}
