using Mindvault.Framework;

namespace Mindvault.Tests.Games.Demo;

/// <summary>The demo's options, read from the store once when a game starts.</summary>
public sealed record DemoSettings(int FieldSize, int GameType)
{
    /// <summary>The game types: the tiles light in any order, or only by their numbers.</summary>
    public const int AnyOrder = 0, InOrder = 1;

    public bool LightsInOrder => GameType == InOrder;

    public static DemoSettings FromStore() => new(DB.Field_Size, DB.Game_Type);
}
