using Mindvault.Platform;

namespace Mindvault.Tips;

/// <summary>The tips button: offered during some games, once per game.</summary>
public sealed partial class Tips : Behaviour
{
    public static Tips? Instance;

    public static void Reset() { }
    public static void CheckTipsReady() { }
    public static void GetTip() { }
    public static void Hide() { }
}
