namespace Mindvault.Framework.Hosting;

/// <summary>The names of a game menu's option rows, which the common controller finds the option buttons under.</summary>
public static class MenuRowNames
{
    /// <summary>The game's own menu, which holds the rows until the controller takes it into the menu box.</summary>
    public const string Menu = "Menu";
    public const string FieldSize = "FieldSize";
    public const string GameTypes = "GameTypes";
    public const string GameModes = "GameModes";
    public const string GameVariation = "GameVariation";
}
