using System.Numerics;
using Mindvault.Framework;
using Mindvault.Games.Dominoes;
using Mindvault.Platform;
using Mindvault.Scenes;
using Mindvault.Tests.Framework.CommonController;

namespace Mindvault.Tests.Games.Dominoes;

/// <summary>
/// The scene "Dominoes" run by the real common controller with the common scene's tile and cell
/// templates, and the stored size, type and tile type chosen before the game connects.
/// </summary>
internal sealed class DominoesFixture
{
    public readonly CommonFixture Common;
    public readonly GameDominoes Game;
    public readonly FillBoardDominoes Board;

    public DominoesFixture(int fieldSize, GameDominoes.GAMETYPE type, GameDominoes.TILETYPE tiles, int seed = 1)
    {
        Common = new CommonFixture(GAMENAME.DOMINOES, withRows: false);
        var world = Common.World;
        world.MakeCurrent();
        Rng.Seed(seed);
        BoardTemplates.Tile = CommonTemplates.Tile(Common.Templates.Transform);
        BoardTemplates.Cell = CommonTemplates.Cell(Common.Templates.Transform);
        DB.Field_Size = fieldSize;
        DB.Game_Type = (int)type;
        DB.Game_Mode = (int)tiles;
        DB.RulesOpened = 1;

        DominoesScene.Build();
        var controller = world.Objects.FindWithTag(GlobalVariables.tagGameController)!;
        Game = controller.GetComponent<GameDominoes>()!;
        Board = controller.GetComponent<FillBoardDominoes>()!;
        Runner.Frames(2);
        Runner.Advance(2.5);
    }

    public HeadlessRunner Runner => Common.Runner;
    public DominoesPairing Model => Board.Model!;

    public void Open()
    {
        Common.Press("btnOpen");
        Common.MenuCommon.Transform.Position += new Vector3(0f, 400f, 0f);
        Runner.Advance(4);
    }

    public TileController Tile(Vector2Int cell) => Board.allTiles[cell.x, cell.y]!;

    public GameObject Trigger(Vector2Int cell) =>
        Common.World.Objects.FindAllWithTag(GlobalVariables.tagTileTrigger)
            .Single(t => t.GetComponent<TileController>()!.posInArray == cell);

    /// <summary>A tap on a tile's face near the edge toward the neighbour one step away by <paramref name="side"/>.</summary>
    public void TapToward(Vector2Int cell, Vector2Int side)
    {
        // In the tile's own frame the next column lies toward −x and the next row toward +z; the face is +y.
        var local = new Vector3(-side.x * 3.5f, 5f, side.y * 3.5f);
        var world = Trigger(cell).Transform.TransformPoint(local);
        Common.World.MakeCurrent();
        var screen = Camera.Main!.WorldToScreenPoint(world);
        Runner.Tap(new Vector2(screen.X, screen.Y));
        Runner.Advance(0.3);
    }

    /// <summary>Taps in a whole arrangement: each domino once, from its first tile toward its partner.</summary>
    public void TapIn(Vector2Int[,] partners)
    {
        foreach (var cell in Model.Cells())
        {
            var partner = partners[cell.x, cell.y];
            if (partner.x < cell.x || partner.y < cell.y) continue;
            TapToward(cell, new Vector2Int(partner.x - cell.x, partner.y - cell.y));
        }
        Runner.Advance(1);
    }
}
