using Mindvault.Framework;
using Mindvault.Games;
using Mindvault.Games.AllInOne;
using Mindvault.Platform;
using Mindvault.Shell;

namespace Mindvault.Tests.Games.AllInOne;

/// <summary>The series in its real scene beside the common one, with what a test of it looks at.</summary>
internal sealed class AllInOneHarness : GameHarness<GameAllInOne>
{
    public AllInOneHarness(int difficulty = 0, int seed = 1, Action? prepare = null)
        : base(GAMENAME.ALLINONE, new HarnessOptions(GameMode: difficulty) { Seed = seed, Prepare = prepare }) { }

    /// <summary>The game being played, or null.</summary>
    public IGameInfo? Played => Game.series.Current;

    /// <summary>
    /// Presses the skip button, once a press would reach it as a player waits for, and lets the
    /// next game's board come up.
    /// </summary>
    public void Skip()
    {
        Runner.RunUntil(SkipReachable, 30);
        Press(GameAllInOne.NextGameButtonName);
        Runner.Advance(1.5);
    }

    /// <summary>Whether the pointer ray at the skip button hits the button itself.</summary>
    public bool SkipReachable()
    {
        var button = Find(GameAllInOne.NextGameButtonName);
        var ray = Camera.Main!.ScreenPointToRay(Runner.ScreenPointOf(button));
        return Physics.Raycast(World, ray, out var hit) && hit.GameObject == button;
    }

    /// <summary>The played game's controller on layer 0, as the series found it.</summary>
    public IGame? PlayedGame => Game.gameInterface;
}
