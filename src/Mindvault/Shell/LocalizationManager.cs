using System.Reflection;
using Mindvault.Platform;

namespace Mindvault.Shell;

/// <summary>
/// The key-to-text table of the player's language: Russian on Russian systems, English on all others.
/// The first one created in a world serves everybody; any later one removes itself.
/// </summary>
public sealed class LocalizationManager : Behaviour
{
    public const string English = "en";
    public const string Russian = "ru";
    public const string NotReadyString = "Not ready";
    private const string ResourcePrefix = "Lang/";

    public static LocalizationManager? instance;

    /// <summary>The language whose table was chosen, as the platform names system languages.</summary>
    public static string currentLanguage = English;

    public Dictionary<string, string> localizedText = new();
    public bool isReady;
    public string missingTextString = "-.-.-";

    /// <summary>Raised after a table has been loaded, so texts on screen can follow a new language.</summary>
    public event Action? TextLoaded;

    protected override void Awake()
    {
        // A duplicate leaves the language alone: the instance that stays decided it.
        if (instance != null && instance != this && instance.ServesThisWorld(World))
        {
            GameObject.Destroy(GameObject);
            return;
        }
        instance = this;
        UseLanguage(App.SystemLanguage);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Chooses and loads the table for a system language; every language but Russian reads English.</summary>
    public void UseLanguage(string systemLanguage)
    {
        currentLanguage = systemLanguage == Russian ? Russian : English;
        LoadLocalizedText(currentLanguage);
    }

    public bool GetIsReady() => isReady;

    public string GetLocalizedValue(string key)
    {
        if (!isReady) return NotReadyString;
        return localizedText.TryGetValue(key, out var text) ? text : missingTextString;
    }

    /// <summary>Loads the language file "Lang/" + name; a missing or unreadable file leaves the table as it was.</summary>
    public void LoadLocalizedText(string fileName)
    {
        var json = ReadResource(ResourcePrefix + fileName);
        if (json == null)
        {
            Log.Error("Cannot find file! " + fileName);
            return;
        }
        var table = LocalizationData.ReadTable(json);
        if (table == null)
        {
            Log.Error("Cannot read file! " + fileName);
            return;
        }
        localizedText = table;
        Log.Info("Data loaded, dictionary contains: " + localizedText.Count + " entries");
        isReady = true;
        TextLoaded?.Invoke();
    }

    /// <summary>A manager left over from a world that has ended does not count as this world's.</summary>
    private bool ServesThisWorld(World world) => !GameObject.IsDestroyed && GameObject.World == world;

    private static string? ReadResource(string name)
    {
        using var stream = typeof(LocalizationManager).Assembly.GetManifestResourceStream(name);
        if (stream == null) return null;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
