namespace Mindvault.Framework.Hosting;

/// <summary>The names of a game menu's option rows, which the common controller finds the option buttons under.</summary>
public static class MenuRowNames
{
    public const string FieldSize = "FieldSize";
    public const string GameTypes = "GameTypes";
    public const string GameModes = "GameModes";
    public const string GameVariation = "GameVariation";
}
