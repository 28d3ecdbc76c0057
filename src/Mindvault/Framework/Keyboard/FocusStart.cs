using Mindvault.Platform;

namespace Mindvault.Framework.Keyboard;

/// <summary>
/// On a dialog: the button the keyboard focus starts on when the usual first one is not the safe
/// choice (a question's answer that keeps what is there: the game, the records).
/// </summary>
public sealed class FocusStart : Component
{
    public string buttonName = "";
}
