namespace Mindvault.Games.SwipePuzzle;

/// <summary>A board whose rows and columns the player drags: it keeps the drag record and carries out the rotation the drag earned.</summary>
public interface ILineSlideBoard
{
    FillBoardSwipe.SlideController slideController { get; set; }

    /// <summary>Carries out the pending rotation of the record (or, with <paramref name="shuffle"/>, a random one).</summary>
    void SlideTiles(bool shuffle);
}
