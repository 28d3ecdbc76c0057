using System.Numerics;
using Mindvault.Content;
using Mindvault.Framework;
using Mindvault.Platform;

namespace Mindvault.Scenes;

/// <summary>
/// The board templates: the tile (a lit, slightly rounded box, ten units a side so that the grid's
/// scale sizes it, with its picture, glow, text and chain layers on top) and the background cell,
/// and the two particle bursts of a found tile and a bomb.
/// </summary>
public static class CommonTemplates
{
    public const float TileUnits = TileMeasures.TileUnits;
    // Just above the tile's top face (local +y, which faces the camera on the board).
    private const float OnTop = TileUnits / 2f + 0.02f;
    private const float PictureShare = 0.84f;

    public static GameObject Tile(Transform holder)
    {
        var tile = new GameObject("objTile", holder) { Tag = GlobalVariables.tagTile };
        var body = tile.AddComponent<MeshRenderer>();
        body.Mesh = CommonShapes.Box(new Vector3(TileUnits), 0.08f);
        body.Material = new Material(Palette.Tile);
        tile.AddComponent<BoxCollider>().Size = new Vector3(TileUnits);

        // The picture layer comes first: games find it as the tile's first child.
        var picture = Layer(tile, "Picture", OnTop, CommonShapes.Clear);
        var glow = Layer(tile, "Glow", OnTop + 0.02f, null);
        var text = new GameObject("Text", tile.Transform);
        text.Transform.LocalPosition = new Vector3(0f, OnTop + 0.04f, 0f);
        text.Transform.LocalEulerAngles = LayerAngles;
        var label = text.AddComponent<TextMesh>();
        // Two digits read at the largest board in the smallest window; three still fit across.
        label.FontSize = 5f;
        label.BoxSize = new Vector2(TileUnits * 0.94f, TileUnits * PictureShare);
        label.AutoSize = true;
        label.Bold = true;
        label.Color = Palette.Ink;

        var chain = Layer(tile, "Chain", OnTop + 0.06f, Icons.Chain(128, Palette.Ink)).GameObject;
        chain.Transform.LocalScale = new Vector3(TileUnits * 0.95f, TileUnits * 0.95f, 1f);
        chain.SetActive(false);

        var controller = tile.AddComponent<TileController>();
        controller.tileColor = Palette.Tile;
        controller.TileRenderer = body;
        controller.ImageRenderer = picture;
        controller.GlowLayer = glow;
        controller.GlowTexture = CommonShapes.Plate(128, 128, 0.2f);
        controller.TextLayer = label;
        controller.objChain = chain;
        controller.aclipOpen = Clips("Tap");
        controller.aclipMove = Clips("Whoosh");
        controller.aclipCheck = Clips("Tick");
        controller.aclipImpact = Clips("TileClose");
        controller.aclipSweep = Clips("Whoosh");
        controller.aclipConnect = Clips("Chime");
        controller.aclipBlock = SoundLibrary.Get("Wrong");
        controller.aclipCountBlitz = SoundLibrary.Get("Tick");
        controller.aclipChain = SoundLibrary.Get("Click");
        return tile;
    }

    public static GameObject Cell(Transform holder)
    {
        var cell = new GameObject("objCell", holder) { Tag = FillBoardBase.tagCell };
        var body = cell.AddComponent<MeshRenderer>();
        body.Mesh = CommonShapes.Box(new Vector3(TileUnits, 1f, TileUnits), 0.3f);
        body.Material = new Material(Palette.Cell);
        return cell;
    }

    public static GameObject RightTileParticles(Transform holder) =>
        Burst(holder, "particlesRightTile", [Palette.Accent, Palette.Tile, Palette.Good], count: 28, spread: 70f);

    public static GameObject BombParticles(Transform holder) =>
        Burst(holder, "particlesBomb", [Palette.Ink, Palette.Accent, Color.FromBytes(250, 200, 90)], count: 48, spread: 180f);

    private static GameObject Burst(Transform holder, string name, Color[] colors, int count, float spread)
    {
        var obj = new GameObject(name, holder);
        var burst = obj.AddComponent<ParticleBurst>();
        burst.Colors = colors;
        burst.Count = count;
        burst.Spread = spread;
        burst.SpeedMin = 20f;
        burst.SpeedMax = 55f;
        burst.Lifetime = 1.1f;
        burst.Size = 1.6f;
        burst.Gravity = 70f;
        return obj;
    }

    /// <summary>Turns a flat layer onto the tile's top face (<see cref="TileMeasures.LayerAngles"/>).</summary>
    public static readonly Vector3 LayerAngles = TileMeasures.LayerAngles;

    /// <summary>A flat layer on the tile's top face.</summary>
    private static MeshRenderer Layer(GameObject tile, string name, float height, Texture2D? texture)
    {
        var layer = new GameObject(name, tile.Transform);
        layer.Transform.LocalPosition = new Vector3(0f, height, 0f);
        layer.Transform.LocalEulerAngles = LayerAngles;
        layer.Transform.LocalScale = new Vector3(TileUnits * PictureShare, TileUnits * PictureShare, 1f);
        var renderer = layer.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Quad();
        renderer.Material = new Material(Color.White) { MainTexture = texture, Transparent = true, Lit = false };
        return renderer;
    }

    private static AudioClip[] Clips(params string[] names) =>
        names.Select(SoundLibrary.Get).OfType<AudioClip>().ToArray();
}
