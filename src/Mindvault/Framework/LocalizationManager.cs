using System.Reflection;
using Mindvault.Platform;

namespace Mindvault.Framework;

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

    /// <summary>The manager of the world running on this thread, if one is there.</summary>
    public static LocalizationManager? instance => World.CurrentOrNull?.Slots.Find<LocalizationManager>();

    /// <summary>The language whose table was chosen in the world running on this thread.</summary>
    public static string currentLanguage { get => GameSession.Current.Language; set => GameSession.Current.Language = value; }

    public Dictionary<string, string> localizedText = new();
    public bool isReady;
    public string missingTextString = "-.-.-";

    /// <summary>Raised after a table has been loaded, so texts on screen can follow a new language.</summary>
    public event Action? TextLoaded;

    protected override void Awake()
    {
        // A duplicate leaves the language alone: the instance that stays decided it.
        if (World.Slots.Find<LocalizationManager>() is { IsDestroyed: false } other && other != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        World.Slots.Set(this);
        UseLanguage(App.SystemLanguage);
    }

    protected override void OnDestroy()
    {
        World.Slots.Clear(this);
    }

    /// <summary>Chooses and loads the table for a system language; every language but Russian reads English.</summary>
    public void UseLanguage(string systemLanguage)
    {
        var language = systemLanguage == Russian ? Russian : English;
        GameSession.Of(World).Language = language;
        LoadLocalizedText(language);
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

    private static string? ReadResource(string name)
    {
        using var stream = typeof(LocalizationManager).Assembly.GetManifestResourceStream(name);
        if (stream == null) return null;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
