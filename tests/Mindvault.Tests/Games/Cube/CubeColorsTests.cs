using Mindvault.Games.Cube;
using Mindvault.Platform;
using Mindvault.Scenes;

namespace Mindvault.Tests.Games.Cube;

public sealed class CubeColorsTests
{
    // What a paint must stand out from: a blank face, a blank tile, and the chosen level button under a miniature.
    public static TheoryData<string> Grounds() => new() { nameof(CubeColors.BlankFace), nameof(Palette.Tile), nameof(Palette.Accent) };

    [Theory]
    [MemberData(nameof(Grounds))]
    public void Every_paint_stands_clearly_apart_from_what_it_is_seen_on(string ground)
    {
        var g = ground switch { nameof(CubeColors.BlankFace) => CubeColors.BlankFace, nameof(Palette.Tile) => Palette.Tile, _ => Palette.Accent };
        foreach (var paint in CubeColors.TileColors.Skip(2))
            Assert.True(Distance(paint, g) >= 90, $"{paint} is too close to {ground} {g}");
    }

    private static int Distance(Color a, Color b) =>
        Math.Abs(a.R8 - b.R8) + Math.Abs(a.G8 - b.G8) + Math.Abs(a.B8 - b.B8);
}
