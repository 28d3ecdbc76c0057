using Mindvault.Framework;
using Mindvault.Platform;

namespace Mindvault.Games.TetraVex;

/// <summary>
/// One tile's four edge values, indexed by <see cref="DIRECTION"/> (left, right, up, down), and
/// the cell it was dealt to. A placeholder stands for an empty cell: all four values are −1.
/// </summary>
public sealed class TetraVexPiece
{
    public const int Placeholder = -1;

    public readonly int[] sideNumbers = new int[4];

    public TetraVexPiece(Vector2Int dealtAt) => this.dealtAt = dealtAt;

    public Vector2Int dealtAt { get; }

    public bool IsPlaceholder => sideNumbers[(int)DIRECTION.UP] == Placeholder;

    public int this[DIRECTION side]
    {
        get => sideNumbers[(int)side];
        set => sideNumbers[(int)side] = value;
    }

    public void MakePlaceholder() => Array.Fill(sideNumbers, Placeholder);

    public TetraVexPiece Copy()
    {
        var copy = new TetraVexPiece(dealtAt);
        sideNumbers.CopyTo(copy.sideNumbers, 0);
        return copy;
    }
}
