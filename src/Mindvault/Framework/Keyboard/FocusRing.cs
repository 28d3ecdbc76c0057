using System.Numerics;
using Mindvault.Platform;

namespace Mindvault.Framework.Keyboard;

/// <summary>
/// The button the keyboard points at, among the buttons a click could reach now, in reading
/// order: rows from the top, each from the left, and in a menu panel by panel. Tab and the side
/// arrows step through that order, the up and down arrows go to the nearest button above or below.
/// </summary>
public sealed class FocusRing
{
    /// <summary>Taken first when the focus has to start somewhere: a dialog's OK, the menu's play button.</summary>
    private static readonly string[] StartNames = ["btnOk", "btnOpen"];

    /// <summary>The menu box's parts in the order the focus goes through them: the left panel, the lid's rows, the right panel.</summary>
    private static readonly string[] Panels = [GameCommon.menuLeftPanelName, GameCommon.menuCommonName, GameCommon.menuRightPanelName];

    public GameObject? Focused { get; private set; }

    public void Clear() => Focused = null;

    /// <summary>Whether the focused button is still where a click at its centre would press it.</summary>
    public bool FocusReachable(World world, Camera camera, GameObject? within) =>
        Focused != null && IsReachable(world, camera, Focused, within);

    /// <summary>
    /// Puts the focus on the first button to start from, when it is not on one already: the
    /// <paramref name="preferred"/> one where there is such, else the usual first.
    /// </summary>
    public void Start(IReadOnlyList<GameObject> order, string? preferred = null)
    {
        if (Focused != null && order.Contains(Focused)) return;
        Focused = order.FirstOrDefault(b => b.Name == preferred)
            ?? order.FirstOrDefault(b => StartNames.Contains(b.Name)) ?? order.FirstOrDefault();
    }

    /// <summary>Tab (+1) and Shift+Tab (-1), and the side arrows: the next or previous button in reading order, round the end.</summary>
    public void Step(IReadOnlyList<GameObject> order, int delta)
    {
        if (order.Count == 0) return;
        int at = Focused == null ? -1 : IndexOf(order, Focused);
        if (at < 0)
        {
            Start(order);
            return;
        }
        Focused = order[((at + delta) % order.Count + order.Count) % order.Count];
    }

    /// <summary>
    /// The up (-1) and down (+1) arrows: the nearest button above or below, counting a step
    /// sideways twice, so a column of buttons is kept and the side panels are not jumped into.
    /// </summary>
    public void StepRow(IReadOnlyList<IReadOnlyList<(GameObject Button, Vector2 Center)>> rows, int delta)
    {
        var all = rows.SelectMany(r => r).ToList();
        int at = all.FindIndex(e => e.Button == Focused);
        if (at < 0)
        {
            Start(all.Select(e => e.Button).ToList());
            return;
        }
        var from = all[at].Center;
        var next = all.Where(e => (from.Y - e.Center.Y) * delta > RowGap)
            .OrderBy(e => MathF.Abs(from.Y - e.Center.Y) + 2f * MathF.Abs(from.X - e.Center.X)).FirstOrDefault();
        if (next.Button != null) Focused = next.Button;
    }

    /// <summary>Buttons whose centres are closer than this (pixels) up or down stand in one row for the arrows.</summary>
    private const float RowGap = 12f;

    private static int IndexOf(IReadOnlyList<GameObject> order, GameObject button)
    {
        for (int i = 0; i < order.Count; i++)
            if (order[i] == button) return i;
        return -1;
    }

    /// <summary>
    /// The buttons a click could press now, in rows from the top of the screen, each row from the
    /// left: active, with a widget and a collider on, inside the window, and first on the ray
    /// through their centre (so nothing covers them). With <paramref name="within"/>, only its buttons.
    /// </summary>
    public static List<IReadOnlyList<(GameObject Button, Vector2 Center)>> Rows(World world, Camera camera, GameObject? within)
    {
        var found = new List<(GameObject Button, Vector2 Center, float Height)>();
        foreach (var button in world.Objects.FindAllWithTag(GlobalVariables.tagButton))
        {
            if (!IsReachable(world, camera, button, within) || ScreenBox.Of(camera, button) is not { } box) continue;
            found.Add((button, ScreenBox.ClickPoint(camera, button)!.Value, box.Size.Y));
        }
        found.Sort((a, b) => b.Center.Y.CompareTo(a.Center.Y));
        var rows = new List<IReadOnlyList<(GameObject, Vector2)>>();
        var row = new List<(GameObject Button, Vector2 Center)>();
        float rowTop = 0f, rowHeight = 0f;
        foreach (var (button, center, height) in found)
        {
            // A button belongs to the row when its centre is within half a button of the row's first.
            if (row.Count > 0 && rowTop - center.Y > 0.5f * MathF.Min(rowHeight, height))
            {
                rows.Add(row.OrderBy(e => e.Center.X).ToList());
                row = new List<(GameObject Button, Vector2 Center)>();
            }
            if (row.Count == 0) (rowTop, rowHeight) = (center.Y, height);
            row.Add((button, center));
        }
        if (row.Count > 0) rows.Add(row.OrderBy(e => e.Center.X).ToList());
        return rows;
    }

    /// <summary>
    /// The rows one after the other, except that the buttons of the menu box's panels keep
    /// together, panel after panel, after the buttons that stand on none (the view switch).
    /// </summary>
    public static List<GameObject> ReadingOrder(IEnumerable<IReadOnlyList<(GameObject Button, Vector2 Center)>> rows) =>
        rows.SelectMany(r => r.Select(e => e.Button)).OrderBy(PanelRank).ToList();

    private static int PanelRank(GameObject button)
    {
        for (var t = button.Transform; t != null; t = t.Parent)
            if (Array.IndexOf(Panels, t.GameObject.Name) is var rank and >= 0) return rank + 1;
        return 0;
    }

    private static bool IsReachable(World world, Camera camera, GameObject button, GameObject? within)
    {
        if (button.IsDestroyed || !button.ActiveInHierarchy || button.Layer == Physics.IgnoreRaycastLayer) return false;
        if (button.GetComponent<BoxCollider>() is not { Enabled: true } || button.GetComponent<Buttons>() == null) return false;
        if (within != null && !IsUnder(button.Transform, within.Transform)) return false;
        if (ScreenBox.ClickPoint(camera, button) is not { } point) return false;
        if (point.X < 0 || point.Y < 0 || point.X > world.Backend.ScreenWidth || point.Y > world.Backend.ScreenHeight) return false;
        return Physics.Raycast(world, camera.ScreenPointToRay(point), out var hit) && hit.GameObject == button;
    }

    private static bool IsUnder(Transform child, Transform parent)
    {
        for (var t = child; t != null; t = t.Parent)
            if (t == parent) return true;
        return false;
    }
}
