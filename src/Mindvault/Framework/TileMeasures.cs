using System.Numerics;

namespace Mindvault.Framework;

/// <summary>The measures of the tile template that the board and the tile layers are laid out by.</summary>
public static class TileMeasures
{
    /// <summary>A tile's side: ten units, so that the grid's scale sizes it.</summary>
    public const float TileUnits = 10f;

    /// <summary>
    /// Turns a flat layer (facing −z) onto the tile's top face (+y), the right way up as the board
    /// shows it: the board turns its local −z to the top of the screen.
    /// </summary>
    public static readonly Vector3 LayerAngles = new(90f, 0f, 180f);
}
