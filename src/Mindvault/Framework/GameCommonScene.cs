namespace Mindvault.Framework;

// The countdown before a timed game and the plate that keeps taps off the board meanwhile.
public sealed partial class GameCommon
{
    public enum BETTERRESULT
    {
        SMALLER,
        LARGER,
        /// <summary>The first result stays the best one for good.</summary>
        FIRSTONLY,
    }

    // Supplied with the common scene.
    public CountDown? countDown;
    public ClickProtector? clickProtector;
}
