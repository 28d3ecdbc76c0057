using Mindvault.Framework;
using Mindvault.Platform;

namespace Mindvault.Games.Doubling;

// A turn's steps follow one another on the controller's own clock, with gaps between their
// slides: the screen is not at rest until the last step is shown and no swipe waits. A turn cut
// off by leaving the game keeps nothing going.
public sealed partial class GameDoubling : ISettling
{
    public bool Settling => Host.Screen == GameScreen.PLAY && !Host.Ended && TilesSlide != null
        && (!TilesSlide.Idle || Now < animSlidePlayStartTime || mouseSlide?.slideStack.Count > 0);
}
