namespace Mindvault.Games.SwipePuzzle;

/// <summary>
/// What one tile shows and what the win test compares: its <c>ID</c>, the atlas picture it
/// shows, the colour of <see cref="SwipeColors.colorSet"/> it wears (−1 for none) and its text.
/// </summary>
public readonly record struct SwipeFace(int ID, int image, int color, string text);
