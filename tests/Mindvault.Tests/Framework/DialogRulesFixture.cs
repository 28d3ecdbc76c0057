using System.Numerics;
using Mindvault.Framework;
using Mindvault.Platform;
using Mindvault.Shell;
using Mindvault.Tests.Games;

namespace Mindvault.Tests.Framework;

/// <summary>
/// The game camera with the rules dialog template under it, and a way to open a copy of it for a
/// game in a language, as the common controller does.
/// </summary>
public sealed class DialogRulesFixture
{
    public DialogRulesFixture(int width = 1280, int height = 720)
    {
        Runner = new HeadlessRunner(width: width, height: height);
        CatalogScenes.Start(Runner.World);
        var camera = new GameObject(Runner.World, "Main Camera") { Tag = "MainCamera" };
        camera.Transform.Position = new Vector3(0f, -99.3f, -222f);
        camera.Transform.EulerAngles = new Vector3(-23.5f, 0f, 0f);
        Camera = camera.AddComponent<Camera>();
        Camera.FieldOfView = 45f;
        Template = DialogRulesBuilder.Build(camera.Transform);
    }

    public HeadlessRunner Runner { get; }
    public Camera Camera { get; }
    public GameObject Template { get; }

    /// <summary>A live copy of the dialog for the game, started by a frame that takes no time.</summary>
    public DialogRules Open(GAMENAME game, string language = LocalizationManager.English)
    {
        var session = GameSession.Of(Runner.World);
        session.Game = game;
        session.Language = language;
        var copy = GameObject.Instantiate(Template, Camera.Transform);
        copy.SetActive(true);
        Runner.World.Frame();
        return copy.GetComponent<DialogRules>()!;
    }

    /// <summary>Where a point of the dialog shows in the window, in pixels from the bottom-left.</summary>
    public Vector2 OnScreen(Vector3 world)
    {
        var p = Camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }
}
