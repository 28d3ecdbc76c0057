using System.Numerics;
using Mindvault.Framework;

namespace Mindvault.Shell;

public sealed partial class ScenesController
{
    public const string SelectionSceneName = "SelectGame";
    public const string MainSceneName = "Main";
    public const string CommonSceneName = "Common";
    public const int GameScenePriority = 1;
    /// <summary>A load that takes longer than this shows its progress; a quicker one shows only black.</summary>
    public const float ProgressAfterSeconds = 0.3f;
    public const float LoadBoostSeconds = 2f;

    /// <summary>Where the camera waits for the common controller to move it to its view.</summary>
    public static readonly Vector3 StartCameraPosition = new(0f, -171.4f, -222f);
    public static readonly Vector3 StartCameraRotation = new(-39.4f, 0f, 0f);
    public const float StartFieldOfView = 30f;

    /// <summary>The scene of a game of the world's catalog or of the selection screen; empty for VOID and any name the catalog does not hold.</summary>
    public static string SceneOf(GAMENAME game) =>
        game == GAMENAME.SELECT ? SelectionSceneName : GameSession.Current.Find(game)?.SceneName ?? "";
}
