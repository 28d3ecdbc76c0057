using System.Numerics;
using Mindvault.Content;
using Mindvault.Framework;
using Mindvault.Platform;
using Mindvault.Scenes;

namespace Mindvault.Games.Cube;

/// <summary>
/// The cube: a slate body nine units a side, and on each side a white face plate with a round
/// lamp in its middle. A face turns to the paint colour when it carries paint and its lamp glows
/// in it. Faces are named by where they look before the first move: front +z (down the rows),
/// left +x (toward column 0), right −x, top +y (away from the board), down −y, back −z.
/// </summary>
public static class CubeTemplate
{
    public const string Name = "PlayCube";
    private const float Half = PlayCube.TemplateEdge / 2f;
    private const float PlateSide = 7.3f, PlateThickness = 0.6f, LampSize = 3.4f;

    public static GameObject Build(Transform holder)
    {
        var cube = new GameObject(Name, holder);
        var body = cube.AddComponent<MeshRenderer>();
        body.Mesh = CommonShapes.Box(new Vector3(PlayCube.TemplateEdge), 0.14f);
        body.Material = new Material(CubeColors.CubeBody);

        var play = cube.AddComponent<PlayCube>();
        play.TileF = Face(cube.Transform, "TileF", Vector3.UnitZ, new Vector3(90f, 0f, 0f));
        play.TileL = Face(cube.Transform, "TileL", Vector3.UnitX, new Vector3(0f, 0f, -90f));
        play.TileR = Face(cube.Transform, "TileR", -Vector3.UnitX, new Vector3(0f, 0f, 90f));
        play.TileT = Face(cube.Transform, "TileT", Vector3.UnitY, Vector3.Zero);
        play.TileD = Face(cube.Transform, "TileD", -Vector3.UnitY, new Vector3(180f, 0f, 0f));
        play.TileB = Face(cube.Transform, "TileB", -Vector3.UnitZ, new Vector3(-90f, 0f, 0f));
        play.tileSides = [play.TileF, play.TileL, play.TileR, play.TileT, play.TileD, play.TileB];
        play.aclipAppear = SoundLibrary.Get("Chime");
        play.aclipLand = SoundLibrary.Get("TileClose");
        return cube;
    }

    /// <summary>A face plate whose local +y looks out of the cube along <paramref name="outward"/>.</summary>
    private static TileController Face(Transform cube, string name, Vector3 outward, Vector3 angles)
    {
        var face = new GameObject(name, cube);
        face.Transform.LocalPosition = outward * Half;
        face.Transform.LocalEulerAngles = angles;
        var plate = face.AddComponent<MeshRenderer>();
        plate.Mesh = CommonShapes.Box(new Vector3(PlateSide, PlateThickness, PlateSide), 0.2f);
        plate.Material = new Material(CubeColors.BlankFace);
        var side = face.AddComponent<TileController>();
        side.tileColor = CubeColors.BlankFace;
        side.TileRenderer = plate;
        side.dontInitilizeImage = true;

        var lamp = CommonShapes.Sprite(face.Transform, "Bulb", new Vector3(0f, PlateThickness / 2f + 0.03f, 0f),
            new Vector2(LampSize), CommonShapes.Disc, CubeColors.BlankFace, sortOrder: 2);
        lamp.Transform.LocalEulerAngles = CommonTemplates.LayerAngles;
        var bulb = lamp.GameObject.AddComponent<PlayCubeBulb>();
        bulb.sideController = side;
        bulb.sprite = lamp;
        return side;
    }
}
