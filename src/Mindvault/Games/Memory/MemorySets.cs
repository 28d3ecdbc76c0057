namespace Mindvault.Games.Memory;

/// <summary>
/// The value sets of a board: set k is laid out as value k and its second variant
/// k + <see cref="VariantOffset"/>; the two never match each other.
/// </summary>
public readonly record struct MemorySets(int Count, int VariantOffset)
{
    public bool Contains(int set, int value) => value == set || value == set + VariantOffset;
}
