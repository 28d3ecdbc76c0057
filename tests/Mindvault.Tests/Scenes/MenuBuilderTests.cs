/*
 * Starts each game that declares option rows through GameHost.StartWorld, without a window, and
 * compares the menu it builds with the game's row in GameCatalog. The catalog is the expected
 * side, so a new game or option is covered as soon as it is declared there.
 */
using Mindvault.Framework;
using Mindvault.Games;
using Mindvault.Platform;
using Mindvault.Shell;

namespace Mindvault.Tests.Scenes;

/// <summary>Every option a game's catalog row declares is in its menu, as a button that chooses it and says what it chooses.</summary>
public sealed class MenuBuilderTests
{
    public static TheoryData<GAMENAME> GamesWithRows() =>
        [.. GameCatalog.All.Where(info => info.OptionRows.Count > 0).Select(info => info.Game)];

    [Theory]
    [MemberData(nameof(GamesWithRows))]
    public void Every_declared_face_is_one_button_of_its_row_with_its_id_and_its_tooltip(GAMENAME game)
    {
        var info = GameCatalog.All.First(i => i.Game == game);
        var options = new LaunchOptions { Scene = game, Seed = 5, Language = "en" };
        var runner = new HeadlessRunner((backend, clock, log, links) =>
            GameHost.StartWorld(options, backend, new MemoryPreferenceStore(), clock, log, links));
        runner.Advance(6);
        var menu = runner.World.Objects.Find(GameCommon.connectedMenuName)!.Transform;

        foreach (var row in info.OptionRows)
        {
            // Inactive buttons are counted as well, so an option that is hidden at the start still
            // has to exist.
            var buttons = menu.FindDeep(row.RowName)!.GameObject.GetComponentsInChildren<Buttons>(includeInactive: true);
            // Compares number and order too. The Zip below relies on that, as it stops at the
            // shorter list and would pass over a missing button.
            Assert.Equal(row.Faces.Select(face => face.Id), buttons.Select(button => button.ID));
            Assert.All(buttons, button => Assert.Equal(row.ButtonName, button.GameObject.Name));
            // A button without a Tooltip gives null here, which matches only a face whose Tip is
            // null.
            foreach (var (face, button) in row.Faces.Zip(buttons))
                Assert.Equal(face.Tip, button.GameObject.GetComponent<Tooltip>()?.text);
        }
    }
}
