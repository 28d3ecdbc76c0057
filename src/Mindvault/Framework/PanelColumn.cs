using System.Numerics;
using Mindvault.Platform;

namespace Mindvault.Framework;

/// <summary>
/// Stacks what a side panel shows, top to bottom with even gaps, and centres the column on the
/// panel: a link button this installation has no address for takes no place, so the record
/// display alone stands in the middle and the configured links line up under it. A panel left
/// with nothing to show is not shown at all.
/// </summary>
public sealed class PanelColumn : Behaviour
{
    public const float Gap = 3f;

    /// <summary>The column's pieces in order, and how tall each stands on the panel.</summary>
    public Transform[] items = [];
    public float[] heights = [];

    protected override void Start() => Arrange();

    /// <summary>Lays the column out again, after a piece was hidden.</summary>
    public void Arrange()
    {
        var shown = Enumerable.Range(0, items.Length).Where(i => Offered(items[i])).ToList();
        if (shown.Count == 0)
        {
            GameObject.SetActive(false);
            return;
        }
        float total = shown.Sum(i => heights[i]) + Gap * System.Math.Max(0, shown.Count - 1);
        float top = total / 2f;
        foreach (int i in shown)
        {
            var at = items[i].LocalPosition;
            items[i].LocalPosition = at with { Y = top - heights[i] / 2f };
            top -= heights[i] + Gap;
        }
    }

    // A link button shows itself only with its address; its own check may not have run yet.
    private static bool Offered(Transform item) =>
        item.GameObject.GetComponent<ShowHideBasedByPlatform>() is { } link ? link.Offered : item.GameObject.ActiveSelf;
}
