namespace Mindvault.Platform;

/// <summary>
/// What a world needs from the machine it runs on: a screen size, input once a frame, and a
/// place to present the frame (draw the tree, play the sounds). The window and the headless
/// test backend both implement it.
/// </summary>
public interface IBackend
{
    int ScreenWidth { get; }
    int ScreenHeight { get; }

    /// <summary>Fills the input state for the frame about to run.</summary>
    void PollInput(InputState input);

    /// <summary>Draws the object tree and brings sound sources up to date.</summary>
    void Present(World world);

    /// <summary>Frames drawn to the screen so far: a backend that leaves unchanged frames alone counts only those it drew.</summary>
    int FramesDrawn => 0;

    /// <summary>How the backend's font measures text; null when it draws no text (then callers measure their own way).</summary>
    ITextMeasure? TextMeasure => null;
}
