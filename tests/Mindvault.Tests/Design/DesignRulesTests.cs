using System.Reflection;
using System.Runtime.CompilerServices;
using Mindvault.Framework;

namespace Mindvault.Tests.Design;

/// <summary>
/// The shape the game assembly keeps: no state shared by every world, game folders that know
/// only themselves and the shared ones, folders that depend one way, and types short enough to
/// read. Each rule lists where the code breaks it today; those lists only ever shrink, and an
/// entry that is no longer broken must leave its list.
/// </summary>
public sealed class DesignRulesTests
{
    /// <summary>A game folder that reaches into another game's folder.</summary>
    private static readonly string[] KnownGameImports = [];

    /// <summary>
    /// The folders from the bottom up: a folder uses only folders before it in this list. Every
    /// game folder stands in for "Games/*"; "Games" is the folder of the catalog and the game
    /// description.
    /// </summary>
    private static readonly string[] FolderOrder = ["Content", "Framework", "Framework/Keyboard", "Tips", "Scenes", "Games/*", "Games", "Shell", ""];

    /// <summary>Uses against <see cref="FolderOrder"/>, as "from -> to".</summary>
    private static readonly string[] KnownFolderEdges =
    [
        "Framework -> Framework/Keyboard",
        "Framework -> Games",
        "Framework -> Games/*",
        "Framework/Keyboard -> Games",
        "Games/* -> Games",
        "Games/* -> Shell",
        "Scenes -> Games",
    ];

    public const int MaxTypeLines = 300;

    /// <summary>Types over <see cref="MaxTypeLines"/> lines, partial parts summed.</summary>
    private static readonly string[] KnownLongTypes =
    [
    ];

    /// <summary>Static fields that are neither constant nor read-only: state one world would share with every other.</summary>
    [Fact]
    public void No_static_field_holds_state()
    {
        var found = typeof(GameCommon).Assembly.GetTypes()
            .Where(type => type.Namespace?.StartsWith("Mindvault", StringComparison.Ordinal) == true && !IsCompilerMade(type))
            .SelectMany(type => type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Where(field => !field.IsLiteral && !field.IsInitOnly)
                .Select(field => type.FullName!.Replace('+', '.') + "." + MemberName(field)));
        // Per-world state lives in the world's slots (GameSession and the singletons of a scene).
        AssertOnlyKnown(found, [], "static state");
    }

    [Fact]
    public void No_game_folder_reaches_into_another()
    {
        var found = GameSources.Files
            .Where(file => GameSources.GameOfFile(file) != null)
            .SelectMany(file => GameSources.NamespacesReached(file)
                .Select(GameSources.FolderOfNamespace)
                .Where(folder => folder.StartsWith("Games/", StringComparison.Ordinal))
                .Select(folder => folder.Split('/')[1])
                .Where(game => game != GameSources.GameOfFile(file) && game != GameSources.SharedFolder)
                .Select(game => $"{GameSources.GameOfFile(file)} -> {game}"));
        AssertOnlyKnown(found, KnownGameImports, "a game using another game's folder");
    }

    [Fact]
    public void Folders_depend_one_way()
    {
        var found = GameSources.Files.SelectMany(file =>
        {
            var from = Place(GameSources.FolderOf(file));
            return GameSources.NamespacesReached(file)
                .Select(ns => Place(GameSources.FolderOfNamespace(ns)))
                .Where(to => to != from && Rank(to) > Rank(from))
                .Select(to => $"{from} -> {to}");
        });
        AssertOnlyKnown(found, KnownFolderEdges, "a use against the folder order");
    }

    [Fact]
    public void No_type_is_longer_than_it_can_be_read()
    {
        var found = GameSources.TypeLengths().Where(type => type.Value > MaxTypeLines).Select(type => type.Key);
        AssertOnlyKnown(found, KnownLongTypes, $"a type over {MaxTypeLines} lines");
    }

    /// <summary>Fails on anything found that the list does not know, and on a known entry that is no longer found.</summary>
    private static void AssertOnlyKnown(IEnumerable<string> found, string[] known, string what)
    {
        var now = found.ToHashSet(StringComparer.Ordinal);
        var added = now.Except(known).Order(StringComparer.Ordinal).ToArray();
        var mended = known.Except(now).Order(StringComparer.Ordinal).ToArray();
        Assert.True(added.Length == 0 && mended.Length == 0,
            $"new {what}: [{string.Join(", ", added)}]; no longer {what}, so off the known list: [{string.Join(", ", mended)}]");
    }

    // A game folder's place in the order is "Games/*"; a folder not in the list ranks with its parent.
    private static string Place(string folder)
    {
        if (folder.StartsWith("Games/", StringComparison.Ordinal)) return "Games/*";
        while (!FolderOrder.Contains(folder)) folder = folder.Contains('/') ? folder[..folder.LastIndexOf('/')] : "";
        return folder;
    }

    private static int Rank(string place) => Array.IndexOf(FolderOrder, place);

    // Lambda caches and other types the compiler makes; an auto-property's backing field is named by its property.
    private static bool IsCompilerMade(Type type) =>
        type.IsDefined(typeof(CompilerGeneratedAttribute)) || (type.DeclaringType is { } outer && IsCompilerMade(outer)) || type.Name.StartsWith('<');

    private static string MemberName(FieldInfo field) =>
        field.Name.StartsWith('<') && field.Name.IndexOf('>') is > 1 and var end ? field.Name[1..end] : field.Name;
}
