using System.Collections;
using Mindvault.Platform;
using TipsService = Mindvault.Tips.Tips;

namespace Mindvault.Framework;

// The life of one game: opening and closing the box, a new game, clearing the board, effects.
public sealed partial class GameCommon
{
    public const float tipsCheckSeconds = 20f;
    public const float endGameButtonsSeconds = 0.2f;
    public const float playCameraAfterLidSeconds = 0.1f;

    // Kept so that showing the buttons again plays the very same shrink backwards.
    private readonly Dictionary<GameObject, Tween> endGameButtonTweens = new();

    // The game this controller plays, as it connected: its boards are counted under its name
    // (the series plays others under VOID, but deals them as its own).
    private GAMENAME connectedGameName;

    public void OpenBox()
    {
        var camera = MainCameraTransform;
        if (camera != null) Tweens.Kill(camera, complete: true);
        // The lid opens at once; the camera follows it a moment later.
        BoxAnimTrue();
        currentScreen = GameScreen.PLAY;
        Invoke(SetPlayModeCamera, playCameraAfterLidSeconds);
    }

    /// <summary>Leaves the running game for the menu.</summary>
    public void CloseBox()
    {
        BoxAnim(false);
        currentScreen = GameScreen.MENU;
        currentGame?.BoxClose();
        ClearBoardObjects(false);
        SetCameraMode();
        // Reloads the best score and lets the game refresh its menu.
        FieldSizeSet(DB.Field_Size);
    }

    public void StartNewGame()
    {
        StopRoutine(tipsCheckRoutine);
        // A poll that lasts the whole game; nothing waits for it.
        tipsCheckRoutine = StartBackgroundRoutine(TipsCheck());
        TipsService.Reset();

        SetUpBestScore();
        Score = 0;
        flagWin = false;
        flagEndgame = false;

        ClearBoardObjects(true);
        currentScreen = GameScreen.PLAY;
        World.BeginDeal(connectedGameName.ToString());
        if (!Resume.GameResume.Begin(this)) currentGame?.NewGame();
        ShowHideButtonsEndGame(true);
        DB.NewGamesPlayed += 1;
    }

    private static IEnumerator TipsCheck()
    {
        while (true)
        {
            yield return new WaitSeconds(tipsCheckSeconds);
            TipsService.CheckTipsReady();
        }
    }

    /// <summary>Destroys every tile, tile trigger and cell, now or a second later.</summary>
    public void ClearBoardObjects(bool immediate)
    {
        var doomed = World.Objects.FindAllWithTag(GlobalVariables.tagTile)
            .Concat(World.Objects.FindAllWithTag(GlobalVariables.tagTileTrigger))
            .Concat(World.Objects.FindAllWithTag(FillBoardBase.tagCell))
            .ToArray();
        foreach (var obj in doomed) GameObject.Destroy(obj, immediate ? 0f : 1f);
    }

    public void ShowHideButtonsEndGame(bool show)
    {
        if (!show) TipsService.Hide();
        foreach (var name in new[] { "btnBack", "btnGotoNextGame" })
        {
            var button = World.Objects.Find(name);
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
        var template = isBomb ? particlesBomb : particlesRightTile;
        var burst = CopyTemplate(template, null);
        if (burst == null) return;
        burst.Transform.Position = where.Position;
        burst.Transform.LocalScale *= where.LocalScale.X;
        burst.Transform.SetParent(where, keepWorldPose: true);
        burst.GetComponentInChildren<ParticleBurst>()?.Play();
    }

    public void SetMenuTexture(Texture2D menuTex)
    {
        var renderer = menuBox?.GetComponent<MeshRenderer>();
        if (renderer != null) renderer.Material.MainTexture = menuTex;
    }

    public void LightsIndicatorActivate(bool flag) => objLightIndicator?.SetActive(flag);
}
