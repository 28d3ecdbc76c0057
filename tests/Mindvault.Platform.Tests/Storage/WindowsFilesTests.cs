namespace Mindvault.Platform.Tests.Storage;

public sealed class WindowsFilesTests
{
    /// <summary>
    /// A full path in Windows' device namespace names a device (NUL, CON, a pipe, a volume) unless
    /// it leads to a drive or a share: such a path is never read or replaced as a file.
    /// </summary>
    [Theory]
    [InlineData(@"\\.\NUL", true)]
    [InlineData(@"\\.\CON", true)]
    [InlineData(@"\\.\pipe\mindvault", true)]
    [InlineData(@"\\?\GLOBALROOT\Device\Null", true)]
    [InlineData(@"\\.\PhysicalDrive0", true)]
    [InlineData(@"\\?\C:\Users\Ann\AppData\Roaming\Mindvault\prefs.json", false)]
    [InlineData(@"\\?\UNC\server\share\prefs.json", false)]
    [InlineData(@"C:\Users\Ann\prefs.json", false)]
    [InlineData(@"\\server\share\prefs.json", false)]
    public void Device_paths_are_told_from_file_paths(string path, bool device) =>
        Assert.Equal(device, WindowsFiles.InDeviceNamespace(path));
}
