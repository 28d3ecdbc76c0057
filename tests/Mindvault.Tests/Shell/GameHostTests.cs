/*
 * Checks that the remembered window size is 1280 by 720 when none is stored and is otherwise held
 * within the limits.
 */
using Mindvault.Platform;
using Mindvault.Shell;

namespace Mindvault.Tests.Shell;

public class GameHostTests
{
    [Theory]
    [InlineData(null, null, 1280, 720)]
    [InlineData(1600, 900, 1600, 900)]
    [InlineData(10, 99999, 640, 4320)]
    public void The_remembered_window_size_stays_within_the_allowed_sizes(int? width, int? height, int expectedW, int expectedH)
    {
        var store = new MemoryPreferenceStore();
        // Null leaves the key unset. Each side is clamped by itself: 10 becomes 640 and 99999
        // becomes 4320.
        if (width is int w) store.SetInt(GameHost.WidthKey, w);
        if (height is int h) store.SetInt(GameHost.HeightKey, h);
        Assert.Equal((expectedW, expectedH), GameHost.RememberedSize(store));
    }
}
