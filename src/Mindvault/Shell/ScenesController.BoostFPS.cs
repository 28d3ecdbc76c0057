using Mindvault.Platform;

namespace Mindvault.Shell;

public sealed partial class ScenesController
{
    /// <summary>
    /// Keeps an idle screen at a low frame rate and gives full rate for a while on request. A
    /// request shorter than what is left of the running boost changes nothing.
    /// </summary>
    public sealed class BoostFPS
    {
        /// <summary>The highest rate a boost asks for; the window's frame pacing caps it at this.</summary>
        public const int MaxFrameRate = 60;

        public int targetFPS = 15;
        public double boostStartTime;
        public float boostSeconds;

        /// <summary>The frame rate the governor wants now.</summary>
        public int FrameRate { get; private set; }

        public BoostFPS()
        {
            FrameRate = targetFPS;
        }

        public bool IsBoosted => FrameRate != targetFPS;

        /// <summary>Seconds of the running boost still left at <paramref name="now"/> (negative once over).</summary>
        public double SecondsLeft(double now) => boostSeconds - (now - boostStartTime);

        public void Boost(float seconds, double now)
        {
            if (seconds <= SecondsLeft(now)) return;
            boostStartTime = now;
            boostSeconds = seconds;
            FrameRate = MaxFrameRate;
        }

        /// <summary>Once a frame: back to the idle rate when the boost time has passed.</summary>
        public void Tick(double now)
        {
            if (IsBoosted && SecondsLeft(now) < 0) FrameRate = targetFPS;
        }
    }
}
