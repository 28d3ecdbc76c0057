namespace Mindvault.Framework;

/// <summary>The way row numbers grow along the board's local z axis.</summary>
public enum TileAlign
{
    /// <summary>Row 0 at −z, the last row at +z.</summary>
    UPTODOWN = 0,
    /// <summary>Row 0 at +z, the last row at −z.</summary>
    DOWNTOUP = 1,
}
