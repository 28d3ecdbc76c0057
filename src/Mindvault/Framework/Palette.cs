using Mindvault.Platform;

namespace Mindvault.Framework;

/// <summary>
/// The one palette of every scene: a deep blue-grey room, warm off-white tiles and panels, slate
/// buttons, one warm accent. Shared by the menu box, the dialogs, the tiles and the demo board.
/// </summary>
public static class Palette
{
    public static readonly Color Background = Color.FromBytes(38, 46, 58);
    public static readonly Color Tile = Color.FromBytes(240, 233, 218);
    public static readonly Color TileHover = Color.FromBytes(255, 248, 232);
    public static readonly Color Accent = Color.FromBytes(224, 122, 84);
    public static readonly Color AccentHover = Color.FromBytes(238, 140, 102);
    public static readonly Color Ink = Color.FromBytes(48, 56, 70);
    public static readonly Color Title = Color.FromBytes(236, 230, 216);
    /// <summary>Small secondary lines on the room, the lid and the panels.</summary>
    public static readonly Color Caption = Color.FromBytes(186, 198, 212);
    /// <summary>Letters on the warm faces (the accent, a bright ribbon), where the light ones would not read.</summary>
    public static readonly Color DeepInk = Color.FromBytes(22, 26, 34);

    /// <summary>The menu box lid and the side panels: a little lighter than the room.</summary>
    public static readonly Color Panel = Color.FromBytes(58, 70, 86);
    /// <summary>The background cells under the tiles.</summary>
    public static readonly Color Cell = Color.FromBytes(66, 78, 94);
    /// <summary>The face of a round button and of a dialog card.</summary>
    public static readonly Color ButtonFace = Color.FromBytes(84, 98, 118);
    public static readonly Color Card = Color.FromBytes(246, 241, 230);
    /// <summary>The darkened room behind a dialog.</summary>
    public static readonly Color Backdrop = Color.FromBytes(20, 24, 30, 170);
    public static readonly Color Icon = Color.FromBytes(236, 230, 216);
    public static readonly Color Good = Color.FromBytes(110, 176, 132);

    /// <summary>About how much the board's light brightens a face that looks at the viewer.</summary>
    public const float LitGain = 1.14f;

    /// <summary>A face as the lit board shows it: brightened by the light, and blended over the room by its alpha.</summary>
    public static Color AsLit(Color face)
    {
        var lit = new Color(MathF.Min(face.R * LitGain, 1f), MathF.Min(face.G * LitGain, 1f), MathF.Min(face.B * LitGain, 1f));
        return Color.Lerp(Background, lit, face.A);
    }

    /// <summary>Of the inks offered, the one that stands out most on the face as the board shows it.</summary>
    public static Color BestInk(Color face, params Color[] inks)
    {
        var shown = AsLit(face);
        return inks.MaxBy(ink => Color.ContrastRatio(ink, shown));
    }

    /// <summary>The letter colour that reads best on a face: the light one of the icons or the deep ink.</summary>
    public static Color InkOn(Color face) =>
        Color.ContrastRatio(Icon, face) >= Color.ContrastRatio(DeepInk, face) ? Icon : DeepInk;
}
