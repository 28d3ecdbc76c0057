/*
 * Builds the one tile object that the scene hands to the board generator as its template. Build
 * makes the slab with its collider and sounds, then walks the Sides table, giving each side a
 * label and a triangle and storing both in the matching fields of TileTetraVex. Values and colours
 * come later: TileTetraVex writes the labels, and each TetraVexTriangle reads its number from the
 * label it was given here.
 */
using System.Numerics;
using Mindvault.Content;
using Mindvault.Framework;
using Mindvault.Platform;
using Mindvault.Scenes;

namespace Mindvault.Games.TetraVex;

/// <summary>
/// The TetraVex tile: a thin lit slab whose top is cut into four coloured triangles along its
/// diagonals, each with its value written on it. In the tile's frame (as the board lies) the
/// left side faces +x, the right −x, the upper −z and the lower +z.
/// </summary>
public static class TetraVexTileTemplate
{
    public const string Name = "objTileTetraVex";
    public const float Units = 10f, Thickness = 1.5f;
    private const float Top = Thickness / 2f;
    /// <summary>
    /// The base of a triangle lies 4.55 + 0.22 = 4.77 from the centre, leaving a rim of 0.23 inside
    /// the slab's half width of 5. Moving neighbours 0.22 outward opens a diagonal seam about 0.31
    /// wide.
    /// </summary>
    private const float TriangleReach = 4.55f, TriangleGap = 0.22f;
    // Large enough to read on the largest board in the smallest window.
    private const float NumberOffset = 2.85f, NumberFont = 4.2f;

    /// <summary>
    /// The shared mesh has its base towards −z, so the upper side needs no turn; the others are
    /// turned about y until the base faces outward. Changing one of the two values without the
    /// other points a triangle's tip at the edge.
    /// </summary>
    private static readonly (DIRECTION side, Vector3 outward, float turn)[] Sides =
    [
        (DIRECTION.LEFT, Vector3.UnitX, -90f),
        (DIRECTION.RIGHT, -Vector3.UnitX, 90f),
        (DIRECTION.UP, -Vector3.UnitZ, 0f),
        (DIRECTION.DOWN, Vector3.UnitZ, 180f),
    ];

    public static GameObject Build(Transform holder)
    {
        var tile = new GameObject(Name, holder) { Tag = GlobalVariables.tagTile };
        var body = tile.AddComponent<MeshRenderer>();
        body.Mesh = CommonShapes.Box(new Vector3(Units, Thickness, Units), 0.12f);
        // The dark body is what shows as the rim and in the seams between the triangles.
        body.Material = new Material(Palette.Ink);
        tile.AddComponent<BoxCollider>().Size = new Vector3(Units, Thickness, Units);

        var controller = tile.AddComponent<TileController>();
        controller.tileColor = Palette.Ink;
        controller.TileRenderer = body;
        controller.dontInitilizeImage = true;
        controller.aclipCheck = Clips("Tick");
        controller.aclipMove = Clips("Whoosh");
        controller.aclipOpen = Clips("Tap");

        var tetra = tile.AddComponent<TileTetraVex>();
        var triangles = new GameObject("Triangles", tile.Transform);
        var numbers = new GameObject("Numbers", tile.Transform);
        tetra.goTriangles = triangles;
        tetra.goNumbers = numbers;
        foreach (var (side, outward, turn) in Sides)
        {
            // The label comes first because the triangle keeps a reference to it.
            var label = Number(numbers.Transform, side, outward);
            var triangle = Triangle(triangles.Transform, side, outward, turn, label);
            // Sides has four entries, so the default case is DOWN.
            switch (side)
            {
                case DIRECTION.LEFT: (tetra.leftText, tetra.leftTriangle) = (label, triangle); break;
                case DIRECTION.RIGHT: (tetra.rightText, tetra.rightTriangle) = (label, triangle); break;
                case DIRECTION.UP: (tetra.upText, tetra.upTriangle) = (label, triangle); break;
                default: (tetra.downText, tetra.downTriangle) = (label, triangle); break;
            }
        }
        return tile;
    }

    private static TetraVexTriangle Triangle(Transform parent, DIRECTION side, Vector3 outward, float turn, TextMesh label)
    {
        var obj = new GameObject(side + "Triangle", parent);
        // A hair apart from its neighbours, so the diagonals read as seams.
        obj.Transform.LocalPosition = new Vector3(0f, Top + 0.02f, 0f) + outward * TriangleGap;
        obj.Transform.LocalEulerAngles = new Vector3(0f, turn, 0f);
        // The flat mesh reaches 1 unit from tip to base and 1 to either side, so the scale is its
        // size in tile units.
        obj.Transform.LocalScale = new Vector3(TriangleReach, 1f, TriangleReach);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = TetraVexTriangle.TriangleMesh;
        // The mesh is shared but the material is not: TetraVexTriangle writes its side's colour
        // into it, and one material for all would paint the four sides alike.
        renderer.Material = new Material(Color.White);
        var triangle = obj.AddComponent<TetraVexTriangle>();
        triangle.textNumber = label;
        triangle.meshRenderer = renderer;
        return triangle;
    }

    private static TextMesh Number(Transform parent, DIRECTION side, Vector3 outward)
    {
        var obj = new GameObject(side + "Text", parent);
        // Heights are stacked, slab top at 0.75, triangle at 0.77, label at 0.81, so that no two
        // surfaces coincide and the number stays above its colour.
        obj.Transform.LocalPosition = new Vector3(0f, Top + 0.06f, 0f) + outward * NumberOffset;
        obj.Transform.LocalEulerAngles = CommonTemplates.LayerAngles;
        var text = obj.AddComponent<TextMesh>();
        text.FontSize = NumberFont;
        text.BoxSize = new Vector2(3.6f, NumberFont);
        text.Bold = true;
        text.SortOrder = 3;
        // A number that parses, as TetraVexTriangle reads its value from this text.
        text.Text = "0";
        return text;
    }

    /// <summary>
    /// OfType drops nulls, so a name without a clip shortens the array instead of leaving a hole in
    /// it.
    /// </summary>
    private static AudioClip[] Clips(params string[] names) => names.Select(SoundLibrary.Get).OfType<AudioClip>().ToArray();
}
