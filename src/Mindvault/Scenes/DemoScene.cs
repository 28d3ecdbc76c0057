using System.Numerics;
using Mindvault.Platform;

namespace Mindvault.Scenes;

/// <summary>
/// A board of numbered tiles under the game camera, standing in for every game scene until the
/// games have their own: it shows lighting, text in both scripts, picking and a turning tile.
/// </summary>
public static class DemoScene
{
    public const int Columns = 5, Rows = 3;
    public const float TileSize = 36f, TileGap = 6f, TileDepth = 6f;
    public const float CameraTilt = -23.5f;
    public const string TitleName = "Title", CaptionName = "Caption";

    public static void Build(Scene scene)
    {
        AddCamera();
        AddLight();
        AddBoard();
        AddText(TitleName, "Головоломка", new Vector3(0, 77, 0), 20f, new Vector2(180, 24), Palette.Title, bold: true);
        AddText(CaptionName, "Mindvault", new Vector3(0, -76, 0), 11f, new Vector2(110, 14), Palette.Caption, bold: false);
        new GameObject("Pointer").AddComponent<DemoPointer>();
    }

    private static void AddCamera()
    {
        var obj = new GameObject("Main Camera") { Tag = "MainCamera" };
        obj.Transform.Position = new Vector3(0f, -99.3f, -222f);
        obj.Transform.EulerAngles = new Vector3(CameraTilt, 0f, 0f);
        var camera = obj.AddComponent<Camera>();
        camera.FieldOfView = 48f;
        camera.Background = Palette.Background;
    }

    private static void AddLight()
    {
        var obj = new GameObject("Light");
        obj.Transform.EulerAngles = new Vector3(28f, -20f, 0f);
        var light = obj.AddComponent<Light>();
        light.Intensity = 0.85f;
        light.Ambient = new Color(0.44f, 0.45f, 0.48f);
    }

    private static void AddBoard()
    {
        var board = new GameObject("Board");
        // Square to the camera's view, so the grid reads without keystone distortion.
        board.Transform.EulerAngles = new Vector3(CameraTilt, 0f, 0f);
        float pitch = TileSize + TileGap;
        for (int row = 0; row < Rows; row++)
        for (int column = 0; column < Columns; column++)
        {
            int number = row * Columns + column + 1;
            var position = new Vector3((column - (Columns - 1) / 2f) * pitch, ((Rows - 1) / 2f - row) * pitch, 0f);
            AddTile(board.Transform, number, position);
        }
    }

    private static void AddTile(Transform board, int number, Vector3 position)
    {
        var tile = new GameObject($"Tile{number:00}", board) { Tag = "Tile" };
        tile.Transform.LocalPosition = position;
        var collider = tile.AddComponent<BoxCollider>();
        collider.Size = new Vector3(TileSize, TileSize, TileDepth);

        var face = new GameObject("Face", tile.Transform);
        face.Transform.LocalScale = new Vector3(TileSize, TileSize, TileDepth);
        face.AddComponent<MeshRenderer>().Mesh = Mesh.Box(0.1f);
        face.GetComponent<MeshRenderer>()!.Material = new Material(Palette.Tile);

        float surface = TileDepth / 2f + 0.05f;
        AddLabel(tile.Transform, "Front", number, new Vector3(0, 0, -surface), Vector3.Zero, Palette.Ink);
        // The back label is turned over too, so it reads upright once the tile has flipped.
        AddLabel(tile.Transform, "Back", number, new Vector3(0, 0, surface), new Vector3(180f, 0, 0), Palette.Title);

        tile.AddComponent<DemoTile>().Number = number;
    }

    private static void AddLabel(Transform tile, string name, int number, Vector3 position, Vector3 euler, Color color)
    {
        var obj = new GameObject(name, tile);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalEulerAngles = euler;
        var text = obj.AddComponent<TextMesh>();
        text.Text = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        text.FontSize = 17f;
        text.Bold = true;
        text.Color = color;
        text.Alignment = TextAnchor.MiddleCenter;
    }

    private static void AddText(string name, string content, Vector3 position, float size, Vector2 box, Color color, bool bold)
    {
        var obj = new GameObject(name);
        obj.Transform.Position = Vector3.Transform(position, Angles.Euler(CameraTilt, 0f, 0f));
        obj.Transform.EulerAngles = new Vector3(CameraTilt, 0f, 0f);
        var text = obj.AddComponent<TextMesh>();
        text.Text = content;
        text.FontSize = size;
        text.BoxSize = box;
        text.AutoSize = true;
        text.Bold = bold;
        text.Color = color;
        text.Alignment = TextAnchor.MiddleCenter;
    }
}
