using System.Numerics;
using Mindvault.Content;
using Mindvault.Platform;

namespace Mindvault.Framework;

/// <summary>
/// Builds the lights indicator: a bulb template (a dim socket with a flat, bright light in front
/// that fades in and out), the side and top panels, and the indicator that fills them.
/// </summary>
public static class LightsIndicatorBuilder
{
    public const string sidePanelsName = "SideBulbsPanels";
    public const string upPanelName = "UpBulbsPanel";
    public const float BulbSize = 4.6f;

    private static readonly Color SocketColour = Color.FromBytes(52, 60, 74);

    /// <summary>
    /// Builds the indicator under <paramref name="parent"/> and returns it, or a destroyed one when
    /// the world already has an indicator.
    /// </summary>
    public static LightsIndicator Build(Transform parent)
    {
        var world = parent.GameObject.World;
        var root = new GameObject(world, GameCommon.lightsIndicatorName, parent);
        // Held inactive until its fields are set, so the indicator wakes with everything it needs.
        root.SetActive(false);

        var audio = root.AddComponent<AudioSource>();
        var indicator = root.AddComponent<LightsIndicator>();
        indicator.Bulb = BuildBulb(root.Transform);
        indicator.SideBulbsPanels = new GameObject(world, sidePanelsName, root.Transform);
        indicator.UpBulbsPanel = new GameObject(world, upPanelName, root.Transform);
        indicator.tickAudio = [SoundLibrary.Get("Tick"), SoundLibrary.Get("Tap")];
        audio.Volume = 0.6f;

        root.SetActive(true);
        return indicator;
    }

    private static GameObject BuildBulb(Transform parent)
    {
        var world = parent.GameObject.World;
        var bulb = new GameObject(world, "Bulb", parent);
        bulb.Transform.LocalScale = new Vector3(BulbSize, BulbSize, 1.6f);
        var light = bulb.AddComponent<MeshRenderer>();
        light.Mesh = Mesh.Box(0.5f);
        light.Material = new Material(new Color(0f, 1f, 0f, 0f)) { Lit = false, Transparent = true };

        // The socket sits a little behind and around the light, so an unlit bulb still reads as one.
        var socket = new GameObject(world, "Socket", bulb.Transform);
        socket.Transform.LocalPosition = new Vector3(0f, 0f, 0.5f);
        socket.Transform.LocalScale = new Vector3(1.25f, 1.25f, 0.8f);
        var body = socket.AddComponent<MeshRenderer>();
        body.Mesh = Mesh.Box(0.5f);
        body.Material = new Material(SocketColour);

        bulb.SetActive(false);
        return bulb;
    }
}
