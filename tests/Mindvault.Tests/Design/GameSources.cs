using System.Text.RegularExpressions;

namespace Mindvault.Tests.Design;

/// <summary>
/// The source files of the game assembly (src/Mindvault), read as text: which folder each lies
/// in, which folders of the assembly it names, and how long its types are.
/// </summary>
internal static partial class GameSources
{
    public static readonly string Root = Path.Combine(RepositoryRoot(), "src", "Mindvault");

    /// <summary>Every .cs file, by its path below src/Mindvault with forward slashes (build output left out).</summary>
    public static IReadOnlyList<string> Files { get; } =
        Directory.EnumerateFiles(Root, "*.cs", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(Root, path).Replace('\\', '/'))
            .Where(path => !path.StartsWith("obj/", StringComparison.Ordinal) && !path.StartsWith("bin/", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .ToArray();

    /// <summary>The folder below Games/ of the pieces games share; every game may use it.</summary>
    public const string SharedFolder = "Shared";

    /// <summary>The game folders: one folder below Games/ a game.</summary>
    public static IReadOnlyList<string> GameFolders { get; } =
        Directory.EnumerateDirectories(Path.Combine(Root, "Games")).Select(Path.GetFileName).OfType<string>().Order(StringComparer.Ordinal).ToArray();

    public static string[] Lines(string file) => File.ReadAllLines(Path.Combine(Root, file));

    /// <summary>The folder a file lies in, e.g. "Framework/Keyboard", "Games/Memory", or "" for the assembly's root.</summary>
    public static string FolderOf(string file) => Path.GetDirectoryName(file)?.Replace('\\', '/') ?? "";

    /// <summary>Every namespace the assembly declares.</summary>
    public static IReadOnlySet<string> Namespaces { get; } =
        Files.SelectMany(Lines).Select(line => Namespace().Match(line)).Where(m => m.Success).Select(m => m.Groups["ns"].Value)
            .ToHashSet(StringComparer.Ordinal);

    /// <summary>
    /// The namespaces of the assembly that a file reaches: through its using lines, and through
    /// names written out in code (<c>Shell.ISnapshotFields</c>, <c>Mindvault.Games.Memory.X</c>).
    /// Inside a game's namespace a sibling game is reached by its bare name (<c>Memory.X</c>), so
    /// a game's file is also read for the other games' names. Comments are passed over.
    /// </summary>
    public static IEnumerable<string> NamespacesReached(string file)
    {
        var found = new HashSet<string>(StringComparer.Ordinal);
        var own = GameOfFile(file);
        foreach (var raw in Lines(file))
        {
            var line = raw.Trim();
            if (line.StartsWith("//", StringComparison.Ordinal) || line.StartsWith("namespace ", StringComparison.Ordinal)) continue;
            var code = line.Split("//")[0];
            if (UsingLine().Match(code) is { Success: true } usingLine)
            {
                if (Resolve(usingLine.Groups["name"].Value, typeFollows: false) is { } ns) found.Add(ns);
                continue;
            }
            foreach (Match m in QualifiedName().Matches(code))
                if (Resolve("Mindvault." + m.Groups["chain"].Value, typeFollows: true) is { } ns) found.Add(ns);
            if (own == null) continue;
            foreach (Match m in BareName().Matches(code))
                if (m.Groups["game"].Value != own && GameFolders.Contains(m.Groups["game"].Value)
                    && Resolve("Mindvault.Games." + m.Groups["chain"].Value, typeFollows: true) is { } ns)
                    found.Add(ns);
        }
        return found;
    }

    /// <summary>The folder of a namespace of the assembly: "Mindvault.Framework.Keyboard" lies in "Framework/Keyboard".</summary>
    public static string FolderOfNamespace(string ns) => ns == "Mindvault" ? "" : ns["Mindvault.".Length..].Replace('.', '/');

    // The longest leading part of a dotted name that is a namespace of the assembly (followed by a type where one must follow).
    private static string? Resolve(string dotted, bool typeFollows)
    {
        var parts = dotted.Split('.');
        for (int n = typeFollows ? parts.Length - 1 : parts.Length; n >= 2; n--)
        {
            var ns = string.Join('.', parts.Take(n));
            if (Namespaces.Contains(ns)) return ns;
        }
        return null;
    }

    /// <summary>The game folder a file lies in, or null outside Games/&lt;Name&gt;/.</summary>
    public static string? GameOfFile(string file)
    {
        var parts = file.Split('/');
        return parts.Length >= 3 && parts[0] == "Games" ? parts[1] : null;
    }

    /// <summary>The lines of every type declared at the top of a file (after a file-scoped namespace), partial parts summed.</summary>
    public static Dictionary<string, int> TypeLengths()
    {
        var lengths = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var file in Files)
        {
            var lines = Lines(file);
            string ns = "";
            for (int i = 0; i < lines.Length; i++)
            {
                if (Namespace().Match(lines[i]) is { Success: true } n) ns = n.Groups["ns"].Value;
                if (TypeDeclaration().Match(lines[i]) is not { Success: true } type) continue;
                int end = EndOfDeclaration(lines, i);
                var name = ns + "." + type.Groups["name"].Value;
                lengths[name] = lengths.GetValueOrDefault(name) + end - i + 1;
                i = end;
            }
        }
        return lengths;
    }

    // A one-line declaration ends where it stands; a body ends at the first closing brace in the first column.
    private static int EndOfDeclaration(string[] lines, int start)
    {
        var first = lines[start].TrimEnd();
        if (first.EndsWith(';') || (first.Contains('{') && first.EndsWith('}'))) return start;
        for (int i = start + 1; i < lines.Length; i++)
            if (lines[i].StartsWith('}')) return i;
        return lines.Length - 1;
    }

    private static string RepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder != null && !File.Exists(Path.Combine(folder.FullName, "Mindvault.slnx"))) folder = folder.Parent;
        return folder?.FullName ?? throw new InvalidOperationException($"no Mindvault.slnx above {AppContext.BaseDirectory}");
    }

    [GeneratedRegex(@"^(global\s+)?using\s+(static\s+)?(\w+\s*=\s*)?(?<name>Mindvault(\.\w+)+)\s*;")]
    private static partial Regex UsingLine();

    // A name written out from a top folder's namespace: Shell.X, Framework.Keyboard.X, Mindvault.Games.Memory.X.
    [GeneratedRegex(@"(?<![\w.])(Mindvault\.)?(?<chain>(Framework|Shell|Scenes|Tips|Games|Content)(\.[A-Z]\w*)+)")]
    private static partial Regex QualifiedName();

    [GeneratedRegex(@"(?<![\w.])(?<chain>(?<game>[A-Z]\w*)(\.[A-Z]\w*)+)")]
    private static partial Regex BareName();

    [GeneratedRegex(@"^namespace\s+(?<ns>[\w.]+)\s*;")]
    private static partial Regex Namespace();

    [GeneratedRegex(@"^(?:(?:public|internal|private|protected|sealed|static|abstract|partial|readonly|file|unsafe|ref)\s+)*(?:class|struct|interface|enum|record(?:\s+struct|\s+class)?)\s+(?<name>\w+)")]
    private static partial Regex TypeDeclaration();
}
