using Mindvault.Games;
using Mindvault.Platform;

namespace Mindvault.Framework;

/// <summary>
/// What a button whose face is only a picture does, in the player's language: a text key of the
/// language files, or (for a game's own options) the text in both languages.
/// </summary>
public sealed class Tooltip : Component
{
    public string key = "";
    public GameRules? text;

    /// <summary>The words shown; empty when there are none.</summary>
    public string Words()
    {
        bool russian = LocalizationManager.currentLanguage == LocalizationManager.Russian;
        if (text is { } own) return russian ? own.Russian : own.English;
        if (key.Length == 0 || LocalizationManager.instance is not { } texts) return "";
        return texts.GetLocalizedValue(key);
    }

    /// <summary>Gives a button the words of a text key.</summary>
    public static GameObject Add(GameObject button, string key)
    {
        button.AddComponent<Tooltip>().key = key;
        return button;
    }
}
