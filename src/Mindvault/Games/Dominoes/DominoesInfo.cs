using Mindvault.Framework;
using Mindvault.Platform;

namespace Mindvault.Games.Dominoes;

/// <summary>The catalog row of Dominoes: no score, so a win gets the plain dialog and the score board stays away.</summary>
public sealed class DominoesInfo : GameInfo
{
    public override GAMENAME Game => GAMENAME.DOMINOES;
    public override string SceneName => "Dominoes";
    public override Texture2D SelectPicture() => DominoesSelectPicture.Draw();
    public override string NameKey => "gnDominoes";
    public override IReadOnlyList<BoardSize> Sizes { get; } = BoardSize.Of(DominoesBoardSizes.All);

    public override GameRules Rules { get; } = new(
        Text(2, 4,
            "Make domino from tiles",
            "so that they do not repeat."),
        Text(1, 4,
            "Соедините плитки",
            "в фишки домино так,",
            "чтобы не было одинаковых."));

    public override bool PlainWinDialog(int gameType) => true;
    public override bool ShowsScoreBoard => false;

    public override SeriesSettings SeriesSettingsFor(int difficulty, DrawRange draw) =>
        new(SeriesSettings.CommonSize(difficulty), GameMode: draw(0, 2));

    public override IReadOnlyList<OptionTip> OptionTips { get; } =
    [
        TypeTip(0, "All tiles face up", "Все плитки открыты"),
        TypeTip(1, "Search: the tiles of the last row lie face down", "Поиск: плитки нижнего ряда лежат рубашкой вверх"),
        ModeTip(0, PicturesLook),
        ModeTip(1, NumbersLook),
    ];

    public override void BuildScene(Scene scene) => DominoesScene.Build(this);
}
