using System.Numerics;
using Mindvault.Content;
using Mindvault.Framework;
using Mindvault.Platform;
using Mindvault.Games.Shared;
using Mindvault.Scenes;

namespace Mindvault.Games.Memory;

/// <summary>
/// The scene "Memory": the board the tiles stand on, the game controller with its board generator
/// and match sound, and the menu content. The tile templates and the countdown come with the
/// common scene.
/// </summary>
public static class MemoryScene
{
    /// <summary>
    /// The board stands upright at the origin facing the camera with row 0 at the top, so that the
    /// search game's sample row (the last) is the bottom one; column 0 is then on the right.
    /// </summary>
    public static readonly Vector3 BoardRotation = new(-90f, 0f, 0f);
    /// <summary>
    /// This board shows its local +z (row 0) at the top, where the common boards show −z: the
    /// layers on a tile's face are turned half round from the template's to read upright here.
    /// </summary>
    public static readonly Vector3 TileLayerAngles = new(90f, 0f, 0f);
    /// <summary>Four wide to three high, so the tiles of every size are close to square, clear of the bulbs at the sides.</summary>
    public static readonly Vector3 BoardScale = new(1.3f, 1f, 0.97f);

    public static void Build(IGameInfo info)
    {
        var parts = GameSceneBuilder.Build(info);
        var controller = parts.Controller;
        var generator = controller.AddComponent<FillBoardMemory>();
        generator.pictureAtlas = PictureAtlas.Texture();
        controller.AddComponent<AudioSource>().Clip = SoundLibrary.Get("Chime");
        controller.AddComponent<GameMemory>().aclipBomb = SoundLibrary.Get("Bomb");
    }
}
