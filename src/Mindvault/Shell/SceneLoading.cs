using System.Collections;
using System.Numerics;
using Mindvault.Framework;
using Mindvault.Platform;

namespace Mindvault.Shell;

/// <summary>
/// The loading routine of the scene loader: "Common" and a game built in the background behind
/// the black fader, both let in on the same frame, the camera put where the common controller
/// takes it from; or the selection screen in place of every other scene.
/// </summary>
public sealed class SceneLoading(ScenesController loader)
{
    public SceneLoad? Common { get; private set; }
    public SceneLoad? Game { get; private set; }
    public bool Started { get; private set; }
    public float Progress { get; private set; }
    public float StartTime { get; private set; }

    private World World => loader.GameObject.World;

    /// <summary>What hangs under the camera when the loader wakes (the fader): anything added later came with a game.</summary>
    private readonly HashSet<GameObject> ownCameraChildren = new();

    public void RememberOwnCameraChildren()
    {
        if (Camera.Main is { } camera)
            foreach (var child in camera.Transform.Children) ownCameraChildren.Add(child.GameObject);
    }

    /// <summary>Loads a game beside "Main" (with "Common"), or the selection screen.</summary>
    public void Load(GAMENAME name)
    {
        string scene = ScenesController.SceneOf(name);
        if (scene.Length == 0 || !World.Scenes.IsRegistered(scene))
        {
            Log.Warning($"no scene to load for {name}: staying where we are");
            return;
        }
        if (Started)
        {
            Log.Warning($"a game is still loading: {name} not loaded");
            return;
        }
        DB.LastStartedGame = name.Number;
        Progress = 0f;
        if (name == GAMENAME.SELECT)
        {
            LoadSelection(scene);
            return;
        }
        SelectGame.currentGameName = name;
        loader.StartRoutine(GameLoad(scene));
    }

    private void LoadSelection(string scene)
    {
        World.Scenes.LoadInBackground(scene);
        Log.Info("Scenes count: " + World.Scenes.Loaded.Count);
        UnloadAllButMain();
    }

    private IEnumerator GameLoad(string scene)
    {
        Started = true;
        StartTime = Time.Seconds;
        // Building the scenes is the whole wait: at full frame rate it is over in a few frames.
        loader.FPSBoost(ScenesController.LoadBoostSeconds);
        // The screen goes black at once (at start too: the window opens black and stays so until
        // the game fades in); the selection screen stays to show its pressed button bursting
        // while the game is built under it.
        bool fromSelection = World.Scenes.GetLoaded(ScenesController.SelectionSceneName) != null;
        if (!fromSelection)
        {
            UnloadAllButMain();
            loader.StartQuickFade();
        }
        Common = Game = null;

        if (World.Scenes.IsRegistered(ScenesController.CommonSceneName))
        {
            Common = World.Scenes.LoadInBackground(ScenesController.CommonSceneName);
            Common.AllowActivation = false;
        }
        else
        {
            Log.Warning($"scene {ScenesController.CommonSceneName} is not registered: loading {scene} alone");
            Game = StartHeldLoad(scene);
        }

        while (true)
        {
            var running = Game ?? Common!;
            Progress = running.Progress / 2f + (Game != null ? 0.5f : 0f);
            if (Game == null && Common!.Progress >= 0.9f)
            {
                Log.Info("LoadAdditive Scene: " + scene);
                Game = StartHeldLoad(scene);
            }
            else if (Game != null && Game.Progress >= 0.9f)
            {
                break;
            }
            yield return null;
        }

        // Both activate in the same frame, so the game never runs without the common controller.
        loader.StartQuickFade();
        if (fromSelection) World.Scenes.Unload(ScenesController.SelectionSceneName);
        if (Common != null) Common.AllowActivation = true;
        var game = Game;
        game.AllowActivation = true;
        yield return new WaitUntil(() => game.IsDone);
        Progress = 1f;

        PlaceCameraAtStart();
        yield return WaitEndOfFrame.Instance;
        yield return WaitEndOfFrame.Instance;
        Started = false;
        // The game set its camera while the load still ran, when the field of view is left
        // alone: now it gets the view of the window's shape.
        loader.CheckFOV();
        // Without the common controller nobody else brings the picture back.
        if (Common == null) loader.FadeOut();
    }

    /// <summary>Whether the loading bar should show: only for a load that has already taken a while.</summary>
    public bool ShowsProgress => Started && Time.Seconds - StartTime >= ScenesController.ProgressAfterSeconds;

    private SceneLoad StartHeldLoad(string scene)
    {
        var load = World.Scenes.LoadInBackground(scene, ScenesController.GameScenePriority);
        load.AllowActivation = false;
        return load;
    }

    /// <summary>Unloads every scene but "Main", with whatever they left under the camera.</summary>
    private void UnloadAllButMain()
    {
        var others = World.Scenes.LoadedNames.Where(n => n != ScenesController.MainSceneName).ToArray();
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
        camera.Transform.Position = ScenesController.StartCameraPosition;
        camera.Transform.EulerAngles = ScenesController.StartCameraRotation;
        camera.FieldOfView = ScenesController.StartFieldOfView;
    }
}
