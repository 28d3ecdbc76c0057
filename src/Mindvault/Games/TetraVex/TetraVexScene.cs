using System.Numerics;
using Mindvault.Framework;
using Mindvault.Platform;
using Mindvault.Scenes;
using Mindvault.Shell;

namespace Mindvault.Games.TetraVex;

/// <summary>
/// The scene "TetraVex": the board, the controller with its board generator and tile template,
/// the frames of the classic form's two fields and the block under them, the field-shift arrows
/// beside the board (waiting behind the side panels while the menu is up), and the menu.
/// </summary>
public static class TetraVexScene
{
    public const string ControlsLeftName = "FieldControlsLeft", ControlsRightName = "FieldControlsRight";

    /// <summary>The arrow groups stand at the board's sides, behind the plane of the side panels.</summary>
    public const float ControlsX = 82f, ControlsPitch = 7.5f;
    private const float FrameBelow = 0.6f;

    public static void Build(IGameInfo info)
    {
        var parts = GameSceneBuilder.Build(info);
        var board = parts.Board;
        var templates = new GameObject("TetraVexTemplates");
        templates.SetActive(false);

        var controller = parts.Controller;
        var fill = controller.AddComponent<FillBoardTetraVex>();
        fill.objTileTetraVex = TetraVexTileTemplate.Build(templates.Transform);
        fill.leftSide = Slab(board.Transform, "leftSide", Palette.ButtonFace);
        fill.rightSide = Slab(board.Transform, "rightSide", Palette.Panel);
        fill.objBoardBlock = Slab(board.Transform, "objBoardBlock", Palette.Panel);
        fill.objFieldControlsLeft = Controls(ControlsLeftName, -ControlsX,
            (GameTetraVex.btnFieldLeft, 180f, "TooltipFieldLeft"), (GameTetraVex.btnFieldUp, 90f, "TooltipFieldUp"));
        fill.objFieldControlsRight = Controls(ControlsRightName, ControlsX,
            (GameTetraVex.btnFieldRight, 0f, "TooltipFieldRight"), (GameTetraVex.btnFieldDown, -90f, "TooltipFieldDown"));

        var game = controller.AddComponent<GameTetraVex>();
        game.textFieldSizes = TetraVexMenu.SizeCaptions(parts.Menu);
    }

    // A flat slab in the board's frame, one unit across in x and z: the generator sizes and places it.
    private static GameObject Slab(Transform board, string name, Color colour)
    {
        var slab = new GameObject(name, board);
        var body = CommonShapes.Body(slab.Transform, "Body", new Vector3(0.99f, 0.6f, 1.04f), 0.04f, colour);
        body.Transform.LocalPosition = new Vector3(0f, -FrameBelow, 0f);
        slab.SetActive(false);
        return slab;
    }

    /// <summary>A column of two round arrow buttons; each arrow is turned to its direction (0 points right, 90 up).</summary>
    private static GameObject Controls(string name, float x, params (string button, float angle, string tooltip)[] arrows)
    {
        var group = new GameObject(name);
        group.Transform.LocalPosition = new Vector3(x, 0f, CommonLayout.BehindPanelZ);
        var texture = TetraVexPictures.Arrow(Palette.Icon);
        for (int i = 0; i < arrows.Length; i++)
        {
            var (buttonName, angle, tooltip) = arrows[i];
            var look = new ButtonLook(new Vector2(CommonLayout.RoundButton), Palette.ButtonFace);
            float y = ((arrows.Length - 1) / 2f - i) * 2f * ControlsPitch;
            var button = Tooltip.Add(CommonButtons.Make(group.Transform, buttonName, new Vector3(0f, y, 0f), look), tooltip);
            var icon = MenuButtons.Picture(CommonButtons.Highlight(button), "Arrow", texture, Vector3.Zero, new Vector2(CommonLayout.RoundButton * 0.62f));
            icon.Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
        }
        group.SetActive(false);
        return group;
    }
}
