using System.Collections;
using System.Numerics;
using Mindvault.Framework;
using Mindvault.Platform;

namespace Mindvault.Shell;

public sealed partial class ScenesController
{
    public const string MainSceneName = "Main";
    public const string CommonSceneName = "Common";
    public const int GameScenePriority = 1;
    /// <summary>A load that takes longer than this shows its progress; a quicker one shows only black.</summary>
    public const float ProgressAfterSeconds = 0.3f;
    public const float LoadBoostSeconds = 2f;

    /// <summary>Where the camera waits for the common controller to move it to its view.</summary>
    public static readonly Vector3 StartCameraPosition = new(0f, -171.4f, -222f);
    public static readonly Vector3 StartCameraRotation = new(-39.4f, 0f, 0f);
    public const float StartFieldOfView = 30f;

    /// <summary>What hangs under the camera when the loader wakes (the fader): anything added later came with a game.</summary>
    private readonly HashSet<GameObject> ownCameraChildren = new();

    private void RememberOwnCameraChildren()
    {
        if (Camera.Main is { } camera)
            foreach (var child in camera.Transform.Children) ownCameraChildren.Add(child.GameObject);
    }

    /// <summary>Loads a game beside "Main" (with "Common"), or the selection screen.</summary>
    public void Load(GAMENAME name)
    {
        string scene = SceneOf(name);
        if (scene.Length == 0 || !World.Scenes.IsRegistered(scene))
        {
            Log.Warning($"no scene to load for {name}: staying where we are");
            return;
        }
        if (loadingStarted)
        {
            Log.Warning($"a game is still loading: {name} not loaded");
            return;
        }
        DB.LastStartedGame = name.Number;
        progress = 0f;
        if (name == GAMENAME.SELECT)
        {
            LoadSelection(scene);
            return;
        }
        SelectGame.currentGameName = name;
        StartRoutine(GameLoad(scene));
    }

    private void LoadSelection(string scene)
    {
        World.Scenes.LoadInBackground(scene);
        Log.Info("Scenes count: " + World.Scenes.Loaded.Count);
        UnloadAllButMain();
    }

    private IEnumerator GameLoad(string scene)
    {
        loadingStarted = true;
        starttime = Time.Seconds;
        // Building the scenes is the whole wait: at full frame rate it is over in a few frames.
        FPSBoost(LoadBoostSeconds);
        // The screen goes black at once (at start too: the window opens black and stays so until
        // the game fades in); the selection screen stays to show its pressed button bursting
        // while the game is built under it.
        bool fromSelection = World.Scenes.GetLoaded(SelectionSceneName) != null;
        if (!fromSelection)
        {
            UnloadAllButMain();
            StartQuickFade();
        }
        asyncCommon = asyncGame = null;

        if (World.Scenes.IsRegistered(CommonSceneName))
        {
            asyncCommon = World.Scenes.LoadInBackground(CommonSceneName);
            asyncCommon.AllowActivation = false;
        }
        else
        {
            Log.Warning($"scene {CommonSceneName} is not registered: loading {scene} alone");
            asyncGame = StartHeldLoad(scene);
        }

        while (true)
        {
            var running = asyncGame ?? asyncCommon!;
            progress = running.Progress / 2f + (asyncGame != null ? 0.5f : 0f);
            if (asyncGame == null && asyncCommon!.Progress >= 0.9f)
            {
                Log.Info("LoadAdditive Scene: " + scene);
                asyncGame = StartHeldLoad(scene);
            }
            else if (asyncGame != null && asyncGame.Progress >= 0.9f)
            {
                break;
            }
            yield return null;
        }

        // Both activate in the same frame, so the game never runs without the common controller.
        StartQuickFade();
        if (fromSelection) World.Scenes.Unload(SelectionSceneName);
        if (asyncCommon != null) asyncCommon.AllowActivation = true;
        var game = asyncGame;
        game.AllowActivation = true;
        yield return new WaitUntil(() => game.IsDone);
        progress = 1f;

        PlaceCameraAtStart();
        yield return WaitEndOfFrame.Instance;
        yield return WaitEndOfFrame.Instance;
        loadingStarted = false;
        // The game set its camera while the load still ran, when the field of view is left
        // alone: now it gets the view of the window's shape.
        CheckFOV();
        // Without the common controller nobody else brings the picture back.
        if (asyncCommon == null) FadeOut();
    }

    /// <summary>Whether the loading bar should show: only for a load that has already taken a while.</summary>
    public bool ShowsProgress => loadingStarted && Time.Seconds - starttime >= ProgressAfterSeconds;

    private SceneLoad StartHeldLoad(string scene)
    {
        var load = World.Scenes.LoadInBackground(scene, GameScenePriority);
        load.AllowActivation = false;
        return load;
    }

    /// <summary>Unloads every scene but "Main", with whatever they left under the camera.</summary>
    private void UnloadAllButMain()
    {
        var others = World.Scenes.LoadedNames.Where(n => n != MainSceneName).ToArray();
        foreach (var name in others) World.Scenes.Unload(name);
        // Dialogs of a game hang under the camera of "Main"; they must not outlive their game.
        if (Camera.Main is { } camera)
            foreach (var child in camera.Transform.Children.ToArray())
                if (!ownCameraChildren.Contains(child.GameObject)) GameObject.DestroyNow(child.GameObject);
    }

    private static void PlaceCameraAtStart()
    {
        var camera = Camera.Main;
        if (camera == null) return;
        Tweens.Kill(camera.GameObject);
        camera.Transform.Position = StartCameraPosition;
        camera.Transform.EulerAngles = StartCameraRotation;
        camera.FieldOfView = StartFieldOfView;
    }
}
