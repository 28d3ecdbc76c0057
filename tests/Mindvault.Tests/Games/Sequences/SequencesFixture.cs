using Mindvault.Framework;
using Mindvault.Games.Sequences;
using Mindvault.Platform;
using static Mindvault.Games.Sequences.GameSequences;

namespace Mindvault.Tests.Games.Sequences;

/// <summary>The real scene "Sequences" beside the common scene, with the tiles by the order in which they must be found.</summary>
internal sealed class SequencesFixture
{
    public readonly GameHarness<GameSequences> Harness;

    public SequencesFixture(int fieldSize = 0, GAMETYPE type = GAMETYPE.TRAINING, SEQUENCEMODE mode = SEQUENCEMODE.ONEBYONE,
        SEQUENCETYPE order = SEQUENCETYPE.FORWARD, Action? prepare = null, bool rulesSeen = true, int seed = 1)
    {
        Harness = new GameHarness<GameSequences>(GAMENAME.SEQUENCES,
            new HarnessOptions(fieldSize, (int)type, (int)mode, (int)order) { Prepare = prepare, RulesSeen = rulesSeen, Seed = seed });
    }

    public GameSequences Game => Harness.Game;
    public HeadlessRunner Runner => Harness.Runner;
    public FillBoardSequences Board => Harness.Controller.GetComponent<FillBoardSequences>()!;

    /// <summary>The board the controller dealt and plays on.</summary>
    public SequencesBoard Model => Game.Board!;

    /// <summary>The tiles in the order they must be tapped.</summary>
    public TileController[] InOrder => Harness.Tiles.Where(t => !t.finded).OrderBy(t => t.ID).ToArray();

    public static Action Records(int last, int best) => () =>
        DB.Records = new RecordsData { lastgame = new RecordsItem { value = last }, best = new RecordsItem { value = best } };

    public void Tap(TileController tile) => Harness.Tap(tile);
}
