namespace Mindvault.Platform.Raylib;

/// <summary>Something that animates without marking changes itself; while busy, every frame is drawn.</summary>
public interface IActivitySource
{
    bool IsBusy(World world);
}
