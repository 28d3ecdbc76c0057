/*
 * Holds integers and strings in two dictionaries; each setter removes the key from the other one
 * first, so a key has one value of one kind at a time.
 */
namespace Mindvault.Platform;

/// <summary>A preference store that lives in memory only; for tests and as a fallback.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, int> ints = new();
    private readonly Dictionary<string, string> strings = new();

    /// <summary>
    /// A key last set as a string gives the default here; nothing is converted.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) => ints.TryGetValue(key, out var v) ? v : defaultValue;
    public void SetInt(string key, int value) { strings.Remove(key); ints[key] = value; }
    public string GetString(string key, string defaultValue = "") => strings.TryGetValue(key, out var v) ? v : defaultValue;
    public void SetString(string key, string value) { ints.Remove(key); strings[key] = value; }
    public bool HasKey(string key) => ints.ContainsKey(key) || strings.ContainsKey(key);
    public void DeleteKey(string key) { ints.Remove(key); strings.Remove(key); }
    public void Save() { }
}
