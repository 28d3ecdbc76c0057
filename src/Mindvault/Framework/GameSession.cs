using Mindvault.Games;
using Mindvault.Platform;

namespace Mindvault.Framework;

/// <summary>
/// The game state of one world: which game runs, on which screen, its score and flags, the
/// settings store that follows that game, the board templates, the outside links and the
/// language, and the catalog of the games this world knows. It lives in the world's slot, as the
/// world's time and input live in the world, so worlds side by side (the tests run many) never
/// share it; it draws nothing.
/// </summary>
public sealed class GameSession
{
    private readonly Dictionary<GAMENAME, IGameInfo> byGame;

    private GameSession(World world, IReadOnlyList<IGameInfo> catalog)
    {
        Catalog = catalog;
        byGame = catalog.ToDictionary(info => info.Game);
        Settings = new SettingsStore(world.Preferences, () => Game, Find);
    }

    /// <summary>
    /// Starts the session of a world with the games it knows; the host hands in the collection's
    /// catalog, a test world may hand in its own. Called once, before anything asks for the session.
    /// </summary>
    public static GameSession Start(World world, IReadOnlyList<IGameInfo> catalog)
    {
        if (world.Slots.Find<GameSession>() != null) throw new InvalidOperationException("the world's session has started already");
        CheckIdentities(catalog);
        var session = new GameSession(world, catalog);
        world.Slots.Set(session);
        return session;
    }

    /// <summary>
    /// Two games of one name or number would share their stored settings, records, rules-seen bit
    /// or the game last started; a number past 30 has no bit of its own.
    /// </summary>
    private static void CheckIdentities(IReadOnlyList<IGameInfo> catalog)
    {
        var ids = catalog.Select(info => info.Game).Append(GameId.VOID).Append(GameId.SELECT).ToArray();
        if (ids.DistinctBy(id => id.Name).Count() != ids.Length || ids.DistinctBy(id => id.Number).Count() != ids.Length
            || ids.Any(id => id.Number is < 0 or > MaxGameNumber))
            throw new ArgumentException($"every game of a catalog needs a name and a number (0 to {MaxGameNumber}) of its own", nameof(catalog));
    }

    public const int MaxGameNumber = 30;

    /// <summary>The session of a world; one made on first ask knows no games.</summary>
    public static GameSession Of(World world) => world.Slots.GetOrAdd(w => new GameSession(w, []));

    /// <summary>The session of the world running on this thread.</summary>
    public static GameSession Current => Of(World.Current);

    /// <summary>
    /// The running game; each game controller names its own when it is created, and the
    /// per-game settings keys follow it. Before that it names the game a world starts with.
    /// </summary>
    public GAMENAME Game { get; set; } = GAMENAME.ONEBYONE;

    /// <summary>Every game this world knows, in the order the selection screen shows them.</summary>
    public IReadOnlyList<IGameInfo> Catalog { get; }

    /// <summary>The catalog row of a game; null for the shell's own names (VOID, SELECT) and games this world does not know.</summary>
    public IGameInfo? Find(GAMENAME game) => byGame.GetValueOrDefault(game);

    /// <summary>The catalog row of the game the settings follow now, or null.</summary>
    public IGameInfo? CurrentInfo => Find(Game);

    public GameScreen Screen { get; set; } = GameScreen.MENU;

    /// <summary>The screen as it stood when the button now being handled was pressed.</summary>
    public GameScreen ScreenBeforePress { get; set; } = GameScreen.MENU;

    /// <summary>The screen before the last change, where a dialog's cancel leads back to.</summary>
    public GameScreen PreviousScreen { get; set; } = GameScreen.MENU;

    public int Score { get; set; }
    public int BestScore { get; set; }
    public bool Won { get; set; }

    /// <summary>No game is being played: true until the first one starts and again once it has ended.</summary>
    public bool Ended { get; set; } = true;

    /// <summary>The game just ended set a new best result.</summary>
    public bool NewRecord { get; set; }

    public SettingsStore Settings { get; }

    /// <summary>The tile and cell templates that board generators copy.</summary>
    public BoardTemplates Templates { get; } = new();

    /// <summary>The outside addresses a button can open; a test sets its own.</summary>
    public OutsideLinks Links { get; set; } = OutsideLinks.Installed;

    /// <summary>The language whose text table was chosen, as the platform names system languages.</summary>
    public string Language { get; set; } = LocalizationManager.English;

    /// <summary>A dial mark has lit since the world started: the first selection is silent, later ones click.</summary>
    public bool RollerSoundHeard { get; set; }

    /// <summary>Makes another game the current one until the result is disposed (to read that game's settings).</summary>
    public IDisposable UseGame(GAMENAME game)
    {
        var was = Game;
        Game = game;
        return new Restore(this, was);
    }

    private sealed class Restore(GameSession session, GAMENAME was) : IDisposable
    {
        public void Dispose() => session.Game = was;
    }
}
