using Mindvault.Games;

namespace Mindvault.Tests.Games.Demo;

/// <summary>The demo's options, taken from the stored ones once when a game starts.</summary>
public sealed record DemoSettings(int FieldSize, int GameType)
{
    /// <summary>The game types: the tiles light in any order, or only by their numbers.</summary>
    public const int AnyOrder = 0, InOrder = 1;

    public bool LightsInOrder => GameType == InOrder;

    public static DemoSettings From(GameOptions options) => new(options.FieldSize, options.GameType);
}
