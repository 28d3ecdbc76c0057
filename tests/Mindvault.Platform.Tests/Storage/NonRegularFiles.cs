using System.Diagnostics;

namespace Mindvault.Platform.Tests.Storage;

/// <summary>Paths that name something other than a regular file, made in a test's own folder.</summary>
public static class NonRegularFiles
{
    public const string Device = "device", Fifo = "fifo", Folder = "folder", LinkToDevice = "link to a device";

    public static readonly TheoryData<string> Kinds = new() { Device, Fifo, Folder, LinkToDevice };

    /// <summary>Makes one of <see cref="Kinds"/> at <paramref name="path"/>.</summary>
    public static void Make(string kind, string path)
    {
        switch (kind)
        {
            case Device: MakeDevice(path); break;
            case Fifo: Run("mkfifo", path); break;
            case Folder: Directory.CreateDirectory(path); break;
            case LinkToDevice: File.CreateSymbolicLink(path, "/dev/zero"); break;
            default: throw new ArgumentException(kind);
        }
    }

    /// <summary>
    /// A node like /dev/null (character device 1, 3), so a fault replaces our node, not the system's.
    /// Without the right to make nodes, /dev/null itself stands in: that user cannot replace it either.
    /// </summary>
    private static void MakeDevice(string path)
    {
        if (Run("mknod", path, "c", "1", "3") != 0) File.CreateSymbolicLink(path, "/dev/null");
    }

    /// <summary>True when the path still names the same kind of thing it was made as.</summary>
    public static bool StillIs(string kind, string path) => kind switch
    {
        Folder => Directory.Exists(path),
        LinkToDevice => new FileInfo(path).LinkTarget == "/dev/zero",
        _ => FileKinds.Of(path) is FileKind.Other or FileKind.Symlink,
    };

    private static int Run(string program, params string[] args)
    {
        var info = new ProcessStartInfo(program) { RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) info.ArgumentList.Add(a);
        using var process = Process.Start(info)!;
        process.WaitForExit();
        return process.ExitCode;
    }
}
