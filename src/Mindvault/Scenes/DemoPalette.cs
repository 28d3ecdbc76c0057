using Mindvault.Platform;

namespace Mindvault.Scenes;

/// <summary>The calm colours of the demo board: a deep blue-grey room, warm tiles, one accent.</summary>
public static class DemoPalette
{
    public static readonly Color Background = Color.FromBytes(38, 46, 58);
    public static readonly Color Tile = Color.FromBytes(240, 233, 218);
    public static readonly Color TileHover = Color.FromBytes(255, 248, 232);
    public static readonly Color Accent = Color.FromBytes(224, 122, 84);
    public static readonly Color AccentHover = Color.FromBytes(238, 140, 102);
    public static readonly Color Ink = Color.FromBytes(48, 56, 70);
    public static readonly Color Title = Color.FromBytes(236, 230, 216);
    public static readonly Color Caption = Color.FromBytes(150, 164, 182);
}
