using System.Numerics;
using Mindvault.Platform;
using Mindvault.Scenes;

namespace Mindvault.Games.Maze;

/// <summary>
/// The scene "Maze": the board, the controller with its board and floor tile, the menu of sizes and
/// types, and the labels that say what the score board's two numbers are.
/// </summary>
public static class MazeScene
{
    public const string ScoreLabelsName = "ScoreLabels", MovesKey = "MazeMoves", ShortestKey = "MazeShortest";
    /// <summary>Beside the score board's drums, inside the view switch and the tips button of the top band.</summary>
    private const float LabelX = 43f, LabelWidth = 36f, LabelFont = 5.2f;

    public static void Build(IGameInfo info)
    {
        var parts = GameSceneBuilder.Build(info);
        var templates = new GameObject("MazeTemplates");
        templates.SetActive(false);
        parts.Controller.AddComponent<FillBoardMaze>().TileTemplate = MazePieces.Tile(templates.Transform);
        parts.Controller.AddComponent<GameMaze>().scoreLabels = ScoreLabels();
    }

    private static GameObject ScoreLabels()
    {
        var labels = new GameObject(ScoreLabelsName);
        labels.Transform.LocalPosition = new Vector3(0f, CommonLayout.ScoreBoardY, 0f);
        Label(labels.Transform, MovesKey, -LabelX, TextAnchor.MiddleRight);
        Label(labels.Transform, ShortestKey, LabelX, TextAnchor.MiddleLeft);
        labels.SetActive(false);
        return labels;
    }

    private static void Label(Transform parent, string key, float x, TextAnchor alignment)
    {
        var text = CommonShapes.Text(parent, key, new Vector3(x, 0f, 0f), new Vector2(LabelWidth, LabelFont * 1.2f), LabelFont, Palette.Caption,
            alignment: alignment);
        CommonTexts.Localize(text, key);
    }
}
