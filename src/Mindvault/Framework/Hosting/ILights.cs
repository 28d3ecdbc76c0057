namespace Mindvault.Framework.Hosting;

/// <summary>The row of bulbs that shows how far a timed game has gone.</summary>
public interface ILights
{
    void SetMode(LightsIndicator.IndicatorMode mode);
    /// <summary>0 lights none of the bulbs, 1 all of them.</summary>
    void SetProgress(float progress);
}
