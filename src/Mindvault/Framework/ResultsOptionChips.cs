using System.Numerics;
using Mindvault.Games;
using Mindvault.Platform;
using Mindvault.Scenes;

namespace Mindvault.Framework;

/// <summary>
/// Names a configuration the way the menu does: a small copy of the chosen button of each of its
/// option rows (field size, type, mode, variation), shown selected, side by side. A variation the
/// menu chooses without buttons (a level, the dial's number) is written on a chip of its own.
/// The copies take no rays and no focus: they are pictures, not buttons.
/// </summary>
public static class ResultsOptionChips
{
    public const float Gap = 2f;
    public const string LevelKey = ResultsDialogBuilder.keyLevel;

    /// <summary>Replaces the chips under <paramref name="holder"/>; returns their labels and their width in all.</summary>
    public static (List<string> Labels, float Width) Build(Transform holder, ResultsConfiguration configuration, GameCommon common, float height)
    {
        foreach (var old in holder.Children.ToArray()) GameObject.DestroyNow(old.GameObject);
        var info = GameCatalog.Find(configuration.Game);
        var chips = new List<(GameObject Chip, float Width)>();
        var labels = new List<string>();
        void Add((GameObject? Chip, Vector2 Size) made)
        {
            var (chip, size) = made;
            if (chip == null) return;
            float scale = height / size.Y;
            chip.Transform.LocalScale = new Vector3(scale, scale, scale);
            chips.Add((chip, size.X * scale));
            labels.AddRange(chip.GetComponentsInChildren<TextMesh>().Select(t => t.Text).Where(t => t.Length > 0));
        }

        Add(Copy(holder, common.fieldszButtons, configuration.FieldSize, info?.SizeLabel(configuration.FieldSize, configuration.GameMode)));
        Add(Copy(holder, common.gametypeButtons, configuration.GameType));
        Add(Copy(holder, common.gamemodeButtons, configuration.GameMode));
        if (common.gamevariationButtons.Length > 0) Add(Copy(holder, common.gamevariationButtons, configuration.Variation));
        else if (VariationText(info, configuration) is { } text) Add(TextChip(holder, text));

        float width = chips.Sum(c => c.Width) + Gap * Math.Max(0, chips.Count - 1), x = -width / 2f;
        foreach (var (chip, w) in chips)
        {
            chip.Transform.LocalPosition = new Vector3(x + w / 2f, 0f, 0f);
            x += w + Gap;
        }
        return (labels, width);
    }

    /// <summary>A level of a level game, or the number a dial chose; null where the variation is not a choice of its own.</summary>
    private static string? VariationText(IGameInfo? info, ResultsConfiguration configuration)
    {
        if (info?.PlaysLevels(configuration.GameType) == true) return $"{GameCommon.Localized(LevelKey)} {configuration.Variation + 1}";
        return configuration.Variation != 0 ? configuration.Variation.ToString(System.Globalization.CultureInfo.CurrentCulture) : null;
    }

    private static (GameObject?, Vector2) Copy(Transform holder, Buttons[] row, int id, string? label = null)
    {
        var button = row.FirstOrDefault(b => b.ID == id);
        if (button == null || button.GetComponent<BoxCollider>() is not { } collider) return (null, default);
        var chip = GameObject.Instantiate(button.GameObject, holder);
        chip.SetActive(true);
        chip.Transform.LocalRotation = Quaternion.Identity;
        // The menu's button may stand swollen under the pointer or as the chosen one: the copy starts at rest.
        if (chip.Transform.ChildCount > 0) chip.Transform.GetChild(0).LocalScale = button.savedScale;
        if (label != null && chip.Transform.FindDeep(CommonButtons.LabelName)?.GameObject.GetComponent<TextMesh>() is { } text) text.Text = label;
        Strip(chip);
        return (chip, new Vector2(collider.Size.X, collider.Size.Y));
    }

    private static (GameObject?, Vector2) TextChip(Transform holder, string text)
    {
        var size = new Vector2(Math.Max(16f, text.Length * 2.6f + 6f), 10f);
        var chip = CommonButtons.Make(holder, "Variation", Vector3.Zero, new ButtonLook(size, Palette.ButtonFace, PlainText: text), option: true);
        Strip(chip);
        return (chip, size);
    }

    /// <summary>Shown as the chosen option, and no longer a button: no tag, no collider, no click.</summary>
    private static void Strip(GameObject chip)
    {
        chip.Tag = "Untagged";
        foreach (var collider in chip.GetComponentsInChildren<BoxCollider>(includeInactive: true)) collider.GameObject.RemoveComponent(collider);
        foreach (var widget in chip.GetComponentsInChildren<Buttons>(includeInactive: true))
        {
            (widget.activated, widget.inactive, widget.mouseOver, widget.lerpCnt) = (true, false, false, 1f);
        }
        DialogLayers.Raise(chip, DialogLayers.Over);
    }
}
