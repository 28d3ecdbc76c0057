using System.Numerics;
using Mindvault.Framework;
using Mindvault.Games.AllInOne;
using Mindvault.Platform;
using Mindvault.Tests.Games;
using Mindvault.Tests.Games.AllInOne;

namespace Mindvault.Tests.Framework;

/// <summary>
/// While a countdown runs (Memory's memorising, Count's blitz start) its blocker lies over the
/// board only: every tile is under it, and the buttons of the play view above the board still
/// take a click, alone and in the series, in the flat view and the tilted one.
/// </summary>
[Collection("GlobalState")]
public sealed class ClickBlockerTests
{
    // Count's blitz is its game type 1; Memory counts down in every type.
    public static TheoryData<GAMENAME, int, bool> Countdowns() => new()
    {
        { GAMENAME.MEMORY, 0, false }, { GAMENAME.MEMORY, 0, true },
        { GAMENAME.COUNT, 1, false }, { GAMENAME.COUNT, 1, true },
    };

    [Theory]
    [MemberData(nameof(Countdowns))]
    public void During_the_countdown_the_board_is_blocked_and_back_opens_the_leave_dialog(GAMENAME game, int type, bool view3D)
    {
        var harness = new GameHarness<IGame>(game, new HarnessOptions(GameType: type) { Prepare = () => DB.camera2D3D = view3D ? 1 : 0 });
        harness.Open();
        Assert.True(harness.Common.clickProtector!.IsEnabled);

        var open = harness.Tappable.Where(t => Points(t.GameObject).Any(p => First(p)?.Name != ClickProtectorBuilder.objectName))
            .Select(t => t.posInArray.ToString()).ToList();
        Assert.True(open.Count == 0, $"tiles not under the blocker: {string.Join(" ", open)}");
        var viewSwitch = harness.Find("btn2D3D");
        Assert.Same(viewSwitch, First(harness.Runner.ScreenPointOf(viewSwitch)));

        harness.Press("btnBack");
        Assert.True(harness.Common.clickProtector!.IsEnabled, "the countdown was over before the press");
        Assert.Equal(GameScreen.RETURNTOMENU, GameCommon.currentScreen);
    }

    [Theory]
    [MemberData(nameof(Countdowns))]
    public void During_the_countdown_in_the_series_the_skip_button_leads_to_the_next_game(GAMENAME game, int type, bool view3D)
    {
        var series = new AllInOneHarness(seed: 11, prepare: () => DB.camera2D3D = view3D ? 1 : 0);
        series.Open();
        for (int skips = 0; series.Played!.Game != game || DB.Game_Type != type || !series.Common.clickProtector!.IsEnabled; skips++)
        {
            Assert.True(skips < 80, $"the series dealt no {game} of type {type}");
            series.Skip();
        }

        series.Press(GameAllInOne.NextGameButtonName);
        series.Runner.Advance(1.5);
        Assert.NotSame(CatalogScenes.Info(game), series.Played);
    }

    /// <summary>Where a tile shows on screen: its centre and its corners, a tenth of the way in.</summary>
    private static IEnumerable<Vector2> Points(GameObject tile)
    {
        var box = tile.GetComponent<BoxCollider>()!;
        var camera = Camera.Main!;
        for (int corner = 0; corner <= 8; corner++)
        {
            var local = corner == 8 ? Vector3.Zero
                : new Vector3((corner & 1) - 0.5f, (corner >> 1 & 1) - 0.5f, (corner >> 2 & 1) - 0.5f) * 0.9f;
            var screen = camera.WorldToScreenPoint(tile.Transform.TransformPoint(box.Center + local * box.Size));
            yield return new Vector2(screen.X, screen.Y);
        }
    }

    /// <summary>What the pointer ray at a screen point meets first.</summary>
    private static GameObject? First(Vector2 screen) =>
        Physics.Raycast(World.Current, Camera.Main!.ScreenPointToRay(screen), out var hit) ? hit.GameObject : null;
}
