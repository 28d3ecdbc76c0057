using System.Collections;
using Mindvault.Platform;

namespace Mindvault.Framework.Common;

/// <summary>The life of one game: opening and closing the box, a new game, its end, clearing the board, effects.</summary>
public sealed class GameFlow(GameCommon common, World world, GameSession session, GameFlow.Parts parts)
{
    /// <summary>The other parts of the controller that a game's life sets going.</summary>
    public sealed record Parts(DialogHost Dialogs, RecordKeeper Records, OptionSwitches Options, SoundSwitches Sounds, CameraViews Views, ResultDialog Result);

    public const float tipsCheckSeconds = 20f;
    public const float endGameButtonsSeconds = 0.2f;
    public const float playCameraAfterLidSeconds = 0.1f;
    public const float winDialogDelaySeconds = 3f;
    public const string looseMusicSourceName = "LooseMusicSource";

    // Kept so that showing the buttons again plays the very same shrink backwards.
    private readonly Dictionary<GameObject, Tween> endGameButtonTweens = new();
    private Routine? tipsCheckRoutine;

    /// <summary>
    /// The game this controller plays, as it connected: its boards are counted under its name
    /// (the series plays others under VOID, but deals them as its own).
    /// </summary>
    public GAMENAME ConnectedGame { get; set; }

    public void OpenBox()
    {
        var camera = CameraViews.MainCamera;
        if (camera != null) Tweens.Kill(camera, complete: true);
        // The lid opens at once; the camera follows it a moment later.
        parts.Sounds.BoxAnimTrue();
        session.Screen = GameScreen.PLAY;
        common.Invoke(parts.Views.SetPlayModeCamera, playCameraAfterLidSeconds);
    }

    /// <summary>Leaves the running game for the menu.</summary>
    public void CloseBox()
    {
        parts.Sounds.BoxAnim(false);
        session.Screen = GameScreen.MENU;
        common.currentGame?.BoxClose();
        ClearBoardObjects(false);
        parts.Views.SetCameraMode();
        // Reloads the best score and lets the game refresh its menu.
        parts.Options.FieldSizeSet(DB.Field_Size);
    }

    public void StartNewGame()
    {
        common.StopRoutine(tipsCheckRoutine);
        // A poll that lasts the whole game; nothing waits for it.
        tipsCheckRoutine = common.StartBackgroundRoutine(TipsCheck());
        ITipsButton.Of(world)?.Reset();

        parts.Records.SetUpBestScore();
        session.Score = 0;
        session.Won = false;
        session.Ended = false;

        ClearBoardObjects(true);
        session.Screen = GameScreen.PLAY;
        world.BeginDeal(ConnectedGame.ToString());
        if (!Resume.GameResume.Begin(common)) common.currentGame?.NewGame();
        ShowHideButtonsEndGame(true);
        DB.NewGamesPlayed += 1;
    }

    private IEnumerator TipsCheck()
    {
        while (true)
        {
            yield return new WaitSeconds(tipsCheckSeconds);
            ITipsButton.Of(world)?.Offer();
        }
    }

    /// <summary>Ends the running game once; later calls in the same game are ignored.</summary>
    public void EndGame(bool win)
    {
        if (session.Ended) return;
        ISceneLoader.Current?.FPSBoost(2f);
        parts.Records.AddCurrentScore();
        parts.Records.AddToHistory(win);
        if (win) parts.Records.CheckBestScore();
        session.Won = win;
        session.Ended = true;
        PlayEndSound(win);

        if (!win) world.Objects.Find(looseMusicSourceName)?.GetComponent<AudioSource>()?.Play();
        ShowHideButtonsEndGame(false);
        common.StartRoutine(ShowWinDialogRoutine());
        if (win)
        {
            DB.NumPlayedTimes += 1;
            // Reloads the records and lets a level game open its next level.
            parts.Options.FieldSizeSet(DB.Field_Size);
        }
        // The result is on disk before anything else can happen to the process.
        Prefs.Save();
    }

    private void PlayEndSound(bool win)
    {
        if (common.audioSrc is not { } source) return;
        source.Clip = win ? common.aclipWin : common.aclipLoose;
        if (source.Clip != null) source.Play();
    }

    private IEnumerator ShowWinDialogRoutine()
    {
        yield return new WaitSeconds(winDialogDelaySeconds);
        // A game started in the meantime has no result to show.
        if (!session.Ended) yield break;
        ISceneLoader.Current?.FPSBoost(2f);
        // Inside the series of all games the next one follows without a dialog.
        if (session.Game == GAMENAME.VOID) StartNewGame();
        else parts.Result.ShowWinDialog();
    }

    /// <summary>Destroys every tile, tile trigger and cell, now or a second later.</summary>
    public void ClearBoardObjects(bool immediate)
    {
        var doomed = world.Objects.FindAllWithTag(GlobalVariables.tagTile)
            .Concat(world.Objects.FindAllWithTag(GlobalVariables.tagTileTrigger))
            .Concat(world.Objects.FindAllWithTag(FillBoardBase.tagCell))
            .ToArray();
        foreach (var obj in doomed) GameObject.Destroy(obj, immediate ? 0f : 1f);
    }

    public void ShowHideButtonsEndGame(bool show)
    {
        if (!show) ITipsButton.Of(world)?.Hide();
        foreach (var name in new[] { "btnBack", "btnGotoNextGame" })
        {
            var button = world.Objects.Find(name);
            if (button == null) continue;
            endGameButtonTweens.TryGetValue(button, out var shrink);
            if (show)
            {
                shrink?.PlayBackwards();
                continue;
            }
            if (shrink == null || shrink.IsKilled)
                endGameButtonTweens[button] = button.Transform.TweenScale(0f, endGameButtonsSeconds).SetAutoKill(false);
            else shrink.PlayForward();
        }
    }

    /// <summary>A burst of particles on a tile, sized to the tile and moving with it.</summary>
    public void CreateTileParticles(Transform where, bool isBomb)
    {
        var template = isBomb ? common.particlesBomb : common.particlesRightTile;
        var burst = DialogHost.CopyTemplate(template, null);
        if (burst == null) return;
        burst.Transform.Position = where.Position;
        burst.Transform.LocalScale *= where.LocalScale.X;
        burst.Transform.SetParent(where, keepWorldPose: true);
        burst.GetComponentInChildren<ParticleBurst>()?.Play();
    }

    public void SetMenuTexture(Texture2D menuTex)
    {
        var renderer = common.menuBox?.GetComponent<MeshRenderer>();
        if (renderer != null) renderer.Material.MainTexture = menuTex;
    }

    public void LightsIndicatorActivate(bool flag) => common.objLightIndicator?.SetActive(flag);
}
