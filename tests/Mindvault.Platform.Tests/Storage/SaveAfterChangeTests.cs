/*
 * Drives a saver by hand-fed clock times, so the wait of about a second is tested without
 * sleeping, and reads the file back through a second store.
 */
namespace Mindvault.Platform.Tests.Storage;

public sealed class SaveAfterChangeTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    [Fact]
    public void A_change_reaches_the_file_a_second_later_and_a_burst_of_changes_in_one_save()
    {
        var path = temp.File("prefs.json");
        var store = new FilePreferenceStore(path);
        var saver = new SaveAfterChange(store);

        saver.Tick(10.0);
        store.SetInt("FieldSize_MEMORY", 1);
        saver.Tick(10.1);
        store.SetInt("FieldSize_MEMORY", 2);
        saver.Tick(10.9);
        Assert.False(File.Exists(path));

        // 11.15 is over a second after the tick at 10.1 but only 0.25 after 10.9, so a later
        // change must not restart the wait.
        saver.Tick(11.15);
        Assert.Equal(2, new FilePreferenceStore(path).GetInt("FieldSize_MEMORY"));
        Assert.False(store.HasUnsavedChanges);

        // Nothing changed: nothing is written.
        var written = File.GetLastWriteTimeUtc(path);
        File.SetLastWriteTimeUtc(path, written.AddDays(-1));
        saver.Tick(20.0);
        Assert.Equal(written.AddDays(-1), File.GetLastWriteTimeUtc(path));
    }
}
