using Mindvault.Framework;
using Mindvault.Games.Demo;
using Mindvault.Platform;

namespace Mindvault.Games.QuadRot;

/// <summary>The catalog row of QuadRot; until the game has its own scene it shows the demo board.</summary>
public sealed class QuadRotInfo : GameInfo
{
    public override GAMENAME Game => GAMENAME.QUADROT;
    public override string SceneName => "QuadRot";
    public override string NameKey => "gnQuadRot";
    public override IReadOnlyList<BoardSize> Sizes { get; } = [new(4, 2), new(5, 3), new(6, 4), new(8, 6)];

    public override GameRules Rules { get; } = new(
        Text(2, 4,
            "Rotate the grouped tiles and place them by ascending order started from left top corner."),
        Text(1, 3,
            "Перемещая сгруппированные плитки, расположите их в порядке возрастания, начиная с верхнего левого угла."));

    // The numbers look needs no hint; the pictures do.
    public override bool OffersTip(int gameType, int variation) => variation != 0;
    // The second type has no smallest board.
    public override int FirstFieldSize(int gameType) => gameType == 1 ? 1 : 0;

    public override SeriesSettings SeriesSettingsFor(int difficulty, DrawRange draw)
    {
        int type = draw(0, 2), variation = draw(0, 4);
        return new(SeriesSettings.ByDifficulty(difficulty, type == 0 ? 0 : 1, 1, 2), type, 0, variation);
    }

    public override void BuildScene(Scene scene) => DemoScene.Build(this);
}
