/*
 * Describes the Memory game to code that handles games through GameInfo: its name, sizes, rules,
 * scoring direction, loss headlines and series settings. It holds no game state; answers are
 * constants or depend only on the arguments, and BuildScene hands this object to MemoryScene.
 */
using Mindvault.Framework;
using Mindvault.Platform;

namespace Mindvault.Games.Memory;

public sealed class MemoryInfo : GameInfo
{
    public override GAMENAME Game => GAMENAME.MEMORY;
    public override string SceneName => "Memory";
    public override Texture2D SelectPicture() => MemorySelectPicture.Draw();
    public override string NameKey => "gnMemory";
    public override IReadOnlyList<BoardSize> Sizes { get; } = BoardSize.Of(MemoryDeal.BoardSizes);

    public override GameRules Rules { get; } = new(
        Text(1, 2,
            "Turn over tiles and try to find they match with fewer turns as possible.",
            "This game improve observation, concentration and memory."),
        Text(1, 2,
            "Игра на развитие памяти и внимательности.",
            "Цель игры - открывая плитки на игровом поле, найти одинаковые изображения, цвета или цифры."));

    /// <summary>
    /// Only the variation decides, gameType is ignored: 2 ranks larger results higher, 1 has its
    /// own FIRSTONLY rule, and any other number falls to SMALLER.
    /// </summary>
    public override GameCommon.BETTERRESULT BetterResult(int gameType, int variation) => variation switch
    {
        2 => GameCommon.BETTERRESULT.LARGER,
        1 => GameCommon.BETTERRESULT.FIRSTONLY,
        _ => GameCommon.BETTERRESULT.SMALLER,
    };

    public override string LossHeadlineKey(int gameType, int variation, int score) => variation switch
    {
        3 => "memoryBombsLoose",
        1 => "LooseNoTurns",
        _ => "Loose",
    };

    public override bool OffersTip(int gameType, int variation) => true;

    public override SeriesSettings SeriesSettingsFor(int difficulty, DrawRange draw)
    {
        // Type is drawn before mode, so reordering these calls changes which drawn number sets
        // which option.
        int type = draw(0, 2), mode = draw(0, 2);
        return new(SeriesSettings.CommonSize(difficulty), type, mode);
    }

    public override void BuildScene(Scene scene) => MemoryScene.Build(this);
}
