namespace Mindvault.Platform;

/// <summary>Integer and string values by key, kept across runs.</summary>
public interface IPreferenceStore
{
    int GetInt(string key, int defaultValue = 0);
    void SetInt(string key, int value);
    string GetString(string key, string defaultValue = "");
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
    /// <summary>Writes what changed to lasting storage. Safe to call often.</summary>
    void Save();
}
