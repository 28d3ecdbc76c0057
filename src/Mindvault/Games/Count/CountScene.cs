using System.Numerics;
using Mindvault.Content;
using Mindvault.Framework;
using Mindvault.Platform;
using Mindvault.Scenes;

namespace Mindvault.Games.Count;

/// <summary>
/// The scene "Count": the game controller with its board generator and its own audio source
/// (the blitz music), the blitz display above the board, and the menu content "Menu". The board
/// and the tile templates come with the common scene.
/// </summary>
public static class CountScene
{
    public const string BlitzBoardName = "BlitzBoard", TimeTextName = "BlitzTime", GuessedTextName = "BlitzGuessed";

    /// <summary>In the band above the board, the score board's question between the two texts.</summary>
    public static readonly Vector3 BlitzBoardPosition = new(0f, 58f, 0f);
    private const float BlitzTextX = 42f;
    private static readonly Vector2 BlitzTextBox = new(22f, 9f);

    public static void Build(IGameInfo info)
    {
        var parts = GameSceneBuilder.Build(info);
        var controller = parts.Controller;
        controller.AddComponent<FillBoardCount>();
        var music = controller.AddComponent<AudioSource>();
        music.Clip = CountBlitzMusic.Get();
        music.Loop = true;
        music.Volume = MusicTracks.PlayingVolume;
        var game = controller.AddComponent<GameCount>();
        game.blitzBoardText = BlitzBoard();
        CountSceneMenu.Connect(parts.Menu, game);
    }

    private static BlitzBoardText BlitzBoard()
    {
        var parent = new GameObject(BlitzBoardName);
        parent.Transform.Position = BlitzBoardPosition;
        var display = new BlitzBoardText
        {
            parent = parent,
            // On the room above the board, beside the score board: the light ink of titles.
            timeText = CountSceneMenu.Text(parent.Transform, TimeTextName, "80.0", new Vector3(BlitzTextX, 0f, 0f), BlitzTextBox, 7f, Palette.Title),
            guessedText = CountSceneMenu.Text(parent.Transform, GuessedTextName, "00/--", new Vector3(-BlitzTextX, 0f, 0f), BlitzTextBox, 7f, Palette.Title),
        };
        parent.SetActive(false);
        return display;
    }
}
