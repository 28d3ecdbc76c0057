using System.Runtime.CompilerServices;

namespace Mindvault.Testing;

/// <summary>
/// Points the picture and font caches of the tests, and of the programs they start, at a folder
/// beside the test build instead of the user's own cache. It stays between runs, so only the first
/// run draws and bakes everything.
/// </summary>
internal static class TestCacheFolder
{
    [ModuleInitializer]
    internal static void Use() =>
        Environment.SetEnvironmentVariable("XDG_CACHE_HOME", Path.Combine(AppContext.BaseDirectory, "test-cache"));
}
