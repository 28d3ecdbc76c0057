using System.Text.Json;
using Mindvault.Platform;

namespace Mindvault.Framework.Resume;

/// <summary>
/// Keeps the game in progress of a resumable game: a second after each change it is on disk, and
/// when the program ends it is written at once (the host flushes); a won or lost game is dropped as
/// it ends, and Play drops it for a new one. "Continue" in the menu brings it back in the options it
/// was started with. Not in the series. It lives beside the common controller.
/// </summary>
public sealed class GameResume : Behaviour
{
    public const string ContinueButton = "btnContinue";
    public const float SaveAfterSeconds = 1f;

    private SavedGame? pending;
    // The game's change count as last saved; null until a game has been seen.
    private int? lastSeen;
    private bool fresh;
    private double? saveAt;
    private Animator? box;

    private SavedGames Games => SavedGames.Of(World.Preferences);

    /// <summary>The game of this controller keeps its game in progress: it is resumable and not played in the series.</summary>
    public static IResumable? Offered(GameCommon common) =>
        common.currentGame is IResumable game && common.Session.Game != GAMENAME.VOID && common.Session.Game != GAMENAME.ALLINONE ? game : null;

    /// <summary>The saved game that the menu of this controller's game offers to continue, or null.</summary>
    public static SavedGame? Saved(GameCommon common) =>
        Offered(common) != null ? SavedGames.Of(common.GameObject.World.Preferences).For(common.Session.Game) : null;

    /// <summary>A press of "Continue" in the menu; false for any other button.</summary>
    public static bool Press(GameCommon common, string name, Buttons button)
    {
        if (name != ContinueButton) return false;
        if (GameCommon.currentScreen != GameScreen.MENU || Saved(common) is not { } saved || common.GetComponent<GameResume>() is not { } resume) return true;
        button.PlayClickSound();
        resume.pending = saved;
        // Its own options, chosen as the menu would choose them.
        DB.Field_Size = saved.FieldSize;
        // A game whose variation is no common row (a level panel, a row of looks) reads it from here.
        DB.Game_Variation = saved.Variation;
        common.SetGameType(saved.GameType);
        common.SetGameMode(saved.GameMode);
        common.SetGameVariation(saved.Variation);
        common.FieldSizeSet(saved.FieldSize);
        common.OpenBox();
        common.StartNewGame();
        return true;
    }

    /// <summary>
    /// Called where a game starts, in place of the game's new game: true when it rebuilt the saved
    /// game that "Continue" chose. Any other start drops the saved game.
    /// </summary>
    public static bool Begin(GameCommon common) => common.GetComponent<GameResume>()?.BeginGame(common) ?? false;

    private bool BeginGame(GameCommon common)
    {
        var saved = pending;
        pending = null;
        (lastSeen, fresh) = (null, true);
        if (Offered(common) is not { } game) return false;
        if (saved != null && Restore(common, game, saved)) return true;
        Drop(common.Session.Game);
        return false;
    }

    private bool Restore(GameCommon common, IResumable game, SavedGame saved)
    {
        GameCommon.Score = saved.Score;
        bool restored;
        try
        {
            restored = game.RestoreGame(saved.State);
        }
        catch (Exception e) when (e is InvalidOperationException or FormatException or JsonException or IndexOutOfRangeException or ArgumentException)
        {
            restored = false;
        }
        if (restored)
        {
            (lastSeen, fresh) = (game.Changes, false);
            return true;
        }
        Log.Warning($"Saved games: the saved game of {saved.Game} could not be played on; a new one starts.");
        common.ClearBoardObjects(true);
        GameCommon.Score = 0;
        return false;
    }

    private void Drop(GAMENAME game)
    {
        Games.Drop(game);
        Games.Flush();
        saveAt = null;
    }

    // Leaving for another scene within the second still leaves the last move on disk.
    protected override void OnDestroy()
    {
        if (saveAt != null) Games.Flush();
    }

    private bool BoxOpen =>
        (box ??= World.Objects.Find(GameCommon.menuCommonName)?.GetComponent<Animator>())?.GetBool(GameCommon.boxOpenedParameter) ?? false;

    protected override void Update()
    {
        if (saveAt is { } due && World.Time.Seconds >= due)
        {
            saveAt = null;
            Games.Flush();
        }
        var common = GetComponent<GameCommon>();
        // Only while the box is open on a game: in the menu the game left there stays as it was saved.
        if (common == null || Offered(common) is not { } game || !BoxOpen) return;
        var name = common.Session.Game;
        if (GameCommon.flagEndgame)
        {
            // A game that has ended is never offered again.
            if (lastSeen != null && Games.For(name) != null) Drop(name);
            lastSeen = null;
            return;
        }
        if (lastSeen == null && !fresh) return;
        int changes = game.Changes;
        if (fresh)
        {
            // A new board untouched is no game in progress yet.
            (lastSeen, fresh) = (changes, false);
            return;
        }
        if (changes == lastSeen) return;
        lastSeen = changes;
        Games.Put(new SavedGame(name, DB.Field_Size, DB.Game_Type, DB.Game_Mode, DB.Game_Variation, GameCommon.Score, game.SaveGame()));
        saveAt ??= World.Time.Seconds + SaveAfterSeconds;
    }
}
