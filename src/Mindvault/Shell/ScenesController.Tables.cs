using Mindvault.Framework;

namespace Mindvault.Shell;

public sealed partial class ScenesController
{
    public const string SelectionSceneName = "SelectGame";

    /// <summary>The scene of a game of the world's catalog or of the selection screen; empty for VOID and any name the catalog does not hold.</summary>
    public static string SceneOf(GAMENAME game) =>
        game == GAMENAME.SELECT ? SelectionSceneName : GameSession.Current.Find(game)?.SceneName ?? "";
}
