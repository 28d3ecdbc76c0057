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

    /// <summary>Lifts every blended part of a dialog built with the board's layers into the dialog band.</summary>
    public static void Raise(GameObject dialog)
    {
        foreach (var sprite in dialog.GetComponentsInChildren<SpriteRenderer>(includeInactive: true)) sprite.SortOrder += Base;
        foreach (var text in dialog.GetComponentsInChildren<TextMesh>(includeInactive: true)) text.SortOrder += Base;
        foreach (var mesh in dialog.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            if (mesh.Material.Transparent) mesh.Material.RenderQueue += Base;
    }
}
