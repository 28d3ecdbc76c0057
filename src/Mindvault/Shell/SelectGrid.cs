using System.Numerics;

namespace Mindvault.Shell;

/// <summary>
/// Where the selection screen's game buttons stand, for however many games the catalog holds:
/// rows of at most six, as even as they can be with the longer ones first (sixteen games are
/// six, five and five), centred on the screen. Up to three rows keep the full size; more rows
/// share the band the three fill, and their buttons shrink with the row pitch.
/// </summary>
public static class SelectGrid
{
    public const int MaxRowLength = 6;
    public const float ButtonPitchX = 38f, RowPitch = 41f, MiddleY = -3f;
    /// <summary>Three rows of full-size buttons: from the foot of the view up to under the title band.</summary>
    public static float BandHeight => 2f * RowPitch + ButtonHeight;
    private static float ButtonHeight => SelectGameScene.ButtonSize.Y;

    /// <summary>A button's centre and the scale of its button.</summary>
    public readonly record struct Slot(Vector3 Position, float Scale);

    /// <summary>The number of buttons in each row, top row first.</summary>
    public static int[] Rows(int count)
    {
        if (count <= 0) return [];
        int rows = (count + MaxRowLength - 1) / MaxRowLength;
        return Enumerable.Range(0, rows).Select(row => count / rows + (row < count % rows ? 1 : 0)).ToArray();
    }

    /// <summary>The size of every button when the grid has this many rows.</summary>
    public static float Scale(int rows) => Math.Min(1f, BandHeight / (RowPitch * (rows - 1) + ButtonHeight));

    /// <summary>The slots of <paramref name="count"/> buttons in reading order.</summary>
    public static IReadOnlyList<Slot> Slots(int count)
    {
        var rows = Rows(count);
        float scale = Scale(rows.Length);
        var slots = new List<Slot>(count);
        for (int row = 0; row < rows.Length; row++)
        {
            float y = MiddleY + ((rows.Length - 1) / 2f - row) * RowPitch * scale;
            for (int i = 0; i < rows[row]; i++)
                slots.Add(new Slot(new Vector3((i - (rows[row] - 1) / 2f) * ButtonPitchX * scale, y, 0f), scale));
        }
        return slots;
    }
}
