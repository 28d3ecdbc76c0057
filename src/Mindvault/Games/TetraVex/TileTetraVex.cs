using Mindvault.Framework;
using Mindvault.Platform;

namespace Mindvault.Games.TetraVex;

/// <summary>
/// The four edge values of a TetraVex tile, indexed by <see cref="DIRECTION"/>, with the labels
/// that show them and the triangles that colour them.
/// </summary>
public sealed class TileTetraVex : Behaviour, ISnapshotFields
{
    public TextMesh? upText, rightText, downText, leftText;
    public TetraVexTriangle? upTriangle, rightTriangle, downTriangle, leftTriangle;
    public GameObject? goNumbers, goTriangles;
    public int[] initNumbers = new int[4];
    public int[] sideNumbers = [];

    protected override void Awake()
    {
        // A copied tile must not share the template's values.
        initNumbers = new int[4];
        sideNumbers = initNumbers;
        SetNumbersToText();
    }

    public void SetSideNumber(DIRECTION side, int num)
    {
        sideNumbers[(int)side] = num;
        SetNumbersToText();
    }

    public int GetSideNumber(DIRECTION side) => sideNumbers[(int)side];

    public bool IsPlaceholder => GetSideNumber(DIRECTION.UP) == TetraVexPiece.Placeholder;

    public void SetNumbersToText()
    {
        SetText(leftText, DIRECTION.LEFT);
        SetText(rightText, DIRECTION.RIGHT);
        SetText(upText, DIRECTION.UP);
        SetText(downText, DIRECTION.DOWN);
    }

    /// <summary>The four values, left, right, up, down, for test tools.</summary>
    public void AddSnapshotFields(IDictionary<string, object?> fields) => fields["sides"] = string.Join(",", sideNumbers);

    public TetraVexTriangle? Triangle(DIRECTION side) => side switch
    {
        DIRECTION.LEFT => leftTriangle,
        DIRECTION.RIGHT => rightTriangle,
        DIRECTION.UP => upTriangle,
        DIRECTION.DOWN => downTriangle,
        _ => null,
    };

    public TextMesh? Label(DIRECTION side) => side switch
    {
        DIRECTION.LEFT => leftText,
        DIRECTION.RIGHT => rightText,
        DIRECTION.UP => upText,
        DIRECTION.DOWN => downText,
        _ => null,
    };

    private void SetText(TextMesh? label, DIRECTION side)
    {
        if (label == null) return;
        int value = sideNumbers[(int)side];
        label.Text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        label.Color = TetraVexColors.InkFor(value);
    }
}
