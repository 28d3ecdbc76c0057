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
        int type = draw(0, 2), mode = draw(0, 2);
        return new(SeriesSettings.CommonSize(difficulty), type, mode);
    }

    public override IReadOnlyList<OptionTip> OptionTips { get; } =
    [
        TypeTip(0, "Pairs: find two equal tiles", "Пары: найдите две одинаковые плитки"),
        TypeTip(1, "Search: find the tiles equal to the one shown in the last row", "Поиск: найдите плитки, равные показанной в нижнем ряду"),
        TypeTip(2, "Triples: find three equal tiles", "Тройки: найдите три одинаковые плитки"),
        ModeTip(0, PicturesLook),
        ModeTip(1, NumbersLook),
        ModeTip(2, ColoursLook),
        VariationTip(0, "No limits", "Без ограничений"),
        VariationTip(1, "A limited number of turns", "Ограниченное число ходов"),
        VariationTip(2, "Blockade: each tile turns up twice at most; points instead of turns", "Блокада: каждую плитку можно открыть не больше двух раз; очки вместо ходов"),
        VariationTip(3, "Bombs: a bomb tile ends the game", "Бомбы: плитка с бомбой заканчивает игру"),
    ];

    public override void BuildScene(Scene scene) => MemoryScene.Build(this);
}
