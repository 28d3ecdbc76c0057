namespace Mindvault.Framework;

/// <summary>
/// The records of one configuration. Stored as JSON with the members in declaration order,
/// so the field order is part of the stored format.
/// </summary>
public class RecordsData
{
    public RecordsItem best = new();
    public RecordsItem lastgame = new();
}

/// <summary>One stored result and when it was stored; value 0 means no result yet.</summary>
public class RecordsItem
{
    public string date = "";
    public int value;
}
