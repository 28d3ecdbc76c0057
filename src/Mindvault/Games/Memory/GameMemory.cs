using System.Collections;
using Mindvault.Framework;
using Mindvault.Platform;
using Mindvault.Shell;

namespace Mindvault.Games.Memory;

/// <summary>
/// Runs one Memory game: the board face up under a countdown, then the player's taps, the
/// matching rules of the game type, the limits of the variation, the score and the tip.
/// </summary>
public partial class GameMemory : GameBase
{
    private const float CountdownPollSeconds = 0.13f;

    /// <summary>Pairs and triples: the tile waiting for a partner. Search: the sample of the last row.</summary>
    public TileController? lastTile;
    /// <summary>Triples: the first tile of a half-found triple while <see cref="lastTile"/> holds the second.</summary>
    public TileController? middleTile;
    /// <summary>Search: the upper tile turned last.</summary>
    public TileController? currentTile;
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

    /// <summary>The board shows face up to be memorised; taps wait until it closes.</summary>
    public bool Memorising { get; private set; }

    private static GAMETYPE GameType => (GAMETYPE)DB.Game_Type;
    private static GAMEVARIATION Variation => (GAMEVARIATION)DB.Game_Variation;
    private static bool IsSearch => GameType == GAMETYPE.SEARCH;
    private static bool IsBlockade => Variation == GAMEVARIATION.BLOCKADE;

    protected override void Awake()
    {
        SelectGame.currentGameName = GAMENAME.MEMORY;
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
        if (Variation != GAMEVARIATION.CHALLENGE) return;
        var common = GameCommon.Instance;
        if (common == null) return;
        GameCommon.Score = ChallengeLimit();
        common.SaveBestScore();
        common.SetUpBestScore();
    }

    public override void NewGame()
    {
        StopPlay();
        lastTile = middleTile = currentTile = null;
        FillBoard?.Fill();

        var common = GameCommon.Instance;
        bool challenge = Variation == GAMEVARIATION.CHALLENGE;
        common?.LightsIndicatorActivate(challenge);
        if (challenge && GameCommon.bestScore == 0 && common != null)
        {
            // The records were cleared since the limit was last stored.
            GameCommon.Score = ChallengeLimit();
            common.SaveBestScore();
            GameCommon.Score = 0;
        }
        LightsIndicator.Instance?.SetProgress(0f);
        needWait = false;
        StartMemorising(MemoryRules.MemorisingSeconds(Rows));
    }

    public override void ProcessTiles(RaycastHit hit)
    {
        if (GameCommon.flagEndgame || !Input.PrimaryPressed || needWait || Memorising) return;
        var tile = hit.GameObject.GetComponent<TileController>();
        if (tile == null || tile.finded) return;

        if (tile.isOpened)
        {
            if (GameLogicTileLocked(tile)) tile.Blocked();
            return;
        }

        if (!IsBlockade) GameCommon.Score = MemoryRules.AddTurn(GameCommon.Score);
        if (!IsSearch) GameLogicClassic(tile);
        else if (!InSampleRow(tile)) GameLogicSearch(tile);

        float ratio = GameCommon.bestScore > 0 ? (float)GameCommon.Score / GameCommon.bestScore : 0f;
        bool outOfTurns = Variation == GAMEVARIATION.CHALLENGE && ratio >= 1f;
        bool bomb = Variation == GAMEVARIATION.BOMBS && tile.imageIndex == FillBoardMemory.BOMB_IMAGEINDEX;
        if (outOfTurns || bomb)
        {
            if (bomb && aclipBomb != null) audioSrc?.PlayOneShot(aclipBomb, BombVolume);
            GameCommon.Instance?.CreateTileParticles(tile.Transform, true);
            GameCommon.Instance?.EndGame(false);
        }
        LightsIndicator.Instance?.SetProgress(ratio);
    }

    /// <summary>Shows the whole board again for a while; a half-made pair or triple, and the search sample, are given up.</summary>
    public override void GetTips()
    {
        foreach (var tile in BoardTiles())
        {
            if (tile.finded || (IsSearch && InSampleRow(tile))) continue;
            int given = tile.isOpened ? 1 : 0;
            tile.Open(true, true);
            // A tile still up from the first showing was never turned by the player: nothing to give back.
            tile.howmanyTimesOpened = System.Math.Max(0, tile.howmanyTimesOpened - 1 - given);
        }
        lastTile = currentTile = middleTile = null;
        // The board is shown again: the step after a find gives way to the closing, which draws the next sample.
        CancelInvoke(nameof(NextTileForSearch));
        needWait = false;
        StartMemorising(MemoryRules.TipSeconds(Rows));
    }

    private int Rows => FillBoard?.boardSize.y ?? 0;

    private int ChallengeLimit()
    {
        var sizes = MemoryDeal.BoardSizes;
        var size = sizes[System.Math.Clamp(DB.Field_Size, 0, sizes.Length - 1)];
        return MemoryRules.ChallengeLimit(GameType, size);
    }

    private void StartMemorising(int seconds)
    {
        StopRoutine(closingRoutine);
        Memorising = true;
        GameCommon.Instance?.countDown?.StartCount(seconds);
        closingRoutine = StartRoutine(CloseWhenCounted());
    }

    private IEnumerator CloseWhenCounted()
    {
        var countDown = GameCommon.Instance?.countDown;
        while (countDown != null && !countDown.isComplete())
            yield return new WaitSeconds(CountdownPollSeconds);
        Memorising = false;
        closingRoutine = null;
        if (GameCommon.flagEndgame) yield break;
        CloseAllTiles();
        if (!IsSearch) yield break;
        OpenTileForSearch();
        // A new sample may have no partner left that is not chained: then the blockade game is over.
        if (!GameCommon.flagEndgame) CheckWin();
    }

    /// <summary>Stops what the last game left pending: the closing and the step after a find.</summary>
    private void StopPlay()
    {
        StopRoutine(closingRoutine);
        closingRoutine = null;
        Memorising = false;
        CancelInvoke(nameof(NextTileForSearch));
        needWait = false;
    }

    private void PlayMatchSound() => audioSrc?.Play();

    private void Sparkle(TileController tile) => GameCommon.Instance?.CreateTileParticles(tile.Transform, false);

    private IEnumerable<TileController> BoardTiles()
    {
        if (FillBoard == null) yield break;
        foreach (var tile in FillBoard.allTiles)
            if (tile != null && !tile.IsDestroyed) yield return tile;
    }

    private bool InSampleRow(TileController tile) => IsSearch && tile.posInArray.y == Rows - 1;
}
