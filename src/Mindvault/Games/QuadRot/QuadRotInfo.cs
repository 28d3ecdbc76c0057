/*
 * Describes QuadRot to the catalog: its names, picture, board sizes, rules, option tips and series
 * settings. Sizes and first playable size come from QuadRotBoardSizes, which the game also reads
 * when it deals, so menu and board agree on what an index means. BuildScene hands this row to
 * QuadRotScene, which builds the board, controller and menu from it.
 */
using Mindvault.Framework;
using Mindvault.Framework.Hosting;
using Mindvault.Platform;

namespace Mindvault.Games.QuadRot;

/// <summary>The catalog row of QuadRot.</summary>
public sealed class QuadRotInfo : GameInfo
{
    public override GAMENAME Game => GAMENAME.QUADROT;
    public override string SceneName => "QuadRot";
    public override Texture2D SelectPicture() => QuadRotSelectPicture.Draw();
    public override string NameKey => "gnQuadRot";
    public override IReadOnlyList<BoardSize> Sizes { get; } = BoardSize.Of(QuadRotBoardSizes.All);

    public override GameRules Rules { get; } = new(
        Text(2, 4,
            "Rotate the grouped tiles and place them by ascending order started from left top corner."),
        Text(1, 3,
            "Перемещая сгруппированные плитки, расположите их в порядке возрастания, начиная с верхнего левого угла."));

    // The numbers look needs no hint; the pictures do.
    public override bool OffersTip(int gameType, int variation) => variation != 0;
    // A cross needs a cell with four neighbours, which the two-row board lacks.
    public override int FirstFieldSize(int gameType) => QuadRotBoardSizes.FirstFieldSize((GameQuadRot.GAMETYPE)gameType);

    public override SeriesSettings SeriesSettingsFor(int difficulty, DrawRange draw)
    {
        int type = draw(0, 2), variation = draw(0, 4);
        // Blocks pass 0, 1, 2 and crosses 1, 1, 2, since index 0 is the 4 × 2 board, where no cell
        // has four neighbours.
        return new(SeriesSettings.ByDifficulty(difficulty, type == 0 ? 0 : 1, 1, 2), type, 0, variation);
    }

    /// <summary>
    /// The leading numbers are GAMETYPE values, 0 for QUAD and 1 for CROSS, so they must change
    /// together with the enum.
    /// </summary>
    public override IReadOnlyList<OptionTip> OptionTips { get; } =
    [
        TypeTip(0, "Blocks: a tap turns the four tiles around a corner", "Квадраты: нажатие поворачивает четыре плитки вокруг угла"),
        TypeTip(1, "Crosses: a tap turns the four neighbours of a tile around it", "Кресты: нажатие поворачивает четырёх соседей плитки вокруг неё"),
        .. LookTips(MenuRowNames.GameVariation, 4),
    ];

    public override void BuildScene(Scene scene) => QuadRotScene.Build(this);
}
