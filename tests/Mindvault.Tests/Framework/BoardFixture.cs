/*
 * Builds the small world that board tests run in: a board object, a tagged sound source, and tile
 * and cell templates parked under an inactive holder. The constructor sets all of that up first,
 * because a grid takes both templates from it before any tile can be made. Tests then ask for an
 * empty grid, a filled one or a single tile, and can probe the result with a downward ray.
 */
using System.Numerics;
using Mindvault.Framework;
using Mindvault.Platform;
using Mindvault.Tests.Games;

namespace Mindvault.Tests.Framework;

/// <summary>
/// A headless world with a board, a shared sound source, and hidden tile and cell templates
/// laid out as the common scene lays them: a lit box with a collider and a picture, glow, text
/// and chain layer.
/// </summary>
internal sealed class BoardFixture
{
    public readonly HeadlessRunner Runner = new();
    public readonly GameObject Board;
    public readonly AudioSource SharedSource;
    public readonly GameObject TileTemplate;
    public readonly GameObject CellTemplate;

    /// <summary>
    /// Static, so tiles of all fixtures share the same clip instances and a test can compare a
    /// played clip by reference.
    /// </summary>
    public static readonly AudioClip[] OpenClips = [Clip("open1"), Clip("open2")];
    public static readonly AudioClip[] MoveClips = [Clip("move1"), Clip("move2")];
    public static readonly AudioClip BlockClip = Clip("block");
    public static readonly AudioClip BlitzClip = Clip("blitz");

    public BoardFixture()
    {
        var world = Runner.World;
        CatalogScenes.Start(world);
        Board = new GameObject(world, GlobalVariables.gobjBoard);
        var mixer = new GameObject(world, "Mixer") { Tag = TileController.tagSharedAudioSource };
        SharedSource = mixer.AddComponent<AudioSource>();

        var templates = new GameObject(world, "Templates");
        // Whatever is parented below this inactive holder stays out of the active scene, so the
        // templates themselves are not met by searches or rays.
        templates.SetActive(false);
        TileTemplate = BuildTile(templates.Transform);
        CellTemplate = new GameObject(world, "Cell", templates.Transform);
        CellTemplate.AddComponent<MeshRenderer>();
    }

    public World World => Runner.World;

    /// <summary>A grid of the given size with a tile in every cell.</summary>
    public FillBoardBase FilledGrid(int columns, int rows, TileAlign align = TileAlign.UPTODOWN)
    {
        var grid = Grid(columns, rows, align);
        for (int x = 0; x < columns; x++)
            for (int y = 0; y < rows; y++)
                grid.CreateTile(new Vector2Int(x, y));
        return grid;
    }

    /// <summary>
    /// Alignment and templates are assigned before the size is chosen, so the grid is fully
    /// configured when the first tile is created. The size matrix holds a single entry, which is
    /// why index 0 selects it.
    /// </summary>
    public FillBoardBase Grid(int columns, int rows, TileAlign align = TileAlign.UPTODOWN)
    {
        var grid = new GameObject(World, "Generator").AddComponent<FillBoardBase>();
        grid.tilesOnBoardAligin = align;
        grid.TileTemplate = TileTemplate;
        grid.CellTemplate = CellTemplate;
        grid.SetBoardSizeMatrix([new Vector2Int(columns, rows)]);
        grid.SetBoardSize(0);
        return grid;
    }

    /// <summary>One tile on a 4 × 4 board at cell (1, 2).</summary>
    public TileController OneTile() => Grid(4, 4).CreateTile(new Vector2Int(1, 2))!;

    /// <summary>Whether a ray straight down onto the tile's centre hits it.</summary>
    public bool HitsFromAbove(TileController tile)
    {
        // Starts 100 units above the tile and looks along negative Y. The answer is false both
        // when nothing is hit and when another object lies over the tile and takes the ray first.
        var above = tile.Transform.Position + new Vector3(0f, 100f, 0f);
        return Physics.Raycast(World, new Ray(above, -Vector3.UnitY), out var hit) && hit.GameObject == tile.GameObject;
    }

    private GameObject BuildTile(Transform parent)
    {
        var world = Runner.World;
        var tile = new GameObject(world, "Tile", parent) { Tag = GlobalVariables.tagTile };
        tile.AddComponent<MeshRenderer>().Mesh = Mesh.Box(0.1f);
        // A 10-unit cube reaches 5 units up from its centre; the layers at height 5.01 therefore
        // lie 0.01 above its top face.
        tile.AddComponent<BoxCollider>().Size = new Vector3(10f);

        var picture = Layer(tile, "Picture");
        var glow = Layer(tile, "Glow");
        var text = new GameObject(world, "Text", tile.Transform).AddComponent<TextMesh>();
        var chain = new GameObject(world, "Chain", tile.Transform);
        chain.AddComponent<MeshRenderer>();
        chain.Transform.LocalScale = new Vector3(1.2f, 1f, 1.2f);
        chain.SetActive(false);

        var controller = tile.AddComponent<TileController>();
        controller.ImageRenderer = picture;
        controller.GlowLayer = glow;
        controller.TextLayer = text;
        controller.objChain = chain;
        controller.aclipOpen = OpenClips;
        controller.aclipMove = MoveClips;
        controller.aclipBlock = BlockClip;
        controller.aclipChain = Clip("chain");
        controller.aclipCountBlitz = BlitzClip;
        return tile;
    }

    private static MeshRenderer Layer(GameObject tile, string name)
    {
        var layer = new GameObject(tile.World, name, tile.Transform);
        layer.Transform.LocalPosition = new Vector3(0f, 5.01f, 0f);
        // A quarter turn about X lays the upright quad flat, parallel to the tile's top.
        layer.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        var renderer = layer.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Quad();
        return renderer;
    }

    private static AudioClip Clip(string name) => new(name, new float[44100]);
}
