using System.Numerics;
using Mindvault.Platform;

namespace Mindvault.Framework.Common;

/// <summary>The two views of the board: flat from the front (2D) or tilted from below (3D).</summary>
public sealed class CameraViews(Behaviour host, World world, GameSession session)
{
    public static readonly Vector3 menuPosition2D = new(0f, 3.1f, -226.66f);
    public static readonly Vector3 menuRotation2D = Vector3.Zero;
    public static readonly Vector3 menuPosition3D = new(0f, -99.3f, -222f);
    public static readonly Vector3 menuRotation3D = new(-23.5f, 0f, 0f);
    public static readonly Vector3 playPosition2D = new(0f, 5.5f, -215.2f);
    public static readonly Vector3 playPosition3D = new(0f, -86.1f, -193.4f);
    public const float viewChangeSeconds = 1.5f;
    public const float playMoveSeconds = 2f;

    private static bool Is3DView => DB.camera2D3D > 0;

    /// <summary>The main camera's transform, if there is a main camera.</summary>
    public static Transform? MainCamera => Camera.Main?.Transform;

    /// <summary>Changes to the other view.</summary>
    public void SwitchView()
    {
        DB.camera2D3D = DB.camera2D3D <= 0 ? 1 : 0;
        SetCameraMode();
    }

    public void SetCameraMode()
    {
        ISceneLoader.Current?.FPSBoost(4f);
        ISceneLoader.Current?.CheckFOV();

        bool view3D = Is3DView;
        if (view3D) Log.Info("Camera mode 3D");
        // The button shows the view it switches to.
        ShowRenderer(world, "ImageBTN2D", view3D);
        ShowRenderer(world, "ImageBTN2D_small", view3D);
        ShowRenderer(world, "ImageBTN3D", !view3D);
        ShowRenderer(world, "ImageBTN3D_small", !view3D);

        var camera = MainCamera;
        if (camera == null) return;
        camera.TweenLocalPosition(view3D ? menuPosition3D : menuPosition2D, viewChangeSeconds).SetEase(Ease.InOutBack);
        camera.TweenLocalEulerAngles(view3D ? menuRotation3D : menuRotation2D, viewChangeSeconds).SetEase(Ease.InOutBack);
        if (session.Screen == GameScreen.PLAY) host.Invoke(SetPlayModeCamera, viewChangeSeconds);
    }

    public void SetPlayModeCamera()
    {
        MainCamera?.TweenLocalPosition(Is3DView ? playPosition3D : playPosition2D, playMoveSeconds).SetEase(Ease.InOutBack);
    }

    /// <summary>Shows or hides the renderer of a named object; a missing object is simply skipped.</summary>
    internal static void ShowRenderer(World world, string objectName, bool show)
    {
        var renderer = world.Objects.Find(objectName)?.GetComponent<Renderer>();
        if (renderer != null) renderer.Enabled = show;
    }
}
