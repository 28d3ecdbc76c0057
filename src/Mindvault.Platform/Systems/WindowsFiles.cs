using System.Runtime.Versioning;

namespace Mindvault.Platform;

/// <summary>
/// Windows, through .NET's own calls: a symlink or junction is a reparse point with a link target,
/// a device shows in the device namespace or by its attribute, the temp file is written through to
/// the disk, and MoveFileEx replaces the target in one rename.
/// </summary>
[SupportedOSPlatform("windows")]
internal sealed class WindowsFiles : ISystemFiles
{
    public FileKind KindOf(string path)
    {
        if (InDeviceNamespace(path)) return FileKind.Other;
        FileSystemInfo info = new FileInfo(path);
        if (!info.Exists)
        {
            info = new DirectoryInfo(path);
            if (!info.Exists) return FileKind.Missing;
        }
        var attributes = info.Attributes;
        // Other reparse points (a file kept in the cloud, a deduplicated one) are files all the same.
        if (attributes.HasFlag(FileAttributes.ReparsePoint) && info.LinkTarget != null) return FileKind.Symlink;
        if (attributes.HasFlag(FileAttributes.Directory)) return FileKind.Directory;
        if (attributes.HasFlag(FileAttributes.Device)) return FileKind.Other;
        return FileKind.Regular;
    }

    /// <summary>
    /// \\.\NUL, \\.\pipe\x, \\?\GLOBALROOT\...: what the full path of a reserved name (NUL, CON,
    /// COM1) also turns into. Only a drive or a share under such a prefix is a file system path.
    /// </summary>
    internal static bool InDeviceNamespace(string fullPath)
    {
        if (!(fullPath.StartsWith(@"\\.\", StringComparison.Ordinal) || fullPath.StartsWith(@"\\?\", StringComparison.Ordinal))) return false;
        var rest = fullPath.AsSpan(4);
        bool drive = rest.Length >= 3 && char.IsAsciiLetter(rest[0]) && rest[1] == ':' && rest[2] == '\\';
        return !drive && !rest.StartsWith(@"UNC\", StringComparison.OrdinalIgnoreCase);
    }

    public FileStream CreateExclusive(string temp, string target, bool flushToDisk) =>
        new(temp, new FileStreamOptions
        {
            Mode = FileMode.CreateNew,
            Access = FileAccess.Write,
            Share = FileShare.None,
            Options = flushToDisk ? FileOptions.WriteThrough : FileOptions.None,
        });

    /// <summary>
    /// MoveFileEx with MOVEFILE_REPLACE_EXISTING: one rename on the same volume. ReplaceFile is not
    /// used: where it fails half way it can leave the target gone and the data under the temp name.
    /// </summary>
    public void MoveOver(string temp, string target) => File.Move(temp, target, overwrite: true);
}
