namespace Mindvault.Framework.Hosting;

/// <summary>The countdown before a timed game.</summary>
public interface ICountdown
{
    void Start(float seconds);
    void Stop();
    bool IsComplete { get; }
}
