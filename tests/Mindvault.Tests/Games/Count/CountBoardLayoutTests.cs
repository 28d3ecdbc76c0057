using System.Numerics;
using Mindvault.Games.Count;
using Mindvault.Platform;
using SIGN = Mindvault.Games.Count.MathExpression.SIGN;

namespace Mindvault.Tests.Games.Count;

public class CountBoardLayoutTests
{
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0, true, 3, 2)]
    [InlineData(1, true, 4, 3)]
    [InlineData(2, true, 6, 4)]
    [InlineData(3, true, 8, 6)]
    [InlineData(4, false, 0, 0)]
    [InlineData(-1, false, 0, 0)]
    public void FieldSizesMakeTheirBoards(int fieldSize, bool offered, int columns, int rows)
    {
        Assert.Equal(offered, CountBoardLayout.TryGetSize(fieldSize, out var size));
        Assert.Equal(new Vector2Int(columns, rows), size);
    }

    [Fact]
    public void AThreeByTwoBoardLaysSixTilesRowByRowEachShowingItsOwnQuestion()
    {
        var placements = CountBoardLayout.Placements(3, 2, templatePositionY: 1.3f, templateScaleY: 2f).ToList();

        Assert.Equal(
            new[] { (0, 0, 0), (1, 0, 1), (2, 0, 2), (0, 1, 3), (1, 1, 4), (2, 1, 5) },
            placements.Select(p => (p.Column, p.Row, p.SampleIndex)));

        float w = 100f / 3f;
        Near(new Vector3(50f - w / 2f, 1.3f, 25f), placements[0].TilePosition);
        Near(new Vector3(-50f + w / 2f, 1.3f, -25f), placements[5].TilePosition);
        Near(new Vector3(w / 10f, 2f, 5f), placements[0].TileScale);
        Near(new Vector3(w / 10.1f * (w / 50f), 1f, 50f / 10.1f * (w / 50f)), placements[0].CellScale);
        Near(placements[4].TilePosition - new Vector3(0f, 0.8f, 0f), placements[4].CellPosition);
    }

    [Theory]
    [InlineData(SIGN.ADD, 3, 40f)]
    [InlineData(SIGN.ADD, 2, 60f)]
    [InlineData(SIGN.MUL, 3, 60f)]
    [InlineData(SIGN.SUB, 3, 60f)]
    public void OnlyThreeDigitSumsGetTheSmallerText(SIGN sign, int digits, float fontSize) =>
        Assert.Equal(fontSize, CountTileText.FontSize(60f, sign, digits));
}
