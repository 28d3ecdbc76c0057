using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Mindvault.Platform;

/// <summary>Linux: kinds through statx, the old file's mode kept, an atomic rename.</summary>
[UnsupportedOSPlatform("windows")]
internal sealed partial class UnixFiles : ISystemFiles
{
    private const int AtCurrentFolder = -100, AtSymlinkNoFollow = 0x100;
    private const uint StatxType = 1;
    private const int ModeOffset = 28, StatxSize = 256;
    private const int TypeMask = 0xF000, RegularType = 0x8000, DirectoryType = 0x4000, SymlinkType = 0xA000;
    private const int NoSuchEntry = 2, NotAFolder = 20;
    // Only the read, write and run bits: a new file never takes set-user-id and the like.
    private const UnixFileMode Permissions = (UnixFileMode)0b111_111_111;

    /// <summary>
    /// .NET tells a device or a FIFO from a regular file nowhere, so this asks statx, whose record
    /// is laid out alike on every Linux architecture.
    /// </summary>
    public FileKind KindOf(string path)
    {
        var record = new byte[StatxSize];
        if (statx(AtCurrentFolder, path, AtSymlinkNoFollow, StatxType, record) != 0)
        {
            int error = Marshal.GetLastPInvokeError();
            if (error is NoSuchEntry or NotAFolder) return FileKind.Missing;
            throw new IOException($"cannot look at {path} (error {error})");
        }
        return (BitConverter.ToUInt16(record, ModeOffset) & TypeMask) switch
        {
            RegularType => FileKind.Regular,
            DirectoryType => FileKind.Directory,
            SymlinkType => FileKind.Symlink,
            _ => FileKind.Other,
        };
    }

    /// <summary>O_CREAT | O_EXCL; the data reaches the disk through the flush before the rename.</summary>
    public FileStream CreateExclusive(string temp, string target, bool flushToDisk)
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None };
        if (File.Exists(target)) options.UnixCreateMode = File.GetUnixFileMode(target) & Permissions;
        return new FileStream(temp, options);
    }

    /// <summary>rename(2), atomic within a folder.</summary>
    public void MoveOver(string temp, string target) => File.Move(temp, target, overwrite: true);

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int statx(int folder, string path, int flags, uint mask, [Out] byte[] record);
}
