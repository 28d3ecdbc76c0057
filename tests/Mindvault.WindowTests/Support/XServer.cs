using System.Buffers.Binary;
using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Mindvault.WindowTests;

/// <summary>
/// An X server of the tests' own: Xvfb with one 1920 × 1080 screen, for the tests of one class, so
/// classes run side by side and each one's windows, pointer and keys stay its own. As under
/// xvfb-run, it listens on no TCP port and lets in only clients that show its cookie. The programs
/// and tools a test starts are pointed at the server the test made <see cref="Current"/>, never at
/// the display of the process that runs the tests.
/// </summary>
public sealed partial class XServer : IDisposable
{
    public const string CookieKind = "MIT-MAGIC-COOKIE-1";
    private const ushort AnyAddress = 0xFFFF;
    private const int Terminate = 15;
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(30);
    private static readonly AsyncLocal<XServer?> current = new();

    private readonly Process? server;
    private readonly string? folder;
    private readonly StringBuilder said = new();

    public XServer()
    {
        if (Missing != null) return;
        folder = Directory.CreateTempSubdirectory("mindvault-x-").FullName;
        Cookie = RandomNumberGenerator.GetBytes(16);
        // The server reads its cookie at start (and again whenever it resets); the clients' file
        // names the display, which is known only once the server has picked a free one.
        var serverAuthority = Path.Combine(folder, "server-auth");
        WriteAuthority(serverAuthority, "");
        var info = new ProcessStartInfo(Program!)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            ArgumentList = { "-displayfd", "1", "-screen", "0", "1920x1080x24", "-nolisten", "tcp", "-auth", serverAuthority },
        };
        server = Process.Start(info) ?? throw new InvalidOperationException("Xvfb did not start");
        server.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (said) said.AppendLine(e.Data); };
        server.BeginErrorReadLine();
        try
        {
            // With -displayfd the server writes its display number once it takes connections.
            var line = server.StandardOutput.ReadLineAsync().WaitAsync(StartLimit).GetAwaiter().GetResult();
            if (!int.TryParse(line, out var number)) throw new InvalidOperationException($"Xvfb gave no display number\n{Said}");
            Name = $":{number}";
            Authority = Path.Combine(folder, "Xauthority");
            WriteAuthority(Authority, number.ToString());
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>The server of the running test; null outside a window test class.</summary>
    public static XServer? Current
    {
        get => current.Value;
        set => current.Value = value;
    }

    /// <summary>Why no server can be started here (Xvfb is not installed), or null.</summary>
    public static string? Missing => Program == null ? "Xvfb is not installed (scripts/test.sh installs Debian's xvfb)" : null;

    private static string? Program =>
        (System.Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, "Xvfb")).FirstOrDefault(File.Exists);

    /// <summary>The display name, ":N".</summary>
    public string? Name { get; }

    /// <summary>The clients' authority file, as XAUTHORITY names it.</summary>
    public string? Authority { get; }

    public byte[]? Cookie { get; }

    /// <summary>DISPLAY and XAUTHORITY for a program started on this server.</summary>
    public IReadOnlyDictionary<string, string?> Environment =>
        Name == null ? throw new InvalidOperationException(Missing ?? "the X server did not start")
        : new Dictionary<string, string?> { ["DISPLAY"] = Name, ["XAUTHORITY"] = Authority };

    /// <summary>
    /// Points a program about to start at the current test's server; outside a window test class,
    /// at no display at all.
    /// </summary>
    public static void Direct(ProcessStartInfo info)
    {
        if (Current is { } x)
            foreach (var (key, value) in x.Environment) info.Environment[key] = value;
        else
        {
            info.Environment.Remove("DISPLAY");
            info.Environment.Remove("XAUTHORITY");
        }
    }

    private string Said { get { lock (said) return said.ToString(); } }

    public void Dispose()
    {
        if (server != null)
        {
            // Asked to end, the server takes its lock file and socket with it.
            if (!server.HasExited && (kill(server.Id, Terminate) != 0 || !server.WaitForExit(5000)))
            {
                server.Kill();
                server.WaitForExit(5000);
            }
            server.Dispose();
        }
        if (folder != null) Directory.Delete(folder, recursive: true);
    }

    /// <summary>An authority file of one entry, this cookie for this display number on any address (empty: any display).</summary>
    private void WriteAuthority(string path, string number)
    {
        using var file = new MemoryStream();
        void Short(int value)
        {
            Span<byte> bytes = stackalloc byte[2];
            BinaryPrimitives.WriteUInt16BigEndian(bytes, (ushort)value);
            file.Write(bytes);
        }
        void Field(ReadOnlySpan<byte> field) { Short(field.Length); file.Write(field); }
        Short(AnyAddress);
        Field([]);
        Field(Encoding.ASCII.GetBytes(number));
        Field(Encoding.ASCII.GetBytes(CookieKind));
        Field(Cookie);
        File.WriteAllBytes(path, file.ToArray());
    }

    [LibraryImport("libc", SetLastError = true)]
    private static partial int kill(int pid, int signal);
}
