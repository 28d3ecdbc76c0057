using System.Runtime.InteropServices;

namespace Mindvault.Platform;

/// <summary>What a path names, as the file system says without following a last symlink.</summary>
internal enum FileKind { Missing, Regular, Symlink, Directory, Other }

internal static partial class FileKinds
{
    private const int AtCurrentFolder = -100, AtSymlinkNoFollow = 0x100;
    private const uint StatxType = 1;
    private const int ModeOffset = 28, StatxSize = 256;
    private const int TypeMask = 0xF000, RegularType = 0x8000, DirectoryType = 0x4000, SymlinkType = 0xA000;
    private const int NoSuchEntry = 2, NotAFolder = 20;

    /// <summary>
    /// The kind of the path itself. .NET tells a device or a FIFO from a regular file nowhere, so
    /// this asks statx, whose record is laid out alike on every Linux architecture.
    /// </summary>
    public static FileKind Of(string path)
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

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int statx(int folder, string path, int flags, uint mask, [Out] byte[] record);
}
