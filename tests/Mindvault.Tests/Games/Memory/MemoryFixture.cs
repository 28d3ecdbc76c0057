using Mindvault.Framework;
using Mindvault.Games.Memory;
using Mindvault.Platform;
using static Mindvault.Games.Memory.GameMemory;

namespace Mindvault.Tests.Games.Memory;

/// <summary>The scene "Memory" beside the real common scene, with the options stored before the game connects.</summary>
internal sealed class MemoryFixture(GAMETYPE type = GAMETYPE.CLASSIC, GAMEVARIATION variation = GAMEVARIATION.CASUAL, int fieldSize = 0,
    TILETYPE look = TILETYPE.IMAGES)
    : GameHarness<GameMemory>(GAMENAME.MEMORY, new HarnessOptions(fieldSize, (int)type, (int)look, (int)variation))
{
    public new FillBoardMemory Board => Controller.GetComponent<FillBoardMemory>()!;
    public CountDown CountDown => Common.countDown!;

    /// <summary>Presses the play button: a new game starts at once.</summary>
    public new void Open() => Press("btnOpen");

    /// <summary>Opens the box and waits until the board has been shown and closed.</summary>
    public void OpenAndWaitForPlay()
    {
        Open();
        WaitForPlay();
    }

    public void WaitForPlay()
    {
        Assert.True(Runner.RunUntil(() => !Game.Memorising, 40));
        Runner.Advance(1);
    }

    public TileController Tile(int x, int y) => Board.allTiles[x, y]!;

    /// <summary>Pairs and triples: the tile waiting for a partner. Search: the sample shown from the last row.</summary>
    public TileController? Sample => Game.Board is { Last: not MemoryBoard.None } board ? Board.Tile(board.CellOf(board.Last)) : null;

    public new IEnumerable<TileController> Tiles => Board.allTiles.Cast<TileController>();

    /// <summary>The tiles of the upper rows (all rows unless the search game's sample row is below).</summary>
    public IEnumerable<TileController> Upper => Tiles.Where(t => !(DB.Game_Type == (int)GAMETYPE.SEARCH && t.posInArray.y == Board.boardSize.y - 1));

    /// <summary>Taps a tile and lets it settle.</summary>
    public void TapAndSettle(TileController tile)
    {
        Tap(tile);
        Runner.Advance(0.7);
    }

    /// <summary>The face-up, unfound tiles.</summary>
    public TileController[] FaceUp => Tiles.Where(t => t.isOpened && !t.finded).ToArray();

    /// <summary>Groups of equal values among the tiles still in play, each group as many tiles as make a find.</summary>
    public List<TileController[]> Groups(int size) => Upper
        .Where(t => !t.finded && t.imageIndex != FillBoardMemory.BOMB_IMAGEINDEX)
        .GroupBy(t => t.imageIndex)
        .SelectMany(g => g.Chunk(size))
        .Where(g => g.Length == size)
        .ToList();
}

internal static class MemoryLaying
{
    /// <summary>Deals a board for the options and lays it, as a new game does.</summary>
    public static MemoryBoard DealAndLay(this FillBoardMemory view, MemoryBoardSettings settings)
    {
        var palette = view.PaletteFor(settings);
        var board = MemoryDeal.Board(settings, palette.Length);
        view.Lay(board, settings.Look, palette);
        return board;
    }
}
