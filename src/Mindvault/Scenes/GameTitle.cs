using Mindvault.Framework;
using Mindvault.Games;
using Mindvault.Platform;

namespace Mindvault.Scenes;

/// <summary>The name of the running game on the menu box, in the player's language; it follows a change of game.</summary>
public sealed class GameTitle : Behaviour
{
    private LocalizedText? text;
    private GAMENAME? shown;

    protected override void Start()
    {
        text = GetComponent<LocalizedText>() ?? GameObject.AddComponent<LocalizedText>();
        Follow();
    }

    protected override void Update() => Follow();

    private void Follow()
    {
        var game = GameSession.Current.Game;
        if (game == shown || text == null) return;
        shown = game;
        text.SetNewKey(KeyOf(game));
    }

    /// <summary>The text key of a game's name; games without a name of their own show nothing.</summary>
    public static string KeyOf(GAMENAME game) => GameSession.Current.Find(game)?.NameKey ?? "EmptyString";
}
