using System.Globalization;
using System.Numerics;
using Mindvault.Platform;

namespace Mindvault.Games.TetraVex;

/// <summary>
/// The coloured triangle on one side of a TetraVex tile: it takes its value from the number
/// label of the same side, wears that value's colour, and glows while the side matches its
/// neighbour (dimmed otherwise). A placeholder's triangles stay hidden.
/// </summary>
public sealed class TetraVexTriangle : Behaviour
{
    public const float FadeSeconds = 0.3f;

    public TextMesh? textNumber;
    public int sideNumber;
    public Material material = new(Color.White);
    public Color[] colorSet = [];
    public MeshRenderer? meshRenderer;

    /// <summary>Whether this side is hidden as part of a placeholder.</summary>
    public bool Hidden => meshRenderer == null || !meshRenderer.Enabled;

    private static readonly Lazy<Mesh> triangle = new(() => Mesh.Custom(
        [new Vector3(-1f, 0f, -1f), new Vector3(0f, 0f, 0f), new Vector3(1f, 0f, -1f)],
        [new Vector2(0.2f, 0.1f), new Vector2(0.5f, 0.4f), new Vector2(0.8f, 0.1f)],
        [0, 1, 2],
        [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY]));

    /// <summary>A triangle from the tile's centre to one edge of the unit square, its base along z = −1; one for every tile.</summary>
    public static Mesh TriangleMesh => triangle.Value;

    protected override void Start()
    {
        meshRenderer ??= GetComponent<MeshRenderer>();
        if (meshRenderer == null)
        {
            meshRenderer = GameObject.AddComponent<MeshRenderer>();
            meshRenderer.Mesh = TriangleMesh;
            meshRenderer.Material = material;
        }
        material = meshRenderer.Material;
        sideNumber = int.TryParse(textNumber?.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;
        colorSet = TetraVexColors.ColorSet();
        SetColor();
    }

    /// <summary>Shows the value's colour; a placeholder (−1) hides the triangle.</summary>
    public void SetColor()
    {
        if (meshRenderer == null) return;
        if (sideNumber < 0 || sideNumber >= colorSet.Length)
        {
            meshRenderer.Enabled = false;
            return;
        }
        meshRenderer.Enabled = true;
        material.Color = colorSet[sideNumber];
        if (textNumber != null) textNumber.Color = TetraVexColors.InkOn(material.Color);
    }

    /// <summary>Fades to the full colour while the side matches, to the dimmed one while it does not.</summary>
    public void ConnectedEffect(bool connect)
    {
        if (sideNumber < 0 || sideNumber >= colorSet.Length || meshRenderer == null) return;
        connected = connect;
        var target = colorSet[sideNumber] * (connect ? 1f : TetraVexColors.Dimmed);
        var m = material;
        Tweens.Kill(GameObject);
        Tweens.Color(GameObject, () => m.Color, c => m.Color = c, target, FadeSeconds);
        // The number stays readable on the dimmed colour as on the full one.
        if (textNumber != null) textNumber.Color = TetraVexColors.InkOn(target);
    }

    /// <summary>Whether the last light asked for was on.</summary>
    public bool connected { get; private set; }
}
