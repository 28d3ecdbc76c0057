/*
 * Describes the Memory game to the menu and the hosting framework: its name, sizes, rules text,
 * how results compare, and the option buttons with their pictures. It plays nothing itself; the
 * option numbers chosen here are stored, and MemoryBoardSettings.From casts them back to the enums
 * that MemoryDeal and GameMemory work with. The layout properties are built once per instance,
 * while the drawing lambdas inside them run later, when they are handed a button plate.
 */
using System.Numerics;
using Mindvault.Framework;
using Mindvault.Framework.Hosting;
using Mindvault.Platform;
using Mindvault.Scenes;

namespace Mindvault.Games.Memory;

public sealed class MemoryInfo : GameInfo
{
    public override GAMENAME Game => GAMENAME.MEMORY;
    public override string SceneName => "Memory";
    public override Texture2D SelectPicture() => MemorySelectPicture.Draw();
    public override string NameKey => "gnMemory";
    /// <summary>
    /// Built from the same array that MemoryDeal.SizeFor indexes, so a size added there reaches
    /// both the menu and the deal.
    /// </summary>
    public override IReadOnlyList<BoardSize> Sizes { get; } = BoardSize.Of(MemoryDeal.BoardSizes);

    public override GameRules Rules { get; } = new(
        Text(1, 2,
            "Turn over tiles and try to find they match with fewer turns as possible.",
            "This game improve observation, concentration and memory."),
        Text(1, 2,
            "Игра на развитие памяти и внимательности.",
            "Цель игры - открывая плитки на игровом поле, найти одинаковые изображения, цвета или цифры."));

    /// <summary>
    /// Blockade (2) collects points, so more is better; casual and bombs count turns, so fewer is
    /// better. The challenge (1) is set apart because its record holds the turn limit, which
    /// GameMemory divides the score by; a played result stored there would change the limit.
    /// </summary>
    public override BETTERRESULT BetterResult(int gameType, int variation) => variation switch
    {
        2 => BETTERRESULT.LARGER,
        1 => BETTERRESULT.FIRSTONLY,
        _ => BETTERRESULT.SMALLER,
    };

    /// <summary>
    /// The variation alone picks the message, because GameMemory ends a game as lost in just two
    /// cases: a bomb turned over (3) or the challenge's turns used up (1).
    /// </summary>
    public override string LossHeadlineKey(int gameType, int variation, int score) => variation switch
    {
        3 => "memoryBombsLoose",
        1 => "LooseNoTurns",
        _ => "Loose",
    };

    public override bool OffersTip(int gameType, int variation) => true;

    public override SeriesSettings SeriesSettingsFor(int difficulty, DrawRange draw)
    {
        // The type is drawn before the look; swapping them would give other settings from the same
        // sequence of draws.
        int type = draw(0, 2), mode = draw(0, 2);
        return new(SeriesSettings.CommonSize(difficulty), type, mode);
    }

    // The menu stands at the front of the box's lid, beside the record of the chosen options; its
    // buttons speak in pictures, not words.
    private const float RowPitch = 14.5f, ButtonPitch = 21f;
    private static readonly Vector2 ButtonSize = new(18f, 12f);
    private static readonly Color Closed = Color.FromBytes(30, 36, 46);
    private static readonly Color[] Lights =
        [Color.FromBytes(70, 190, 90), Color.FromBytes(170, 200, 60), Color.FromBytes(235, 200, 60), Color.FromBytes(235, 130, 60), Color.FromBytes(215, 60, 50)];

    /// <summary>
    /// The four rows sit one RowPitch apart around zero: sizes at 21.75, then types at 7.25, looks
    /// at -7.25 and variations at -21.75.
    /// </summary>
    public override SizeRowLayout SizeRow { get; } = new(1.5f * RowPitch, ButtonPitch, ButtonSize);
    public override BoardLayout Board { get; } = new(MemoryScene.BoardScale, MemoryScene.BoardRotation);

    /// <summary>
    /// Each option's value is its enum number, so it must stay in step with the cast made when a
    /// board is dealt.
    /// </summary>
    public override IReadOnlyList<OptionRow> OptionRows { get; } =
    [
        // Pairs: two equal tiles. Search: the face-down sample under the tiles to look through. Triples: three equal tiles.
        new(MenuRowNames.GameTypes, "btnGT",
        [
            new((int)GameMemory.GAMETYPE.CLASSIC, Decorate: plate => Squares(plate, [(0.5f, 1f), (1.5f, 1f)], Palette.Tile),
                Tip: new("Pairs: find two equal tiles", "Пары: найдите две одинаковые плитки")),
            new((int)GameMemory.GAMETYPE.SEARCH, Decorate: plate =>
                {
                    Squares(plate, [(0f, 0.5f), (1f, 0.5f), (2f, 0.5f)], Palette.Tile);
                    // Row 1.8 rather than 1.5 leaves a wider gap, which sets the sample apart from
                    // the tiles above.
                    Squares(plate, [(1f, 1.8f)], Closed);
                },
                Tip: new("Search: find the tiles equal to the one shown in the last row", "Поиск: найдите плитки, равные показанной в нижнем ряду")),
            new((int)GameMemory.GAMETYPE.TRIPLET, Decorate: plate => Squares(plate, [(0f, 1f), (1f, 1f), (2f, 1f)], Palette.Tile),
                Tip: new("Triples: find three equal tiles", "Тройки: найдите три одинаковые плитки")),
        ], 0.5f * RowPitch, ButtonPitch, ButtonSize),
        new(MenuRowNames.GameModes, "btnGM",
        [
            new((int)GameMemory.TILETYPE.IMAGES, Icon: "rate", Tip: PicturesLook),
            new((int)GameMemory.TILETYPE.NUMBERS, "12", Tip: NumbersLook),
            new((int)GameMemory.TILETYPE.COLORS, Decorate: plate =>
                {
                    // Integer division makes a 2 × 2 block: i = 3 lands on column 1.5, row 1.5.
                    // The colours are 0, 3, 6 and 9, all from the palette's first half, so no two
                    // belong to one set.
                    for (int i = 0; i < 4; i++) Squares(plate, [(0.5f + i % 2, 0.5f + i / 2)], MemoryPalette.Colors[i * 3]);
                },
                Tip: ColoursLook),
        ], -0.5f * RowPitch, ButtonPitch, ButtonSize),
        new(MenuRowNames.GameVariation, "btnGVar",
        [
            new((int)GameMemory.GAMEVARIATION.CASUAL, Icon: "play", Tip: new("No limits", "Без ограничений")),
            // The lights that go out as the turns run out.
            new((int)GameMemory.GAMEVARIATION.CHALLENGE, Decorate: plate =>
                {
                    // Five lights must fit a grid of three columns, so they run from -0.8 to 2.8
                    // in steps of 0.9, centred on column 1, and are drawn smaller to stay apart.
                    for (int i = 0; i < Lights.Length; i++) Squares(plate, [(i * 0.9f - 0.8f, 1f)], Lights[i], 0.7f);
                },
                Tip: new("A limited number of turns", "Ограниченное число ходов")),
            new((int)GameMemory.GAMEVARIATION.BLOCKADE, Icon: "chain",
                Tip: new("Blockade: each tile turns up twice at most; points instead of turns", "Блокада: каждую плитку можно открыть не больше двух раз; очки вместо ходов")),
            new((int)GameMemory.GAMEVARIATION.BOMBS, Icon: "bomb", Tip: new("Bombs: a bomb tile ends the game", "Бомбы: плитка с бомбой заканчивает игру")),
        ], -1.5f * RowPitch, ButtonPitch, ButtonSize),
    ];

    // Small squares on a 3 × 3 grid of the button's height, (column, row) from the top left.
    private static void Squares(Transform plate, (float column, float row)[] at, Color colour, float share = 0.8f) =>
        MenuButtons.Squares(plate, at, new Vector2(3f), (ButtonSize.Y - 3f) / 3f, colour, share);

    public override void BuildScene(Scene scene) => MemoryScene.Build(this);
}
