using System.Numerics;
using Mindvault.Games;
using Mindvault.Platform;

namespace Mindvault.Framework;

/// <summary>
/// Names a configuration the way the menu does: a small copy of the menu's button that chooses
/// each of its options (field size, type, mode, variation; <see cref="IGameInfo.OptionButtons"/>),
/// shown selected, side by side. A variation the menu chooses without such buttons (a level, the
/// dial's number) is written on a chip of its own.
/// The copies take no rays and no focus: they are pictures, not buttons.
/// </summary>
public static class ResultsOptionChips
{
    public const float Gap = 2f, MinScale = 0.9f;
    public const string LevelKey = ResultsDialogBuilder.keyLevel;

    /// <summary>Replaces the chips under <paramref name="holder"/>; returns their labels and their width in all.</summary>
    public static (List<string> Labels, float Width) Build(Transform holder, ResultsConfiguration configuration, float height)
    {
        foreach (var old in holder.Children.ToArray()) GameObject.DestroyNow(old.GameObject);
        var info = GameSession.Current.Find(configuration.Game);
        var names = info?.OptionButtons ?? new OptionButtonNames();
        var menu = holder.GameObject.World.Objects.FindAllWithTag(GlobalVariables.tagButton);
        var chips = new List<(GameObject Chip, float Width)>();
        var labels = new List<string>();
        void Add((GameObject? Chip, Vector2 Size) made)
        {
            var (chip, size) = made;
            if (chip == null) return;
            // A tall button is not shrunk past what keeps its labels as large as the menu shows them.
            float scale = MathF.Max(height / size.Y, MinScale);
            chip.Transform.LocalScale = new Vector3(scale, scale, scale);
            chips.Add((chip, size.X * scale));
            labels.AddRange(chip.GetComponentsInChildren<TextMesh>().Select(t => t.Text).Where(t => t.Length > 0));
        }

        Add(Copy(holder, menu, names.FieldSize, configuration.FieldSize, info?.SizeLabel(configuration.FieldSize, configuration.GameMode)));
        Add(Copy(holder, menu, names.GameType, configuration.GameType));
        Add(Copy(holder, menu, names.GameMode, configuration.GameMode));
        var variation = Copy(holder, menu, names.Variation, configuration.Variation);
        if (variation.Item1 == null && VariationText(info, configuration) is { } text) variation = TextChip(holder, text);
        Add(variation);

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

    /// <summary>A copy of the menu's button <paramref name="name"/> that chooses <paramref name="id"/>, if the menu has one.</summary>
    private static (GameObject?, Vector2) Copy(Transform holder, List<GameObject> menu, string? name, int id, string? label = null)
    {
        var button = name == null ? null
            : menu.Select(b => b.GetComponent<Buttons>()).FirstOrDefault(b => b != null && b.GameObject.Name == name && b.ID == id);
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
        // In the accent of a chosen option from the start.
        var chip = CommonButtons.Make(holder, "Variation", Vector3.Zero, new ButtonLook(size, Palette.Accent, PlainText: text));
        Strip(chip);
        return (chip, size);
    }

    /// <summary>Shown as the chosen option, and no longer a button: no tag, no collider, no click.</summary>
    private static void Strip(GameObject chip)
    {
        chip.Tag = "Untagged";
        foreach (var collider in chip.GetComponentsInChildren<BoxCollider>(includeInactive: true)) collider.GameObject.RemoveComponent(collider);
        if (chip.GetComponent<Buttons>() is { } widget)
        {
            (widget.activated, widget.inactive, widget.mouseOver, widget.lerpCnt) = (true, false, false, 1f);
            // A button whose choice the menu marks some other way (a marker beside it) wears the accent here.
            if (chip.GetComponent<SelectedMark>() == null) Accent(chip, widget);
        }
        DialogLayers.Raise(chip, DialogLayers.Over);
    }

    private static void Accent(GameObject chip, Buttons widget)
    {
        var plain = widget.activeColor;
        widget.activeColor = widget.inactiveColor = Palette.Accent;
        var ink = Palette.InkOn(Palette.Accent);
        if (chip.Transform.FindDeep(Buttons.highlightName) is not { } plate) return;
        // Letters and signs in the ink of the plain face take the ink of the accent.
        var onFace = Palette.InkOn(plain);
        foreach (var text in plate.GameObject.GetComponentsInChildren<TextMesh>(includeInactive: true))
            if (SameColour(text.Color, onFace)) text.Color = ink.WithAlpha(text.Color.A);
        foreach (var sprite in plate.GameObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
            if (sprite.Transform != plate && SameColour(sprite.Color, onFace)) sprite.Color = ink.WithAlpha(sprite.Color.A);
    }

    private static bool SameColour(Color a, Color b) => a.R8 == b.R8 && a.G8 == b.G8 && a.B8 == b.B8;
}
