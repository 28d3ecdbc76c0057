/*
 * Times how long a FillBoardMemory takes to choose a palette, deal and lay a board, for each
 * pairing of GAMETYPE and TILETYPE. Run makes one headless world and hands the generator a tile
 * and a cell template, both built under an inactive parent; every round then empties the board,
 * untimed, and fills it again. The times of each pairing are sorted and printed as one line.
 */
using System.Diagnostics;
using Mindvault.Framework;
using Mindvault.Games.Memory;
using Mindvault.Platform;
using static Mindvault.Games.Memory.GameMemory;

/// <summary>Dealing and building a 9 × 8 Memory board for every type and look, as a new game does.</summary>
public static class MemoryFillBench
{
    private const int Rounds = 200;

    public static void Run()
    {
        var runner = new HeadlessRunner();
        var world = runner.World;
        var board = new GameObject(world, GlobalVariables.gobjBoard);
        var templates = new GameObject(world, "Templates");
        templates.SetActive(false);
        var generator = new GameObject(world, "Generator").AddComponent<FillBoardMemory>();
        generator.TileTemplate = TileTemplate(world, templates.Transform);
        generator.CellTemplate = new GameObject(world, "Cell", templates.Transform);
        generator.CellTemplate.AddComponent<MeshRenderer>().Mesh = Mesh.Box(0.1f);

        foreach (var type in Enum.GetValues<GAMETYPE>())
        {
            foreach (var look in Enum.GetValues<TILETYPE>())
            {
                // Only type and look vary; the 3 and BOMBS stay fixed, so the printed lines can be
                // compared with each other.
                var settings = new MemoryBoardSettings(3, type, look, GAMEVARIATION.BOMBS);
                var times = new double[Rounds];
                // The ten negative rounds are warm-up, run in full but not stored.
                for (int i = -10; i < Rounds; i++)
                {
                    ClearBoard(board);
                    var watch = Stopwatch.StartNew();
                    // The palette comes first because its length is an input to the deal; both
                    // count towards the time.
                    var palette = generator.PaletteFor(settings);
                    generator.Lay(MemoryDeal.Board(settings, palette.Length), settings.Look, palette);
                    watch.Stop();
                    if (i >= 0) times[i] = watch.Elapsed.TotalMilliseconds;
                }
                Array.Sort(times);
                Console.WriteLine($"memory fill 9 × 8 {type,-7} {look,-7}: mean {times.Average():0.000} ms, median {times[Rounds / 2]:0.000} ms, worst {times[^1]:0.000} ms");
            }
        }
    }

    private static void ClearBoard(GameObject board)
    {
        // ToArray copies the list first, so that destroying children cannot disturb the loop over
        // them.
        foreach (var child in board.Transform.Children.ToArray()) GameObject.DestroyNow(child.GameObject);
    }

    /// <summary>A tile like the common scene's: a box with a collider and a picture, glow and text layer.</summary>
    private static GameObject TileTemplate(World world, Transform parent)
    {
        var tile = new GameObject(world, "Tile", parent) { Tag = GlobalVariables.tagTile };
        tile.AddComponent<MeshRenderer>().Mesh = Mesh.Box(0.1f);
        tile.AddComponent<BoxCollider>().Size = new System.Numerics.Vector3(10f);
        var controller = tile.AddComponent<TileController>();
        controller.ImageRenderer = Layer(world, tile, "Picture");
        controller.GlowLayer = Layer(world, tile, "Glow");
        controller.TextLayer = new GameObject(world, "Text", tile.Transform).AddComponent<TextMesh>();
        return tile;
    }

    /// <summary>
    /// Hangs a quad under the tile and returns its renderer, which the caller stores in the
    /// controller.
    /// </summary>
    private static MeshRenderer Layer(World world, GameObject tile, string name)
    {
        var renderer = new GameObject(world, name, tile.Transform).AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Quad();
        return renderer;
    }
}
