using System.Numerics;
using Mindvault.Platform;

namespace Mindvault.Framework;

/// <summary>The card every dialog stands on: a backdrop over the whole view that takes every pointer ray, the card, and a title.</summary>
public static class DialogCard
{
    public const string BackdropName = "Backdrop", CardName = "Card", TitleName = "Title", TextName = "Text";
    /// <summary>The card's depth, and the plane in front of it where its texts and buttons stand.</summary>
    public const float CardDepth = 3f, OnCard = -CardDepth / 2f - CommonLayout.ButtonDepth / 2f - 0.1f;

    /// <summary>A dialog root before the camera: the backdrop that takes every pointer ray, the card, and a title.</summary>
    public static GameObject Card(Transform holder, string name, string? titleKey, Vector2 size)
    {
        var dialog = new GameObject(name, holder);
        dialog.Transform.LocalPosition = new Vector3(0f, 0f, CommonLayout.DialogDistance);
        var backdrop = CommonLayout.BackdropSize;
        dialog.AddComponent<BoxCollider>().Size = new Vector3(backdrop.X, backdrop.Y, 1f);
        dialog.GetComponent<BoxCollider>()!.Center = new Vector3(0f, 0f, CardDepth);
        CommonShapes.Sprite(dialog.Transform, BackdropName, new Vector3(0f, 0f, CardDepth), backdrop, null, Palette.Backdrop, sortOrder: -1);
        CommonShapes.Body(dialog.Transform, CardName, new Vector3(size.X, size.Y, CardDepth), 0.12f, Palette.Card);
        if (titleKey != null)
        {
            var title = CommonShapes.Text(dialog.Transform, TitleName, new Vector3(0f, size.Y / 2f - 7f, OnCard), new Vector2(size.X - 12f, 7f), 5.5f, Palette.Ink, bold: true);
            CommonTexts.Localize(title, titleKey);
        }
        return dialog;
    }
}
