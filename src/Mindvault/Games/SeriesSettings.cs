namespace Mindvault.Games;

/// <summary>The stored options the series gives a game before it plays it.</summary>
public readonly record struct SeriesSettings(int FieldSize, int GameType = 0, int GameMode = 0, int Variation = 0)
{
    /// <summary>The size most games take: 1, 2, 3 at the difficulties 0, 1, 2; 0 at any other.</summary>
    public static int CommonSize(int difficulty) => difficulty is >= 0 and <= 2 ? difficulty + 1 : 0;

    /// <summary>A value by difficulty 0, 1, 2; <paramref name="otherwise"/> at any other.</summary>
    public static int ByDifficulty(int difficulty, int easy, int medium, int hard, int otherwise = 0) =>
        difficulty switch { 0 => easy, 1 => medium, 2 => hard, _ => otherwise };
}
