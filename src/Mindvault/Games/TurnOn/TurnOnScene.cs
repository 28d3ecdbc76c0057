using System.Numerics;
using Mindvault.Content;
using Mindvault.Framework;
using Mindvault.Framework.Hosting;
using Mindvault.Platform;
using Mindvault.Scenes;

namespace Mindvault.Games.TurnOn;

/// <summary>
/// The lights-out scene: the game controller with its board generator, and the menu content
/// "Menu" with the field-size row, the game-type row and the panel of level buttons. The menu
/// lies in a 100 × 60 area around its origin, facing −z; the board and the tile templates come
/// with the common scene.
/// </summary>
public static class TurnOnScene
{
    public const string TypeButtonName = "btnGT";

    private const int TypeCount = 4;

    private const float RowY0 = 23f, RowY1 = 10f, OptionStep = 18f;
    private static readonly Vector2 OptionSize = new(16f, 10f);
    private static readonly SizeRowLayout SizeRow = new(RowY0, OptionStep, OptionSize);
    private const float PanelTop = -4.5f;

    public static void Build(IGameInfo info)
    {
        var parts = GameSceneBuilder.Build(info, sizeRow: SizeRow);
        var board = parts.Controller.AddComponent<FillBoardTurnOn>();
        parts.Controller.AddComponent<GameTurnOn>();
        TypeRow(parts.Menu);

        var templates = new GameObject("TurnOnTemplates");
        templates.SetActive(false);
        board.levelPanel = LevelPanelBuilder.Build<LevelsTurnOn>(parts.Menu, templates.Transform, PanelTop,
            GameTurnOn.stateColors.Select(c => c.WithAlpha(1f)).ToArray());
    }

    // Language-free: each type shows the colours of its states, the random ones with a "?".
    private static void TypeRow(Transform menu)
    {
        var row = MenuButtons.Row(menu, MenuRowNames.GameTypes, RowY1);
        for (int type = 0; type < TypeCount; type++)
        {
            var hl = MenuButtons.Option(row, TypeButtonName, type, MenuButtons.Slot(type, TypeCount, OptionStep), OptionSize);
            int states = TurnOnBoard.StateCountFor(type);
            bool random = TurnOnBoard.IsRandomType(type);
            float swatch = 3f, gap = 0.8f;
            float width = states * swatch + (states - 1) * gap;
            float left = (random ? -2f : 0f) - width / 2f + swatch / 2f;
            for (int s = 0; s < states; s++)
                CommonShapes.Sprite(hl, "State" + s, new Vector3(left + s * (swatch + gap), 0f, -0.1f), new Vector2(swatch), null,
                    GameTurnOn.stateColors[s].WithAlpha(1f), sortOrder: 3);
            if (random) LevelPanelBuilder.Label(hl, "?", new Vector3(5f, 0f, 0f), new Vector2(4f, 6f), 5f);
        }
    }
}
