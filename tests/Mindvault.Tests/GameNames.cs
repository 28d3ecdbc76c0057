using Mindvault.Framework;

namespace Mindvault.Tests;

/// <summary>The collection's games by name, for theory rows (a game's identity is no constant an attribute can hold).</summary>
internal static class GameNames
{
    public static GameId Of(string name) => GameId.All.Single(id => id.Name == name);
}
