namespace Mindvault.Platform;

/// <summary>What a path names, as the file system says without following a last symlink.</summary>
internal enum FileKind { Missing, Regular, Symlink, Directory, Other }

/// <summary>The few file operations of a safe replacement whose form differs between systems.</summary>
internal interface ISystemFiles
{
    /// <summary>The kind of the path itself (a last symlink not followed).</summary>
    FileKind KindOf(string fullPath);

    /// <summary>
    /// A new file that fails on anything already there (a symlink included); it takes the old
    /// file's permissions where the system keeps them per file.
    /// </summary>
    /// <param name="flushToDisk">Every write goes to the disk before it returns, where the system offers that.</param>
    FileStream CreateExclusive(string temp, string target, bool flushToDisk);

    /// <summary>Puts the temp file in the target's place in one step: the target is the old file or the new one, never neither.</summary>
    void MoveOver(string temp, string target);
}

internal static class FileKinds
{
    public static FileKind Of(string path) => ThisSystem.Files.KindOf(path);
}
