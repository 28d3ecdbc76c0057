using System.Numerics;
using Mindvault.Framework;
using Mindvault.Platform;

namespace Mindvault.Games.Shared;

/// <summary>The number tip and the win effect of the games that put numbered tiles or pictures in order.</summary>
public static class TipNumbers
{
    public const float TipGrowSeconds = 2f, WinScaleSeconds = 0.5f;

    /// <summary>The picture layer's scale at which neighbouring pieces meet without a gap.</summary>
    public static readonly Vector3 WholePictureScale = new(10f, 10f, 1f);

    /// <summary>Lets the number of every shown tile grow onto it; the numbers then stay.</summary>
    public static void ShowTipNumbers(TileController?[,] allTiles)
    {
        foreach (var tile in allTiles)
        {
            if (tile == null || tile.IsDestroyed || !tile.GameObject.ActiveInHierarchy) continue;
            var text = tile.TextLayer;
            if (text == null) continue;
            text.Enabled = true;
            // What goes with the number (a picture piece's plate) shows with it.
            foreach (var part in text.GameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true)) part.Enabled = true;
            var t = text.Transform;
            Tweens.Kill(text.GameObject, complete: true);
            var size = t.LocalScale == Vector3.Zero ? Vector3.One : t.LocalScale;
            t.LocalScale = Vector3.Zero;
            t.TweenScale(size, TipGrowSeconds).SetEase(Ease.OutBounce);
        }
    }

    /// <summary>Every tile's picture layer grows to the full cell, so the pieces close into the whole picture.</summary>
    public static void WinTileScale(TileController?[,] allTiles)
    {
        foreach (var tile in allTiles)
        {
            var layer = tile?.ImageRenderer;
            if (tile == null || tile.IsDestroyed || layer == null) continue;
            layer.Transform.TweenScale(WholePictureScale, WinScaleSeconds).SetEase(Ease.InOutSine);
        }
    }
}
