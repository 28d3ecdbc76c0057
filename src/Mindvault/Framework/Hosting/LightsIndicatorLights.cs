using Mindvault.Framework.Hosting;

namespace Mindvault.Framework;

// The bulbs as a game's host hands them on.
public sealed partial class LightsIndicator : ILights
{
    void ILights.SetMode(IndicatorMode mode) => SetIndicatorMode(mode);
}
