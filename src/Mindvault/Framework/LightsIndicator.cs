using Mindvault.Platform;

namespace Mindvault.Framework;

/// <summary>Columns and a row of bulbs that show how much of a game's time or turns is left.</summary>
public sealed partial class LightsIndicator : Behaviour
{
    public enum IndicatorMode { SIDEMODE = 0, TOPMODE = 1 }

    public static LightsIndicator? Instance;

    public IndicatorMode currentMode = IndicatorMode.SIDEMODE;

    public void SetIndicatorMode(IndicatorMode mode) => currentMode = mode;
}
