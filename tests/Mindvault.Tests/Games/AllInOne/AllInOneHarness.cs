using Mindvault.Framework;
using Mindvault.Games;
using Mindvault.Games.AllInOne;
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
    /// Presses the skip button and lets the next game's board come up. A countdown's blocker
    /// keeps every button of the play view off while it counts, so a player waits for it first.
    /// </summary>
    public void Skip()
    {
        Runner.RunUntil(() => Common.clickProtector is not { IsEnabled: true }, 30);
        Press(GameAllInOne.NextGameButtonName);
        Runner.Advance(1.5);
    }

    /// <summary>The played game's controller on layer 0, as the series found it.</summary>
    public IGame? PlayedGame => Game.gameInterface;
}
