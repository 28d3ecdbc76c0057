namespace Mindvault.Framework.Hosting;

/// <summary>The records of the current options: the best result to beat and what the store keeps.</summary>
public interface IRecordBook
{
    int Best { get; }
    RecordsData Stored { get; }

    /// <summary>Keeps the score as the best result now.</summary>
    void SaveBest();
}
