using Mindvault.Platform;

namespace Mindvault.Framework.Common;

/// <summary>Dialogs are copies of templates in front of the camera; one is shown at a time, and the credits card over the menu.</summary>
public sealed class DialogHost(GameCommon common, GameSession session, RecordKeeper records, CameraViews views, SoundSwitches sounds)
{
    public const string messageDialogClosed = "DialogClosed";
    public const float dialogCloseSeconds = 0.5f;
    /// <summary>The idle sway on the camera; it is taken off whenever a dialog closes.</summary>
    public const string cameraShakeBehaviour = "ShakeObject";

    /// <summary>The dialog shown now, if any.</summary>
    public GameObject? dialogObj { get; private set; }
    /// <summary>The credits card while it shows.</summary>
    public GameObject? dialogCreditsHolder { get; private set; }
    /// <summary>The template the credits card is copied from.</summary>
    public GameObject? dialogCredits { get; set; }

    public void ShowRulesDialog() => ShowDialog(common.dialogRulesTemplate, GameScreen.RULES);
    public void ShowReturnDialog() => ShowDialog(common.dialogReturnToMenuTemplate, GameScreen.RETURNTOMENU);
    public void ShowClearRecords() => ShowDialog(common.dialogClearRecords, GameScreen.CLEARRECORDS);

    /// <summary>Shows a copy of a dialog template in front of the camera and moves to its screen.</summary>
    public void ShowDialog(GameObject? template, GameScreen screen)
    {
        dialogObj = CopyUnderCamera(template);
        session.Screen = screen;
    }

    /// <summary>Shows the tips dialog over the running game.</summary>
    public void ShowTipsDialog() => dialogObj = CopyUnderCamera(common.dialogGetTips);

    public void CloseDialog()
    {
        var dialog = dialogObj;
        if (dialog == null) return;

        RemoveCameraShake();
        Prefs.Save();
        dialog.SendMessage(messageDialogClosed);
        SlideAway(dialog);
        if (session.Screen != GameScreen.PLAY) records.SetUpBestScore();
        dialogObj = null;
    }

    /// <summary>Slides a closing dialog up out of view and destroys it; from the first moment it takes no ray, so the next tap reaches what lies under it.</summary>
    public static void SlideAway(GameObject dialog)
    {
        foreach (var collider in dialog.GetComponentsInChildren<BoxCollider>(includeInactive: true)) collider.Enabled = false;
        var at = dialog.Transform.LocalPosition;
        dialog.Transform.TweenLocalPosition(at with { Y = 100f }, dialogCloseSeconds).SetEase(Ease.InBack);
        GameObject.Destroy(dialog, dialogCloseSeconds);
    }

    /// <summary>Shows the credits card, with its own tune over the paused music.</summary>
    public void ShowCredits()
    {
        dialogCreditsHolder = CopyTemplate(dialogCredits, null);
        sounds.PauseMusic(true);
    }

    public void CloseCreditsDialog()
    {
        var credits = dialogCreditsHolder;
        if (credits == null) return;

        ISceneLoader.Current?.FPSBoost(2f);
        GameObject.Destroy(credits, 1f);
        // The tune fades out while the card goes, rather than stop dead.
        if (DB.Music_Disable <= 0) credits.GetComponentInChildren<AudioSource>(includeInactive: true)?.Stop(dialogCloseSeconds);
        dialogCreditsHolder = null;
        views.SetCameraMode();
        sounds.PauseMusic(false);
    }

    public GameObject? CopyUnderCamera(GameObject? template) => CopyTemplate(template, CameraViews.MainCamera);

    /// <summary>A live copy of a template under a parent, or at the scene root when there is none.</summary>
    public static GameObject? CopyTemplate(GameObject? template, Transform? parent)
    {
        if (template == null)
        {
            Log.Error("Template not set!");
            return null;
        }
        var copy = GameObject.Instantiate(template, parent);
        // Templates usually wait hidden; their copies must show wherever the template was kept.
        if (parent == null) copy.Transform.SetParent(null, keepWorldPose: true);
        copy.SetActive(true);
        return copy;
    }

    private static void RemoveCameraShake()
    {
        var camera = CameraViews.MainCamera?.GameObject;
        if (camera == null) return;
        foreach (var shake in camera.Components.Where(c => c.GetType().Name == cameraShakeBehaviour).ToArray())
            camera.RemoveComponent(shake);
    }
}
