using Mindvault.Framework.Hosting;
using Mindvault.Games;
using Mindvault.Platform;

namespace Mindvault.Framework;

/// <summary>The base of every game controller: each slot does nothing until the game needs it.</summary>
public abstract class GameBase : Behaviour, IGame
{
    /// <summary>Logged where a game controller holds no game.</summary>
    public const string NoGameWarning = "No IGame";

    /// <summary>What runs the game; the null host until the game is connected.</summary>
    protected IGameHost Host { get; private set; } = NullGameHost.Instance;

    public virtual void Connect(IGameHost host) => Host = host;

    /// <summary>Names this game the world's current one, which the stored options follow; a game does so as it wakes.</summary>
    protected void BecomeCurrent(GAMENAME game) => GameSession.Of(World).Game = game;

    public virtual void ProcessTiles(RaycastHit hit) { }
    public virtual void ProcessButtons(GameObject button, Buttons widget) { }
    public virtual void NewGame() { }
    public virtual void BoxClose() { }
    public virtual void OnFieldSizeChange() { }
    public virtual void OnGameTypeChange() { }
    public virtual void OnGameModeChange() { }
    public virtual void GetTips() { }
}
