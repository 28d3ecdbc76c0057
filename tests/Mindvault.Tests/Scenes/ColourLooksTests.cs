using System.Numerics;
using Mindvault.Framework;
using Mindvault.Games.Dominoes;
using Mindvault.Games.TurnOn;
using Mindvault.Platform;
using Xunit.Abstractions;

namespace Mindvault.Tests.Scenes;

/// <summary>
/// The looks in which a colour carries meaning, played on real boards: the colours as the window
/// draws them (lit, blended over the room) stay apart for normal vision and, as far as their
/// number allows, with protanopia, deuteranopia and tritanopia; with the symbols switch on every
/// such tile wears a shape, the same for the same meaning and another for another.
/// </summary>
public sealed class ColourLooksTests(ITestOutputHelper output)
{
    /// <summary>A look: the game, its stored settings, and each coloured tile of a board with what its colour means.</summary>
    /// <param name="Apart">The least ΔE2000 between two colours for normal vision and with each deficiency; 0 where the rules fix the colours and the shapes alone carry them.</param>
    internal sealed record Look(string Name, GAMENAME Game, Dictionary<string, int> Settings, int Colours, (double Normal, double Simulated) Apart,
        Func<CommonSceneFixture, IEnumerable<(int Meaning, TileController Tile)>> Tiles, bool Corner = false)
    {
        public override string ToString() => Name;
    }

    private static IEnumerable<(int, TileController)> ByValue(CommonSceneFixture scene, Func<TileController, int> meaning) =>
        Board(scene).Where(t => t.isOpened && !t.finded).Select(t => (meaning(t), t));

    private static IEnumerable<TileController> Board(CommonSceneFixture scene) =>
        scene.World.Objects.AllComponents<FillBoardBase>().SelectMany(b => b.PlacedTiles).Where(t => !t.IsDestroyed);

    internal static readonly Look[] Looks =
    [
        new("Memory colours", GAMENAME.MEMORY, new() { ["FieldSize_MEMORY"] = 3, ["GameMode_MEMORY"] = 2 }, 20, (20, 11),
            s => ByValue(s, t => t.imageIndex)),
        new("Odd One Out colours", GAMENAME.DIFFERENT, new() { ["FieldSize_DIFFERENT"] = 3, ["GameMode_DIFFERENT"] = 1, ["GameType_DIFFERENT"] = 1 }, 11, (20, 18),
            s => Board(s).Select(t => (t.ID, t))),
        new("Swipe Puzzle colours", GAMENAME.SWIPEPUZZLE, new() { ["FieldSize_SWIPEPUZZLE"] = 3, ["GameType_SWIPEPUZZLE"] = 2 }, 12, (20, 15),
            s => Board(s).Where(t => t.TileRenderer != null).Select(t => (t.ID, t)), Corner: true),
        new("Turn On states", GAMENAME.LIGHTSOUT, new() { ["FieldSize_LIGHTSOUT"] = 3, ["GameType_LIGHTSOUT"] = 3 }, 3, (0, 0),
            s => Board(s).Select(t => (t.imageIndex, t)), Corner: true),
    ];

    public static TheoryData<string> AllLooks() => new(Looks.Select(l => l.Name));

    private static Look Named(string name) => Looks.Single(l => l.Name == name);

    /// <summary>A dealt board of the look that shows every one of its colours (a board may deal only some of them).</summary>
    private static CommonSceneFixture Play(Look look, bool symbols, int width = 1280, int height = 720)
    {
        for (int seed = 1; ; seed++)
        {
            var store = new MemoryPreferenceStore();
            foreach (var (key, value) in look.Settings) store.SetInt(key, value);
            store.SetInt("SymbolsEnable", symbols ? 1 : 0);
            var scene = new CommonSceneFixture(look.Game, width, height, store, realScene: true, seed: seed);
            scene.StartGame();
            scene.Runner.Advance(1);
            if (seed == 50 || look.Tiles(scene).Select(t => t.Meaning).Distinct().Count() >= look.Colours) return scene;
        }
    }

    [Theory]
    [MemberData(nameof(AllLooks))]
    public void Colours_as_drawn_stay_apart(string name)
    {
        var look = Named(name);
        var scene = Play(look, symbols: false);
        var drawn = DrawnColours(scene, look);
        Assert.Equal(look.Colours, drawn.Count);
        var worst = ColourVision.All.Select(v => ColourVision.Worst(drawn, v)).ToList();
        foreach (var pair in worst) output.WriteLine($"{look}: {pair}");
        Assert.True(worst[0].Distance >= look.Apart.Normal, $"{look}: {worst[0]}");
        foreach (var pair in worst.Skip(1)) Assert.True(pair.Distance >= look.Apart.Simulated, $"{look}: {pair}");
        // A light colour pushed to white by the light loses what set it apart.
        Assert.All(drawn, c => Assert.True(look.Apart.Normal == 0 || Math.Max(c.R, Math.Max(c.G, c.B)) < 0.98f, $"{look}: {c} is lit to white"));
    }

    /// <summary>
    /// At the smallest window, on the largest board: every tile wears its meaning's shape (a colour
    /// look leaves none bare; a state may go blank), one shape per meaning and another for
    /// another, big enough to tell apart, in an ink that stands out on the colour as drawn.
    /// </summary>
    [Theory]
    [MemberData(nameof(AllLooks))]
    public void With_the_switch_on_every_colour_wears_its_own_shape(string name)
    {
        var look = Named(name);
        var scene = Play(look, symbols: true, 640, 400);
        var surfaces = TextContrast.Scene(scene.World);
        var camera = Camera.Main!;
        var shapes = new Dictionary<int, int>();
        foreach (var (meaning, tile) in look.Tiles(scene))
        {
            int symbol = TileSymbols.SymbolOf(tile);
            Assert.True(symbol >= 0 || look.Apart.Normal == 0, $"{look}: a tile of colour {meaning} wears no shape");
            Assert.Equal(shapes.TryAdd(meaning, symbol) ? symbol : shapes[meaning], symbol);
            if (symbol < 0) continue;

            var layer = TileSymbols.LayerOf(tile)!;
            var corners = new[] { new Vector3(-0.5f, -0.5f, 0f), new Vector3(0.5f, 0.5f, 0f) }
                .Select(p => camera.WorldToScreenPoint(layer.Transform.TransformPoint(p))).ToArray();
            float pixels = MathF.Min(MathF.Abs(corners[0].X - corners[1].X), MathF.Abs(corners[0].Y - corners[1].Y));
            Assert.True(pixels >= 9f, $"{look}: the shape is {pixels:0.0} px");
            var face = surfaces.Seen(tile.Transform.TransformPoint(new Vector3(0f, 5f, 0f)), r => r.GameObject != tile.GameObject);
            Assert.True(Color.ContrastRatio(layer.Material.Color, face) >= 3f, $"{look}: shape ink {layer.Material.Color} on {face}");
        }
        Assert.Equal(shapes.Count, shapes.Values.Distinct().Count());
        Assert.True(shapes.Count >= look.Colours, $"{look}: {shapes.Count} colours on the board");
    }

    /// <summary>Each meaning's colour: the tile's face at its middle as the window draws it, without whatever stands on or over it.</summary>
    private static List<Color> DrawnColours(CommonSceneFixture scene, Look look)
    {
        var surfaces = TextContrast.Scene(scene.World);
        var samples = new SortedDictionary<int, Color>();
        foreach (var (meaning, tile) in look.Tiles(scene))
        {
            if (samples.ContainsKey(meaning)) continue;
            var top = tile.Transform.TransformPoint(new Vector3(0f, 5f, 0f));
            samples[meaning] = surfaces.Seen(top, r => r.GameObject != tile.GameObject);
        }
        return samples.Values.ToList();
    }
}
