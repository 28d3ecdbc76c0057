using System.Text.Json;
using System.Text.RegularExpressions;
using Mindvault.Platform;

namespace Mindvault.Framework;

/// <summary>The outside addresses a button can open; a button whose address is not configured is hidden.</summary>
public enum OutsideLink { Rate, GooglePlay, Amazon, MicrosoftStore, Community, SupportMail }

/// <summary>
/// Every outside address, read once from "links.json" beside the program. An entry that is
/// missing, empty or not a plain http(s) address (or, for the mail, a plain address) counts as
/// not configured, and so does the whole file when it cannot be read.
/// </summary>
public sealed partial class OutsideLinks
{
    public const string FileName = "links.json";
    public const string MailSubject = "?subject=Store:%20GPlay";

    /// <summary>The page of the project; it goes with a shared picture as its text.</summary>
    public string? ProjectPage { get; init; }
    /// <summary>The store page address that the package identifier is appended to, for rating.</summary>
    public string? StorePagePrefix { get; init; }
    public string? GooglePlay { get; init; }
    public string? Amazon { get; init; }
    public string? MicrosoftStore { get; init; }
    public string? Community { get; init; }
    public string? CommunityRussian { get; init; }
    /// <summary>The maker's support mail address.</summary>
    public string? SupportMail { get; init; }

    public static readonly OutsideLinks None = new();

    private static readonly Lazy<OutsideLinks> installed = new(() => Load(Path.Combine(AppContext.BaseDirectory, FileName)));

    /// <summary>The links of this installation, read from the file beside the program on first use.</summary>
    public static OutsideLinks Installed => installed.Value;

    /// <summary>The links of the world running on this thread (<see cref="GameSession.Links"/>); a test sets its own there.</summary>
    public static OutsideLinks Current => GameSession.Current.Links;

    /// <summary>The address a button of this kind opens now (the community page by the player's language), or null.</summary>
    public static string? Address(OutsideLink link) => Current.AddressOf(link, App.SystemLanguage);

    public static string? RatePage => Address(OutsideLink.Rate);

    public string? AddressOf(OutsideLink link, string systemLanguage) => link switch
    {
        OutsideLink.Rate => StorePagePrefix == null ? null : StorePagePrefix + App.PackageIdentifier,
        OutsideLink.GooglePlay => GooglePlay,
        OutsideLink.Amazon => Amazon,
        OutsideLink.MicrosoftStore => MicrosoftStore,
        OutsideLink.Community => systemLanguage == "ru" ? CommunityRussian ?? Community : Community,
        OutsideLink.SupportMail => SupportMail == null ? null : "mailto:" + SupportMail + MailSubject,
        _ => null,
    };

    /// <summary>Reads the file; what it lacks, or holds in a form we do not open, stays unset.</summary>
    public static OutsideLinks Load(string path)
    {
        var read = SafeFile.Read(path);
        if (read.Status == ReadStatus.Missing) return None;
        if (read.Status != ReadStatus.Read)
        {
            Log.Warning($"the links in {path} cannot be read ({read.Problem}): no outside links are offered");
            return None;
        }
        try
        {
            using var json = JsonDocument.Parse(read.Bytes);
            if (json.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("not an object");
            var root = json.RootElement;
            return new OutsideLinks
            {
                ProjectPage = Page(root, "projectPage", path),
                StorePagePrefix = Page(root, "storePagePrefix", path),
                GooglePlay = Page(root, "googlePlay", path),
                Amazon = Page(root, "amazon", path),
                MicrosoftStore = Page(root, "microsoftStore", path),
                Community = Page(root, "community", path),
                CommunityRussian = Page(root, "communityRussian", path),
                SupportMail = Mail(root, "supportMail", path),
            };
        }
        catch (JsonException e)
        {
            Log.Warning($"the links in {path} are not a JSON object ({e.Message}): no outside links are offered");
            return None;
        }
    }

    private static string? Text(JsonElement root, string name) =>
        root.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String && value.GetString() is { Length: > 0 } text
            ? text.Trim()
            : null;

    private static string? Page(JsonElement root, string name, string path)
    {
        var text = Text(root, name);
        if (text == null) return null;
        if (Uri.TryCreate(text, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp)
            && !text.Any(char.IsWhiteSpace))
            return text;
        Log.Warning($"{path}: \"{name}\" is not an http or https address; its button stays hidden");
        return null;
    }

    private static string? Mail(JsonElement root, string name, string path)
    {
        var text = Text(root, name);
        if (text == null) return null;
        if (PlainMailAddress().IsMatch(text)) return text;
        Log.Warning($"{path}: \"{name}\" is not a plain mail address; its button stays hidden");
        return null;
    }

    // Nothing that could add headers or parameters to the mail link.
    [GeneratedRegex(@"^[A-Za-z0-9._+\-]+@[A-Za-z0-9.\-]+\.[A-Za-z]{2,}$")]
    private static partial Regex PlainMailAddress();
}
