using Mindvault.Platform;
using Mindvault.Scenes;

namespace Mindvault.Games.Cube;

/// <summary>
/// The colours of the level panel's bulbs by cell value: a blank tile, the start cell (the cube's
/// own slate), then the paint of levels 0 … 7, which are also the colours a random board draws
/// from. Each paint stands out from the white of a blank face, from the off-white tiles and
/// from the accent of a chosen level button, which carries the level's miniature.
/// </summary>
public static class CubeColors
{
    public static readonly Color CubeBody = Palette.Ink;
    public static readonly Color BlankFace = Color.White;

    public static readonly Color[] TileColors =
    [
        Palette.Tile,
        CubeBody,
        Color.FromBytes(52, 124, 226),
        Color.FromBytes(64, 170, 92),
        Color.FromBytes(236, 184, 30),
        Color.FromBytes(150, 84, 206),
        Color.FromBytes(24, 172, 176),
        Color.FromBytes(230, 100, 164),
        Color.FromBytes(196, 36, 64),
        Color.FromBytes(140, 196, 40),
    ];
}
