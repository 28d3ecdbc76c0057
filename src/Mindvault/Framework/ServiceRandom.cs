namespace Mindvault.Framework;

/// <summary>
/// The integer source behind the shuffles, max exclusive. Start-up wires it to the
/// platform's seeded source so that a seeded session deals the same boards.
/// </summary>
internal static class ServiceRandom
{
    internal static Func<int, int, int> RangeInt = (min, max) => Random.Shared.Next(min, max);
}
