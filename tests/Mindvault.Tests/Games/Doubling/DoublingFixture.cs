using System.Numerics;
using Mindvault.Framework;
using Mindvault.Games.Doubling;
using Mindvault.Platform;
using Mindvault.Scenes;

namespace Mindvault.Tests.Games.Doubling;

/// <summary>
/// The real scene "Doubling" beside the real common scene, with the stored size, types and
/// variation chosen before the game connects. Boards can be laid out by hand on the controller's
/// board and shown as new tiles; swipes are drags of the scripted pointer.
/// </summary>
internal sealed class DoublingFixture
{
    public readonly GameHarness<GameDoubling> Harness;
    public readonly GameDoubling Game;
    public readonly FillBoardDoubling Board;
    public readonly MouseSlideController Slides;

    public DoublingFixture(int fieldSize = 0, GameDoubling.GAMETYPE type = GameDoubling.GAMETYPE.SIDE,
        GameDoubling.FIELDTYPE mode = GameDoubling.FIELDTYPE.RECTANGLE, int variation = 0, int seed = 1,
        int width = 1280, int height = 720, bool view3D = false)
    {
        Harness = new GameHarness<GameDoubling>(GAMENAME.DOUBLING, new HarnessOptions(fieldSize, (int)type, (int)mode, variation)
        {
            Seed = seed, Width = width, Height = height, Prepare = () => DB.camera2D3D = view3D ? 1 : 0,
        });
        Game = Harness.Game;
        Board = Harness.Controller.GetComponent<FillBoardDoubling>()!;
        Slides = Harness.Controller.GetComponent<MouseSlideController>()!;
    }

    public HeadlessRunner Runner => Harness.Runner;

    /// <summary>The board the controller dealt and plays on.</summary>
    public DoublingBoard Model => Game.Board!;
    public Vector2 ScreenSize => new(Runner.Backend.ScreenWidth, Runner.Backend.ScreenHeight);
    public Camera Camera => Harness.Find(MainScene.CameraName).GetComponent<Camera>()!;

    /// <summary>Opens the box: a new game starts, and its first tiles and the input block are past.</summary>
    public void Open() => Harness.Open();

    /// <summary>Replaces the running board by one written as the tests write boards (see <see cref="DoublingText"/>).</summary>
    public void Lay(string text)
    {
        var cells = text.Split(" / ").Select(r => r.Split(' ', StringSplitOptions.RemoveEmptyEntries)).ToArray();
        Assert.Equal(Board.boardSize, new Vector2Int(cells[0].Length, cells.Length));
        for (int x = 0; x < Board.boardSize.x; x++)
            for (int y = 0; y < Board.boardSize.y; y++)
            {
                var tile = Board.allTiles[x, y];
                if (tile != null) GameObject.DestroyNow(tile.GameObject);
                Board.allTiles[x, y] = null;
                Model[x, y] = cells[y][x] == "_" ? DoublingBoard.Empty : DoublingText.Rank(cells[y][x]);
                if (Model[x, y] != DoublingBoard.Empty) Assert.NotNull(Board.ShowNewTile(new Vector2Int(x, y), Model[x, y]));
            }
        Runner.Advance(0.5);
    }

    /// <summary>The board as the tiles show it, checked against the rules' board and the tiles' places.</summary>
    public string Shown()
    {
        var shown = DoublingText.Write(Board.boardSize.x, Board.boardSize.y, (x, y) =>
        {
            var tile = Board.allTiles[x, y];
            if (tile == null) return DoublingBoard.Empty;
            Assert.Equal(new Vector2Int(x, y), tile.posInArray);
            Assert.Equal(DoublingLook.GetTileText(tile.ID), tile.TextLayer!.Text);
            return tile.ID;
        });
        Assert.Equal(DoublingText.Write(Model), shown);
        return shown;
    }

    /// <summary>A drag of the pointer by a share of the window, from its middle, over a few frames.</summary>
    public void Swipe(float dx, float dy)
    {
        var from = ScreenSize / 2f;
        var backend = Runner.Backend;
        backend.Pointer = from;
        backend.PrimaryDown = true;
        Runner.Frame();
        backend.Pointer = from + new Vector2(dx, dy) * ScreenSize / 2f;
        Runner.Frame();
        backend.Pointer = from + new Vector2(dx, dy) * ScreenSize;
        Runner.Frame();
        backend.PrimaryDown = false;
        Runner.Frame();
    }

    public void Swipe(DIRECTION dir)
    {
        var (dx, dy) = dir switch
        {
            DIRECTION.LEFT => (-0.2f, 0f),
            DIRECTION.RIGHT => (0.2f, 0f),
            DIRECTION.UP => (0f, 0.2f),
            _ => (0f, -0.2f),
        };
        Swipe(dx, dy);
    }

    /// <summary>Runs until the turn waits for a swipe again and every slide and growth has ended.</summary>
    public void Settle()
    {
        Assert.True(Runner.RunUntil(() =>
            Game.TilesSlide!.Idle && Slides.slideStack.Count == 0 && (float)Runner.World.Time.Seconds >= Game.animSlidePlayStartTime, 20));
        Runner.Advance(1.5);
    }
}
