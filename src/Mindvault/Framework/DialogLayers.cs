using Mindvault.Platform;

namespace Mindvault.Framework;

/// <summary>
/// Dialogs draw in a band of blended layers above everything of the board and the menu, so their
/// dimmed backdrop darkens the tiles' pictures and labels as much as the tiles themselves.
/// </summary>
public static class DialogLayers
{
    /// <summary>Higher than any layer of the board, the menu box and their widgets; the fader stays above.</summary>
    public const int Base = 100;

    /// <summary>A dialog that opens over another dialog draws in the band above it.</summary>
    public const int Over = 2 * Base;

    /// <summary>Lifts every blended part of a dialog built with the board's layers into the dialog band (or another, by <paramref name="by"/>).</summary>
    public static void Raise(GameObject dialog, int by = Base)
    {
        foreach (var sprite in dialog.GetComponentsInChildren<SpriteRenderer>(includeInactive: true)) sprite.SortOrder += by;
        foreach (var text in dialog.GetComponentsInChildren<TextMesh>(includeInactive: true)) text.SortOrder += by;
        foreach (var mesh in dialog.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            if (mesh.Material.Transparent) mesh.Material.RenderQueue += by;
    }
}
