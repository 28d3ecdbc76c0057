using System.Numerics;
using Mindvault.Framework;
using Mindvault.Platform;

namespace Mindvault.Tests.Games;

/// <summary>
/// A tile template as the common scene builds one, cut down to what game tests read: a body with
/// its collider, the picture layer as first child, a text. Each game's fixture adds what it needs.
/// </summary>
internal static class TestTileTemplate
{
    public static TileController Build(World world, Transform holder)
    {
        var tile = new GameObject(world, "Tile", holder) { Tag = GlobalVariables.tagTile };
        tile.AddComponent<MeshRenderer>().Mesh = Mesh.Box(0.1f);
        tile.AddComponent<BoxCollider>().Size = new Vector3(10f);
        var picture = new GameObject(world, "Picture", tile.Transform).AddComponent<MeshRenderer>();
        var text = new GameObject(world, "Text", tile.Transform).AddComponent<TextMesh>();
        var controller = tile.AddComponent<TileController>();
        controller.ImageRenderer = picture;
        controller.TextLayer = text;
        return controller;
    }
}
