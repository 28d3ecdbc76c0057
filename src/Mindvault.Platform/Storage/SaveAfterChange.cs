namespace Mindvault.Platform;

/// <summary>
/// Saves the preferences a second after they first change, so a process that is killed loses at
/// most that second; the changes of a burst (options flicked through) go into one save.
/// </summary>
public sealed class SaveAfterChange(FilePreferenceStore store, double delaySeconds = SaveAfterChange.DefaultDelaySeconds)
{
    public const double DefaultDelaySeconds = 1.0;

    private double? pendingSince;

    /// <summary>Called once a frame with the real time in seconds.</summary>
    public void Tick(double now)
    {
        if (!store.HasUnsavedChanges)
        {
            pendingSince = null;
            return;
        }
        pendingSince ??= now;
        if (now - pendingSince < delaySeconds) return;
        store.Save();
        pendingSince = null;
    }
}
