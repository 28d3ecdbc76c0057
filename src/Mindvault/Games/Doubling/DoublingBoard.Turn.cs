using Mindvault.Framework;
using Mindvault.Platform;

namespace Mindvault.Games.Doubling;

public sealed partial class DoublingBoard : IEquatable<DoublingBoard>
{
    /// <summary>
    /// A whole swipe on the board. To the wall: the tiles move, then merge passes and moves
    /// alternate until a pass merges nothing, and the heights are refreshed as the batch comes.
    /// One cell: one merge pass, one move of at most a cell, and a batch, shown with the next
    /// swipe, only when the pass merged nothing.
    /// </summary>
    public DoublingTurn Apply(DIRECTION swipe)
    {
        var steps = new List<DoublingStep>();
        if (OneCell)
        {
            var pass = MergePass(swipe);
            steps.Add(pass);
            steps.Add(Move(swipe));
            if (pass.Merges.Count == 0) steps.Add(Spawn() with { Joins = true });
            return new DoublingTurn(swipe, steps);
        }
        steps.Add(Move(swipe));
        while (true)
        {
            var pass = MergePass(swipe);
            if (pass.Merges.Count == 0) break;
            steps.Add(pass);
            steps.Add(Move(swipe));
        }
        steps.Add(Spawn() with { Pass = swipe, Heights = true });
        return new DoublingTurn(swipe, steps);
    }

    /// <summary>One move as a step: its slides and the wait for the last of them.</summary>
    public DoublingStep Move(DIRECTION moveDir)
    {
        var slides = new List<TileSlide>();
        float wait = MoveTiles(moveDir, slides);
        return new DoublingStep { Slides = slides, Wait = wait };
    }

    /// <summary>One merge pass as a step.</summary>
    public DoublingStep MergePass(DIRECTION moveDir)
    {
        var merges = new List<TileMerge>();
        MatchTiles(moveDir, merges);
        return new DoublingStep { Pass = moveDir, Merges = merges };
    }

    /// <summary>One batch as a step: the tiles placed, and whether one found no room.</summary>
    public DoublingStep Spawn()
    {
        var placed = new List<Vector2Int>();
        bool room = SpawnTiles(placed);
        return new DoublingStep { Spawned = placed, BoardFull = !room };
    }

    /// <summary>A board of its own with the same tiles, score and random source, for keeping a position aside.</summary>
    public DoublingBoard Copy()
    {
        var copy = new DoublingBoard(Columns, Rows, OneCell, SpawnCount, random.Copy(), Score);
        Array.Copy(ranks, copy.ranks, ranks.Length);
        return copy;
    }

    /// <summary>The same tiles, rules, score, and a source at the same place of the same stream.</summary>
    public bool Equals(DoublingBoard? other) =>
        other != null && other.Columns == Columns && other.Rows == Rows && other.OneCell == OneCell
        && other.SpawnCount == SpawnCount && other.Score == Score
        && other.random.Seed == random.Seed && other.random.Draws == random.Draws
        && ranks.Cast<int>().SequenceEqual(other.ranks.Cast<int>());

    public override bool Equals(object? obj) => Equals(obj as DoublingBoard);

    public override int GetHashCode() =>
        ranks.Cast<int>().Aggregate(HashCode.Combine(Columns, Rows, Score, random.Seed, random.Draws), HashCode.Combine);
}
