using Mindvault.Platform;

namespace Mindvault.Framework;

/// <summary>
/// The integer source behind the shuffles, max exclusive: the world's seeded source, so that a
/// seeded session deals the same boards. Tests may swap it to watch the draws.
/// </summary>
internal static class ServiceRandom
{
    internal static Func<int, int, int> RangeInt = Rng.Range;
}
