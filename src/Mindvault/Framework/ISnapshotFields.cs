namespace Mindvault.Framework;

/// <summary>
/// A component that adds its own fields to its object's entry in the inspect snapshot (a tile
/// adds where it lies and whether it is open). Values should be strings, numbers or booleans.
/// </summary>
public interface ISnapshotFields
{
    void AddSnapshotFields(IDictionary<string, object?> fields);
}
