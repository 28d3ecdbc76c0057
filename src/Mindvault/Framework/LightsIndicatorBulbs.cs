using System.Numerics;
using Mindvault.Platform;

namespace Mindvault.Framework;

// Where the bulbs stand and how they light: pairs at the same distance from the centre share
// one alpha, and the colour runs green → yellow → red with the progress.
public sealed partial class LightsIndicator
{
    private static readonly Color green = new(0f, 1f, 0f);
    private static readonly Color yellow = new(1f, 1f, 0f);
    private static readonly Color red = new(1f, 0f, 0f);

    /// <summary>Bulb 2i lies i steps above (or right of) the centre, bulb 2i − 1 i steps below (or left).</summary>
    public static float OffsetOf(int index) => index % 2 == 0 ? index / 2 : -(index + 1) / 2;

    public static Vector3 LeftPosition(int index) => new(-sideX, bulbStep * OffsetOf(index), bulbZ);
    public static Vector3 RightPosition(int index) => new(sideX, bulbStep * OffsetOf(index), bulbZ);
    public static Vector3 UpPosition(int index) => new(bulbStep * topStretch * OffsetOf(index), topY, bulbZ);

    /// <summary>The colour of all lit bulbs at a progress of 0 (nothing used up) to 1 (all used up).</summary>
    public static Color ColourAt(float p)
    {
        if (p < 0.5f) return Color.LerpUnclamped(green, yellow, 2 * p);
        return Color.LerpUnclamped(yellow, red, (p - 0.5f) * 2);
    }

    protected override void Update()
    {
        if (LeftBulbs.Length < bulbCount) return;
        float p = progress;
        var colour = ColourAt(p);

        // The distance from the centre up to which bulbs stay lit; beyond it they go out.
        int c = (int)MathF.Floor(numbulbs * (1 - p));
        if (c != curbulb && c < numbulbs - 1)
        {
            curbulb = c;
            PlayTick(c % 2);
        }

        float step = fadespeed * Time.Delta;
        for (int i = 0; i < numbulbs; i++)
        {
            bool goingOut = p >= 1f || i > c;
            float alpha = Math.Clamp(AlphaOf(LeftBulbs[2 * i]) + (goingOut ? -step : step), 0f, 1f);
            var lit = colour.WithAlpha(alpha);
            SetPair(LeftBulbs, i, lit);
            SetPair(RightBulbs, i, lit);
            SetPair(UpBulbs, i, lit);
        }
    }

    private void PlayTick(int which)
    {
        var clip = which < tickAudio.Length ? tickAudio[which] : null;
        if (clip != null) audioSource?.PlayOneShot(clip);
    }

    private static void SetPair(GameObject[] bulbs, int distance, Color colour)
    {
        SetColour(bulbs[2 * distance], colour);
        if (distance > 0) SetColour(bulbs[2 * distance - 1], colour);
    }

    public static float AlphaOf(GameObject bulb) => bulb.GetComponent<MeshRenderer>()?.Material.Color.A ?? 0f;

    private static void SetColour(GameObject bulb, Color colour)
    {
        var renderer = bulb.GetComponent<MeshRenderer>();
        if (renderer != null) renderer.Material.Color = colour;
    }

    private void CreateBulbs()
    {
        if (Bulb == null || SideBulbsPanels == null || UpBulbsPanel == null)
        {
            Log.Error("Lights indicator: bulb template or panels missing");
            return;
        }
        LeftBulbs = MakeRow(SideBulbsPanels.Transform, "LeftBulb", LeftPosition);
        RightBulbs = MakeRow(SideBulbsPanels.Transform, "RightBulb", RightPosition);
        UpBulbs = MakeRow(UpBulbsPanel.Transform, "UpBulb", UpPosition);
    }

    private GameObject[] MakeRow(Transform parent, string name, Func<int, Vector3> position)
    {
        var row = new GameObject[bulbCount];
        for (int index = 0; index < bulbCount; index++)
        {
            var bulb = GameObject.Instantiate(Bulb!, parent);
            bulb.Name = $"{name}{index}";
            bulb.SetActive(true);
            bulb.Transform.LocalPosition = position(index);
            row[index] = bulb;
        }
        return row;
    }
}
