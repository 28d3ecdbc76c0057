using System.Text.Json;
using System.Text.Json.Nodes;
using Mindvault.Platform;

namespace Mindvault.Framework.Resume;

/// <summary>
/// The file of the games in progress, compact JSON, one member per game:
/// <c>{"version":1,"games":{"MAZE":{"fieldSize":1,"gameType":0,"gameMode":0,"variation":0,"score":12,"state":{...}}}}</c>.
/// A file that does not read as such is kept aside once and a new one starts; an entry of a game
/// this program does not know, or one whose members are not what they should be, is dropped with
/// one log line and the rest is kept.
/// </summary>
internal sealed class SavedGamesFile(string path)
{
    private const int Version = 1;
    private static readonly string[] Options = ["fieldSize", "gameType", "gameMode", "variation", "score"];

    private readonly SideFile file = new(path, "Saved games", "the games of this run are not kept");

    public string Path => file.Path;

    public Dictionary<GAMENAME, SavedGame> Load() => file.Load(Read, () => new Dictionary<GAMENAME, SavedGame>());

    public void Save(IEnumerable<SavedGame> games)
    {
        var all = new JsonObject();
        foreach (var game in games.OrderBy(g => g.Game.ToString(), StringComparer.Ordinal))
            all[game.Game.ToString()] = new JsonObject
            {
                ["fieldSize"] = game.FieldSize, ["gameType"] = game.GameType, ["gameMode"] = game.GameMode,
                ["variation"] = game.Variation, ["score"] = game.Score, ["state"] = game.State.DeepClone(),
            };
        var root = new JsonObject { ["version"] = Version, ["games"] = all };
        var text = new MemoryStream();
        using (var writer = new Utf8JsonWriter(text)) root.WriteTo(writer);
        file.Save(text);
    }

    private static (Dictionary<GAMENAME, SavedGame>? Games, string Problem) Read(byte[] bytes)
    {
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(bytes);
        }
        catch (JsonException e)
        {
            return (null, e.Message);
        }
        if (root is not JsonObject top || top["games"] is not JsonObject all)
            return (null, "it is not an object of games");
        if (top["version"] is not JsonValue version || !version.TryGetValue(out int number) || number != Version)
            return (null, $"it is not of version {Version}");

        var games = new Dictionary<GAMENAME, SavedGame>();
        foreach (var (name, entry) in all)
        {
            if (Entry(name, entry) is { } game) games[game.Game] = game;
            else Log.Warning($"Saved games: dropped the entry '{name}', which is no game in progress this program can play on.");
        }
        return (games, "");
    }

    private static SavedGame? Entry(string name, JsonNode? entry)
    {
        var game = GameId.All.FirstOrDefault(id => id.Name == name);
        if (game == GameId.VOID) return null;
        if (entry is not JsonObject fields || fields["state"] is not JsonObject state) return null;
        var values = new int[Options.Length];
        for (int i = 0; i < Options.Length; i++)
            if (fields[Options[i]] is not JsonValue value || !value.TryGetValue(out values[i])) return null;
        return new SavedGame(game, values[0], values[1], values[2], values[3], values[4], (JsonObject)state.DeepClone());
    }
}
