namespace Mindvault.Platform;

/// <summary>
/// The preference store of the running world, reached statically the way game code expects.
/// The world installs its store here; a test may install one of its own.
/// </summary>
public static class Prefs
{
    [ThreadStatic] private static IPreferenceStore? store;

    public static IPreferenceStore Store
    {
        get => store ??= new MemoryPreferenceStore();
        set => store = value;
    }

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);
    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);
    public static void SetString(string key, string value) => Store.SetString(key, value);
    public static bool HasKey(string key) => Store.HasKey(key);
    public static void DeleteKey(string key) => Store.DeleteKey(key);
    public static void Save() => Store.Save();
}
