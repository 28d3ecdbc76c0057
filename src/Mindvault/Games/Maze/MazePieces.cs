using System.Numerics;
using Mindvault.Content;
using Mindvault.Framework;
using Mindvault.Platform;
using Mindvault.Scenes;

namespace Mindvault.Games.Maze;

/// <summary>
/// What a maze is built of: the floor tile of a cell (a thin lit slab a little smaller than its
/// place, so the walls stand in the seams, with a glow layer for the tip) and the colours of the
/// floor, the walls and the token. Sizes are in the units of one cell: ten a side, as the grid scales it.
/// </summary>
public static class MazePieces
{
    public const string TileName = "objTileMaze";
    public const float CellUnits = 10f;
    public const float FloorThickness = 2f;
    /// <summary>
    /// The share of its cell a floor tile covers; the rest is the seam the walls stand in, kept
    /// a hairline beside the walls' thickness so that an open seam never reads as a wall.
    /// </summary>
    public const float FloorShare = 0.97f;
    /// <summary>How far the walls rise above the floor, and how thick they are, in shares of a cell.</summary>
    public const float WallRise = 0.22f, WallShare = 0.16f;
    /// <summary>The token's width and height in shares of a cell.</summary>
    public const float TokenShare = 0.56f, TokenHeight = 0.3f;

    public static readonly Color Floor = Palette.Tile;
    /// <summary>A cell the token has walked: the floor warmed by the accent.</summary>
    public static readonly Color Trail = Color.Lerp(Palette.Tile, Palette.Accent, 0.22f);
    public static readonly Color Dim = Color.FromBytes(50, 60, 74);
    public static readonly Color ExitLit = Palette.Good;
    public static readonly Color ExitDim = Color.Lerp(Dim, Palette.Good, 0.45f);
    public static readonly Color Wall = Palette.ButtonFace;
    public static readonly Color Token = Palette.Accent;
    public static readonly Color TipGlow = Color.FromBytes(120, 220, 150, 230);

    public static GameObject Tile(Transform holder)
    {
        var tile = new GameObject(TileName, holder) { Tag = GlobalVariables.tagTile };
        var body = tile.AddComponent<MeshRenderer>();
        body.Mesh = CommonShapes.Box(new Vector3(CellUnits * FloorShare, FloorThickness, CellUnits * FloorShare), 0.1f);
        body.Material = new Material(Floor);
        // The whole cell answers a tap, seams included.
        tile.AddComponent<BoxCollider>().Size = new Vector3(CellUnits, FloorThickness, CellUnits);

        var glow = new GameObject("Glow", tile.Transform);
        glow.Transform.LocalPosition = new Vector3(0f, FloorThickness / 2f + 0.02f, 0f);
        glow.Transform.LocalEulerAngles = CommonTemplates.LayerAngles;
        glow.Transform.LocalScale = new Vector3(CellUnits * 0.8f, CellUnits * 0.8f, 1f);
        var glowRenderer = glow.AddComponent<MeshRenderer>();
        glowRenderer.Mesh = Mesh.Quad();
        var plate = CommonShapes.Plate(128, 128, 0.3f);
        glowRenderer.Material = new Material(Color.White) { MainTexture = plate, Transparent = true, Lit = false };
        glowRenderer.Enabled = false;

        var controller = tile.AddComponent<TileController>();
        controller.tileColor = Floor;
        controller.TileRenderer = body;
        controller.GlowLayer = glowRenderer;
        controller.GlowTexture = plate;
        controller.dontInitilizeImage = true;
        controller.aclipMove = Clips("Whoosh");
        controller.aclipCheck = Clips("Tick");
        controller.aclipOpen = Clips("Tap");
        controller.aclipBlock = SoundLibrary.Get("Wrong");
        return tile;
    }

    /// <summary>A piece of the maze that is not a tile: tagged as a cell, so the board is cleared of it with the tiles.</summary>
    public static MeshRenderer Piece(Transform board, string name, Vector3 position, Mesh mesh, Color colour)
    {
        var piece = new GameObject(name, board) { Tag = FillBoardBase.tagCell };
        piece.Transform.LocalPosition = position;
        var renderer = piece.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = new Material(colour);
        return renderer;
    }

    private static AudioClip[] Clips(params string[] names) => names.Select(SoundLibrary.Get).OfType<AudioClip>().ToArray();
}
