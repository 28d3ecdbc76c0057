using System.Globalization;
using Mindvault.Framework;
using Mindvault.Platform;

namespace Mindvault.Tests.Games.Demo;

/// <summary>Draws the demo's board: a numbered tile on every cell. It holds no rules.</summary>
public sealed class FillBoardDemo : FillBoardBase
{
    /// <summary>Lays the tiles of a fresh board of the stored size; false when no tile could be made.</summary>
    public bool Lay(DemoSettings settings)
    {
        SetBoardSize(settings.FieldSize);
        for (int y = 0; y < boardSize.y; y++)
        for (int x = 0; x < boardSize.x; x++)
        {
            var cell = new Vector2Int(x, y);
            var tile = CreateTile(cell);
            if (tile == null) return false;
            int number = DemoBoard.Number(cell, boardSize.x);
            tile.GameObject.Name = $"Tile{number:00}";
            if (tile.TextLayer != null) tile.TextLayer.Text = number.ToString(CultureInfo.InvariantCulture);
        }
        return true;
    }
}
