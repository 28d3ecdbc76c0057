using System.Collections;
using Mindvault.Framework;
using Mindvault.Platform;

namespace Mindvault.Games.Memory;

/// <summary>
/// Runs one Memory game: deals the board for the options, shows it face up under a countdown,
/// then applies the player's taps to it, and keeps the score, the limits of the variation and
/// the tip. The board holds the rules; the tiles show what each move changed.
/// </summary>
public partial class GameMemory : GameBase
{
    private const float CountdownPollSeconds = 0.13f;

    /// <summary>Plays the match sound, and a bomb's.</summary>
    public AudioSource? audioSrc;
    /// <summary>The blast of a bomb turned over.</summary>
    public AudioClip? aclipBomb;
    public FillBoardMemory? FillBoard;
    /// <summary>Search: the pause after a find, when taps are ignored.</summary>
    public bool needWait;

    // Under the loss sound and tune that start with it.
    private const float BombVolume = 0.7f;

    private Routine? closingRoutine;

    /// <summary>The board of the game in play; none before the first deal.</summary>
    public MemoryBoard? Board { get; private set; }

    /// <summary>The board shows face up to be memorised; taps wait until it closes.</summary>
    public bool Memorising { get; private set; }

    protected override void Awake()
    {
        BecomeCurrent(GAMENAME.MEMORY);
        FillBoard = GetComponent<FillBoardMemory>();
    }

    protected override void Start()
    {
        audioSrc = GetComponent<AudioSource>();
        SetChallengeMaxScore();
    }

    public override void OnFieldSizeChange() => SetChallengeMaxScore();
    public override void OnGameTypeChange() => SetChallengeMaxScore();
    public override void OnGameModeChange() => SetChallengeMaxScore();

    public override void BoxClose() => StopPlay();

    /// <summary>In a challenge game the turn limit of the board is the record the game is measured against.</summary>
    public void SetChallengeMaxScore()
    {
        if ((GAMEVARIATION)Host.Options.Variation != GAMEVARIATION.CHALLENGE) return;
        Host.Score = ChallengeLimit();
        Host.Records.SaveBest();
        // The menu shows the last result again.
        Host.Score = Host.Records.Stored.lastgame.value;
    }

    public override void NewGame()
    {
        StopPlay();
        Deal(MemoryBoardSettings.From(Host.Options));

        ShowLimit();
        StartMemorising(MemoryRules.MemorisingSeconds(Board!.Size.y));
    }

    /// <summary>The challenge's lights, on and showing how many of the allowed turns are used.</summary>
    private void ShowLimit()
    {
        bool challenge = Board!.Variation == GAMEVARIATION.CHALLENGE;
        Host.ShowLights(challenge);
        if (challenge && Host.Records.Best == 0)
        {
            // The records were cleared since the limit was last stored.
            int turns = Host.Score;
            Host.Score = ChallengeLimit();
            Host.Records.SaveBest();
            Host.Score = turns;
        }
        Host.Lights?.SetProgress(TurnsUsed);
    }

    /// <summary>Deals a board for the options and lays its tiles.</summary>
    private void Deal(MemoryBoardSettings settings)
    {
        var palette = FillBoard?.PaletteFor(settings) ?? MemoryPalette.Colors.ToArray();
        Board = MemoryDeal.Board(settings, palette.Length);
        FillBoard?.Lay(Board, settings.Look, palette);
    }

    public override void ProcessTiles(RaycastHit hit)
    {
        if (Host.Ended || !Input.PrimaryPressed || needWait || Memorising || Board == null) return;
        var tile = hit.GameObject.GetComponent<TileController>();
        if (tile == null) return;
        int cell = Board.IndexOf(tile.posInArray);
        var change = Board.Apply(MemoryMove.Tap(cell));
        if (!change.Turn)
        {
            Show(change);
            return;
        }

        if (!Board.IsBlockade) Host.Score = MemoryRules.AddTurn(Host.Score);
        Played();
        Show(change);
        if (change.Pause)
        {
            Invoke(nameof(NextTileForSearch), MemoryRules.SearchFindPause);
            needWait = true;
        }

        float ratio = TurnsUsed;
        bool outOfTurns = Board.Variation == GAMEVARIATION.CHALLENGE && ratio >= 1f;
        bool bomb = Board.IsBomb(cell);
        if (outOfTurns || bomb)
        {
            if (bomb && aclipBomb != null) audioSrc?.PlayOneShot(aclipBomb, BombVolume);
            Host.Particles(tile.Transform, true);
            Host.EndGame(false);
        }
        Host.Lights?.SetProgress(ratio);
    }

    /// <summary>The share of the allowed turns used: the score against the record, 0 while there is none.</summary>
    private float TurnsUsed => Host.Records.Best > 0 ? (float)Host.Score / Host.Records.Best : 0f;

    /// <summary>Shows the whole board again for a while; a half-made pair or triple, and the search sample, are given up.</summary>
    public override void GetTips()
    {
        if (Board == null) return;
        Played();
        Show(Board.Apply(MemoryMove.ShowAgain));
        // The board is shown again: the step after a find gives way to the closing, which draws the next sample.
        CancelInvoke(nameof(NextTileForSearch));
        needWait = false;
        StartMemorising(MemoryRules.TipSeconds(Board.Size.y));
    }

    /// <summary>Search: the pause after a find is over; the next sample shows.</summary>
    public void NextTileForSearch()
    {
        needWait = false;
        // The find came with the last allowed turn and the game is already lost.
        if (Host.Ended || Board == null) return;
        Played();
        Show(Board.Apply(MemoryMove.NextSample));
    }

    private int ChallengeLimit() =>
        MemoryRules.ChallengeLimit((GAMETYPE)Host.Options.GameType, MemoryDeal.SizeFor(Host.Options.FieldSize));

    private void StartMemorising(int seconds)
    {
        StopRoutine(closingRoutine);
        Memorising = true;
        showingUntil = Time.Seconds + seconds;
        Host.Countdown?.Start(seconds);
        closingRoutine = StartRoutine(CloseWhenCounted());
    }

    private IEnumerator CloseWhenCounted()
    {
        var countDown = Host.Countdown;
        while (countDown != null && !countDown.IsComplete)
            yield return new WaitSeconds(CountdownPollSeconds);
        Memorising = false;
        closingRoutine = null;
        if (Host.Ended || Board == null) yield break;
        // The first closing is part of the deal; one after a tip closes what the player asked to see.
        if (begun) Played();
        Show(Board.Apply(MemoryMove.Close));
    }

    /// <summary>Stops what the last game left pending: the closing and the step after a find.</summary>
    private void StopPlay()
    {
        StopRoutine(closingRoutine);
        closingRoutine = null;
        Memorising = false;
        CancelInvoke(nameof(NextTileForSearch));
        needWait = false;
        begun = false;
    }

    /// <summary>Shows a move on the tiles with its sounds and sparkles, adds its points, and ends the game when the board is done.</summary>
    private void Show(MemoryChange change)
    {
        if (Board == null) return;
        Host.Score += change.Points;
        foreach (var step in change.Steps)
        {
            if (step.Kind == MemoryStepKind.Match) audioSrc?.Play();
            else if (step.Kind == MemoryStepKind.Sparkle) Sparkle(step.Cell);
            else FillBoard?.Show(step, Board);
        }
        // The last find came with the last allowed turn: that is a loss, told by the turn count.
        bool lastTurnUsed = Board.Variation == GAMEVARIATION.CHALLENGE && Host.Score == Host.Records.Best;
        if (change.Done && !lastTurnUsed) Host.EndGame(true);
    }

    private void Sparkle(int cell)
    {
        var tile = FillBoard?.Tile(Board!.CellOf(cell));
        if (tile != null && !tile.IsDestroyed) Host.Particles(tile.Transform, false);
    }
}
