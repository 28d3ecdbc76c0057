using Mindvault.Framework;
using Mindvault.Games.Doubling;
using Mindvault.Games.QuadRot;
using Mindvault.Games.TetraVex;
using Mindvault.Platform;
using Mindvault.Scenes;
using Mindvault.Tests.Games.Doubling;
using Mindvault.Tests.Games.TetraVex;

namespace Mindvault.Tests.Scenes;

/// <summary>The numbers on tiles read on the tile as drawn in each of its states, not only as dealt.</summary>
public sealed class TileInkTests
{
    [Fact]
    public void Every_Doubling_rank_shows_its_number_in_an_ink_that_reads_and_neighbouring_ranks_look_apart()
    {
        var game = new DoublingFixture(fieldSize: 1);
        game.Open();
        game.Lay("2 4 8 16 32 64 / 128 256 512 1024 2048 _ / _ _ _ _ _ _ / _ _ _ _ _ _");
        game.Runner.Advance(1);

        var illegible = TextContrast.Illegible(game.Harness.World);
        Assert.True(illegible.Count == 0, string.Join("\n", illegible));
        // Next ranks do not pass for one another, least of all the two light ones a game opens with.
        for (int rank = 0; rank < DoublingBoard.tilemaxID; rank++)
        {
            double apart = ColourVision.Distance(Palette.AsLit(DoublingLook.GetTileColor(rank)), Palette.AsLit(DoublingLook.GetTileColor(rank + 1)));
            Assert.True(apart >= 10, $"ranks {rank} and {rank + 1}: ΔE2000 {apart:0.0}");
        }
    }

    /// <summary>Every side of a 6 × 4 board, all matching (full colour) and then none matching (dimmed).</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_TetraVex_number_reads_on_its_side_lit_and_dimmed(bool connected)
    {
        var tv = new TetraVexFixture(GameTetraVex.GAMEMODE.FULL, 2);
        tv.Open();
        Assert.Equal(new Vector2Int(6, 4), tv.Board.boardSize);
        foreach (var triangle in tv.World.Objects.AllComponents<TetraVexTriangle>()) triangle.ConnectedEffect(connected);
        tv.Runner.Advance(1);

        var illegible = TextContrast.Illegible(tv.World);
        Assert.True(illegible.Count == 0, string.Join("\n", illegible));
    }

    /// <summary>The turn marks of a cross stand round the centre's number, two digits too, and hide none of it.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void QuadRot_cross_marks_leave_the_numbers_clear(int fieldSize)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("GameType_QUADROT", (int)GameQuadRot.GAMETYPE.CROSS);
        store.SetInt("FieldSize_QUADROT", fieldSize);
        var scene = new CommonSceneFixture(GAMENAME.QUADROT, store: store, realScene: true);
        scene.StartGame();
        scene.Runner.Advance(3);

        var illegible = TextContrast.Illegible(scene.World);
        Assert.True(illegible.Count == 0, string.Join("\n", illegible));
    }
}
