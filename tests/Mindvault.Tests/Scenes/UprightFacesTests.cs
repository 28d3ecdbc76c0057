/*
 * Brings game boards to a given moment and expects UprightFaces.Turned to find nothing there. That
 * call judges the world as it stands, so each test first opens the board and lets it reach the
 * state in question. The view is shared static state, DB.camera2D3D, which Options sets for the
 * harness.
 */
using Mindvault.Framework;
using Mindvault.Games;
using Mindvault.Games.Memory;
using Mindvault.Tests.Games.AllInOne;
using Mindvault.Tests.Games.Memory;
using Mindvault.Tests.Games;

namespace Mindvault.Tests.Scenes;

/// <summary>Every game's board texts and pictures read the right way up, in the flat view and the tilted one.</summary>
[Collection("GlobalState")]
public sealed class UprightFacesTests
{
    /// <summary>
    /// The kind serves as both type and mode, so the pairs are 0/0, 1/1 and 2/2 rather than all
    /// nine; with two views that makes six cases per game.
    /// </summary>
    public static TheoryData<GAMENAME, int, bool> Boards()
    {
        var data = new TheoryData<GAMENAME, int, bool>();
        foreach (var info in GameCatalog.All.Where(i => i.Game != GAMENAME.ALLINONE))
            // Type and look together: each game's kinds of board and each way its tiles show.
            for (int kind = 0; kind < 3; kind++)
                foreach (bool view3D in new[] { false, true })
                    data.Add(info.Game, kind, view3D);
        return data;
    }

    [Theory]
    [MemberData(nameof(Boards))]
    public void The_board_reads_upright_as_play_begins(GAMENAME game, int kind, bool view3D)
    {
        var harness = new GameHarness<IGame>(game, Options(kind, view3D));
        harness.Open();

        var turned = UprightFaces.Turned(harness.World);
        Assert.True(turned.Count == 0, string.Join("\n", turned));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_memory_tile_opened_in_play_reads_upright(bool view3D)
    {
        var memory = new MemoryFixture(look: GameMemory.TILETYPE.NUMBERS);
        // The button switches the view, so it is pressed only for the tilted case and before the
        // board opens.
        if (view3D) memory.PressAndSettle("btn2D3D");
        memory.OpenAndWaitForPlay();
        memory.TapAndSettle(memory.Tiles.First());

        var turned = UprightFaces.Turned(memory.World);
        Assert.True(turned.Count == 0, string.Join("\n", turned));
    }

    [Fact]
    public void Memory_in_the_series_reads_upright_while_memorising_and_once_a_tile_opens()
    {
        var series = new AllInOneHarness(seed: 11);
        series.Open();
        while (series.Played!.Game != GAMENAME.MEMORY) series.Skip();
        // Checked at once, while the tiles still lie open to be memorised.
        Assert.Empty(UprightFaces.Turned(series.World));

        // A closed tile among the tappable ones shows that memorising is over; only then can a tap
        // open one.
        series.Runner.RunUntil(() => series.Tappable.Any(t => !t.isOpened), 40);
        series.Tap(series.Tappable.First(t => !t.isOpened));
        // Gives the tapped tile time to turn over before it is judged.
        series.Runner.Advance(0.7);
        Assert.Empty(UprightFaces.Turned(series.World));
    }

    /// <summary>
    /// Sets the view in both cases, so that a value left by an earlier test cannot carry over. The
    /// assignment runs when Prepare is invoked, not when the options are built.
    /// </summary>
    internal static HarnessOptions Options(int kind, bool view3D) =>
        new(GameType: kind, GameMode: kind) { Prepare = () => DB.camera2D3D = view3D ? 1 : 0 };
}
