namespace Mindvault.Games.Memory;

/// <summary>What happens to a Memory board: a tap on a cell, the closing after the board was shown, the next sample after a search find, the board shown again as a tip.</summary>
public enum MemoryMoveKind
{
    Tap,
    Close,
    NextSample,
    ShowAgain,
}

public readonly record struct MemoryMove(MemoryMoveKind Kind, int Cell = MemoryBoard.None)
{
    public static MemoryMove Tap(int cell) => new(MemoryMoveKind.Tap, cell);
    public static readonly MemoryMove Close = new(MemoryMoveKind.Close);
    public static readonly MemoryMove NextSample = new(MemoryMoveKind.NextSample);
    public static readonly MemoryMove ShowAgain = new(MemoryMoveKind.ShowAgain);
}

/// <summary>What a tile shows of a move, in the order it happens.</summary>
public enum MemoryStepKind
{
    /// <summary>Turns face up with its sound.</summary>
    Open,
    /// <summary>Turns face up without a sound (a tip, the board shown at the end).</summary>
    OpenSilent,
    Close,
    Find,
    Chain,
    /// <summary>A locked tile was tapped.</summary>
    Shake,
    /// <summary>The match sound (no tile).</summary>
    Match,
    Sparkle,
}

public readonly record struct MemoryStep(MemoryStepKind Kind, int Cell);

/// <summary>What a move changed: the steps to show, whether the tap counts as a turn, the points it won, and how the board stands.</summary>
public sealed class MemoryChange
{
    public List<MemoryStep> Steps { get; } = [];
    /// <summary>The tap turned a tile: it counts as a turn.</summary>
    public bool Turn { get; internal set; }
    /// <summary>Blockade points for a find.</summary>
    public int Points { get; internal set; }
    /// <summary>Nothing is left to find: the game is won, unless the last turn allowed was used up on it.</summary>
    public bool Done { get; internal set; }
    /// <summary>A search find: taps wait, then the next sample is drawn.</summary>
    public bool Pause { get; internal set; }
}
