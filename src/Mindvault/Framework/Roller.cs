using Mindvault.Platform;

namespace Mindvault.Framework;

/// <summary>The score board: drums of digits that turn to show a number or a time.</summary>
public sealed partial class Roller : Behaviour
{
    public static Roller? Instance;

    public void ShowScoreBoard() { }
    public void HideScoreBoard() { }
}
