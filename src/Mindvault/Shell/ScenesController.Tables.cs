using Mindvault.Framework;
using Mindvault.Games;

namespace Mindvault.Shell;

public sealed partial class ScenesController
{
    public const string SelectionSceneName = "SelectGame";

    /// <summary>The scene of each game (from the catalog) and of the selection screen; empty for VOID, which has none.</summary>
    public static readonly IReadOnlyDictionary<GAMENAME, string> sceneName = GameCatalog.All
        .Select(info => KeyValuePair.Create(info.Game, info.SceneName))
        .Prepend(KeyValuePair.Create(GAMENAME.SELECT, SelectionSceneName))
        .Prepend(KeyValuePair.Create(GAMENAME.VOID, ""))
        .ToDictionary();

    /// <summary>The text key of each game's display name (from the catalog); empty for VOID and SELECT.</summary>
    public static readonly IReadOnlyDictionary<GAMENAME, string> gameName = GameCatalog.All
        .Select(info => KeyValuePair.Create(info.Game, info.NameKey))
        .Prepend(KeyValuePair.Create(GAMENAME.SELECT, ""))
        .Prepend(KeyValuePair.Create(GAMENAME.VOID, ""))
        .ToDictionary();

    /// <summary>The scene of a game, or empty when it has none (or the value is out of range).</summary>
    public static string SceneOf(GAMENAME game) => sceneName.TryGetValue(game, out var name) ? name : "";
}
