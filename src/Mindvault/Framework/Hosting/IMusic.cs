namespace Mindvault.Framework.Hosting;

/// <summary>The background music, as the player switched it.</summary>
public interface IMusic
{
    /// <summary>The player has the music on.</summary>
    bool On { get; }

    /// <summary>Pauses the music, or lets it go on; nothing when the music is off.</summary>
    void Pause(bool paused);
}
