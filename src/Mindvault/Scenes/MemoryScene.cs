using Mindvault.Content;
using Mindvault.Framework;
using Mindvault.Games.Memory;
using Mindvault.Platform;

namespace Mindvault.Scenes;

/// <summary>
/// The scene "Memory": the game controller with its board generator and match sound, and the menu
/// content. The board, the tile templates and the countdown come with the common scene.
/// </summary>
public static class MemoryScene
{
    public const string SceneName = "Memory";
    public const string ControllerName = "GameController";

    public static void Register(SceneManager scenes) => scenes.Register(SceneName, _ => Build());

    public static void Build()
    {
        var controller = new GameObject(ControllerName) { Tag = GlobalVariables.tagGameController };
        var board = controller.AddComponent<FillBoardMemory>();
        board.pictureAtlas = MemoryAtlas.Texture();
        controller.AddComponent<AudioSource>().Clip = SoundLibrary.Get("Chime");
        controller.AddComponent<GameMemory>();
        MemorySceneMenu.Build();
    }
}
