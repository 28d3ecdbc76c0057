using System.Globalization;
using Mindvault.Framework;
using Mindvault.Platform;
using Mindvault.Shell;

namespace Mindvault.Tests.Games;

/// <summary>
/// A session's seed replays it: the same seed and the same moves deal the same boards, however
/// the frames fall and whatever else draws numbers meanwhile (idle motion, sounds, the menu).
/// </summary>
public sealed class SessionReplayTests
{
    private const int Seed = 41, Boards = 3;

    [Theory]
    [InlineData("MAZE")]
    [InlineData("SEQUENCES")]
    // Its tracks are laid a moment after the board.
    [InlineData("CIRCUIT")]
    public void The_same_seed_and_moves_deal_the_same_boards_whatever_the_frames_and_idle_draws(string gameName)
    {
        var game = GameNames.Of(gameName);
        var steady = Play(game, step: 1f / 60f, idleSeconds: 0);
        var uneven = Play(game, step: 1f / 23f, idleSeconds: 7.3);

        Assert.Equal(steady, uneven);
        Assert.Equal(Boards, steady.Distinct().Count());
    }

    [Fact]
    public void Neighbouring_seeds_deal_different_boards()
    {
        Assert.NotEqual(Play(GAMENAME.MAZE, 1f / 60f, 0, Seed)[0], Play(GAMENAME.MAZE, 1f / 60f, 0, Seed + 1)[0]);
    }

    // The program's own start-up with the seed of --seed: opens and leaves the game a few times,
    // idling in the menu (and drawing numbers there) before each board; returns what each showed.
    private static string[] Play(GAMENAME game, float step, double idleSeconds, int seed = Seed)
    {
        var options = new LaunchOptions { Scene = game, Seed = seed, Language = "en" };
        var runner = new HeadlessRunner((backend, clock, log, links) =>
            GameHost.StartWorld(options, backend, new MemoryPreferenceStore(), clock, log, links), step);
        runner.Advance(6);
        var boards = new string[Boards];
        for (int i = 0; i < Boards; i++)
        {
            if (idleSeconds > 0)
            {
                runner.Advance(idleSeconds);
                for (int draw = 0; draw < 17 * (i + 1); draw++) _ = Rng.Value;
            }
            runner.Press("btnOpen");
            runner.Advance(0.5);
            if (GameCommon.currentScreen == GameScreen.RULES) runner.Press("btnOk");
            runner.Advance(3);
            Assert.Equal(GameScreen.PLAY, GameCommon.currentScreen);
            boards[i] = Shown(runner.World);
            // Back, and Yes in the leave dialog.
            runner.Press("btnBack");
            runner.Advance(1);
            runner.Press("btnOk");
            runner.Advance(3);
            Assert.Equal(GameScreen.MENU, GameCommon.currentScreen);
        }
        return boards;
    }

    // Every piece on the board: its name, place, text and picture.
    private static string Shown(World world)
    {
        var board = world.Objects.Find(GlobalVariables.gobjBoard)!;
        var pieces = new List<string>();
        void Visit(Transform t)
        {
            foreach (var child in t.Children)
            {
                if (child.GameObject.IsDestroyed || !child.GameObject.ActiveInHierarchy) continue;
                var p = child.LocalPosition;
                var text = child.GameObject.GetComponent<TextMesh>()?.Text;
                var tile = child.GameObject.GetComponent<TileController>();
                pieces.Add(string.Create(CultureInfo.InvariantCulture,
                    $"{child.GameObject.Name} {p.X:0.0} {p.Z:0.0} {text} {tile?.imageIndex} {tile?.ID} {child.LocalEulerAngles.Y:0}"));
                Visit(child);
            }
        }
        Visit(board.Transform);
        pieces.Sort(StringComparer.Ordinal);
        return string.Join("\n", pieces);
    }
}
