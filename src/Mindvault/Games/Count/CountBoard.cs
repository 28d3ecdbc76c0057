using Mindvault.Platform;

namespace Mindvault.Games.Count;

/// <summary>
/// One Count game as plain data: the questions drawn for it (the board's, then the blitz
/// reserve), the answer each cell's tile shows, which cells are answered, and the question asked
/// now. Every tap goes through <see cref="Apply"/>; the view shows what it returns. Two boards are
/// equal when they hold the same questions, answers and progress.
/// </summary>
public sealed class CountBoard : IEquatable<CountBoard>
{
    private readonly MathExpression[] questions;
    private readonly int[] answers;
    private readonly bool[] solved;

    /// <summary>A board of the given questions, the first <c>columns × rows</c> on the cells in row order; the first question is picked at once.</summary>
    public CountBoard(GameCount.GAMETYPE type, MathExpression.SIGN sign, int digits, Vector2Int size, IReadOnlyList<MathExpression> questions)
    {
        if (size.x < 0 || size.y < 0 || questions.Count < size.x * size.y)
            throw new ArgumentException($"{questions.Count} questions cannot fill a {size.x} × {size.y} board", nameof(questions));
        Type = type;
        Sign = sign;
        Digits = digits;
        Size = size;
        this.questions = [.. questions];
        answers = new int[size.x * size.y];
        for (int i = 0; i < answers.Length; i++) answers[i] = questions[i].Solution;
        solved = new bool[answers.Length];
        Asked = ExpressionSelector.Next(this.questions, CellCount, previous: 0);
    }

    private CountBoard(CountBoard other)
    {
        (Type, Sign, Digits, Size) = (other.Type, other.Sign, other.Digits, other.Size);
        (Asked, ReserveUsed, RightAnswers) = (other.Asked, other.ReserveUsed, other.RightAnswers);
        questions = (MathExpression[])other.questions.Clone();
        answers = (int[])other.answers.Clone();
        solved = (bool[])other.solved.Clone();
    }

    /// <summary>
    /// Draws the board of the options' field size, game type, sign (game mode) and digit count
    /// (variation); null for a field size that makes no board.
    /// </summary>
    public static CountBoard? Deal(GameOptions options)
    {
        if (!CountBoardLayout.TryGetSize(options.FieldSize, out var size))
        {
            Log.Warning($"No Count board for field size {options.FieldSize}");
            return null;
        }
        var sign = (MathExpression.SIGN)options.GameMode;
        int digits = CountMenu.Digits(options.Variation);
        var questions = ExpressionDrawing.DrawBoard(size.x * size.y, sign, digits);
        return new CountBoard((GameCount.GAMETYPE)options.GameType, sign, digits, size, questions);
    }

    public GameCount.GAMETYPE Type { get; }
    public bool IsBlitz => Type == GameCount.GAMETYPE.BLITZ;
    public MathExpression.SIGN Sign { get; }
    public int Digits { get; }
    /// <summary>Columns × rows.</summary>
    public Vector2Int Size { get; }
    public int CellCount => answers.Length;

    /// <summary>The board's questions followed by the blitz reserve.</summary>
    public IReadOnlyList<MathExpression> Questions => questions;

    /// <summary>The index of the question on the score board now.</summary>
    public int Asked { get; private set; }

    /// <summary>How many reserve questions replaced answered ones (blitz).</summary>
    public int ReserveUsed { get; private set; }

    public int RightAnswers { get; private set; }

    /// <summary>The question on the score board now; the all-zero entry on a board without questions.</summary>
    public MathExpression Question => Asked >= 0 && Asked < questions.Length ? questions[Asked] : default;

    /// <summary>The answer the question asked now wants.</summary>
    public int Answer => MathExpression.Answer(Question.leftNum, Question.rightNum, Sign);

    /// <summary>The answer the tile of a cell shows.</summary>
    public int AnswerAt(Vector2Int cell) => answers[Index(cell)];

    public bool IsSolved(Vector2Int cell) => solved[Index(cell)];

    /// <summary>Every cell answered: the field game is won (a blitz board refills, so never clears).</summary>
    public bool IsCleared => CellCount > 0 && solved.All(s => s);

    /// <summary>
    /// A tap on a cell, judged against the question asked now. Any tile showing the right answer
    /// is taken. A right answer is marked (field game) or replaced by the next reserve question's
    /// (blitz), and the next question is asked unless the board is cleared.
    /// </summary>
    public CountTapResult Apply(CountTap tap)
    {
        if (!Contains(tap.Cell) || IsSolved(tap.Cell)) return CountTapResult.Ignored;
        int i = Index(tap.Cell);
        if (answers[i] != Answer) return CountTapResult.Wrong;
        RightAnswers += 1;
        if (IsBlitz)
        {
            var next = BlitzReserve.Take(questions, CellCount, ReserveUsed, Sign, Digits);
            questions[Asked] = next;
            ReserveUsed += 1;
            answers[i] = next.Solution;
        }
        else
        {
            questions[Asked].isFinded = true;
            solved[i] = true;
        }
        if (!IsCleared) Asked = ExpressionSelector.Next(questions, CellCount, Asked);
        return new CountTapResult(CountTapOutcome.Right, answers[i]);
    }

    /// <summary>A board of its own with the same questions and progress, for keeping a position aside.</summary>
    public CountBoard Copy() => new(this);

    public bool Equals(CountBoard? other) =>
        other != null && (other.Type, other.Sign, other.Digits, other.Size) == (Type, Sign, Digits, Size)
        && (other.Asked, other.ReserveUsed, other.RightAnswers) == (Asked, ReserveUsed, RightAnswers)
        && other.questions.SequenceEqual(questions) && other.answers.SequenceEqual(answers) && other.solved.SequenceEqual(solved);

    public override bool Equals(object? obj) => Equals(obj as CountBoard);

    public override int GetHashCode() => answers.Aggregate(HashCode.Combine(Type, Sign, Digits, Size, Asked, RightAnswers), HashCode.Combine);

    private bool Contains(Vector2Int cell) => cell.x >= 0 && cell.x < Size.x && cell.y >= 0 && cell.y < Size.y;

    private int Index(Vector2Int cell) => CountBoardLayout.SampleIndex(cell.x, cell.y, Size.x);
}

/// <summary>A player's tap on the tile of a cell.</summary>
public readonly record struct CountTap(Vector2Int Cell);

public enum CountTapOutcome
{
    /// <summary>Off the board or on an answered cell: nothing happens.</summary>
    Ignored,
    Right,
    /// <summary>Not the answer asked for: the game is lost.</summary>
    Wrong,
}

/// <summary>What a tap did, and the answer its cell shows after it (a blitz cell gets a new one).</summary>
public readonly record struct CountTapResult(CountTapOutcome Outcome, int Answer = 0)
{
    public static readonly CountTapResult Ignored = new(CountTapOutcome.Ignored);
    public static readonly CountTapResult Wrong = new(CountTapOutcome.Wrong);
}
