using Mindvault.Platform;

namespace Mindvault.Framework;

/// <summary>Small generic helpers shared by every game.</summary>
public static class Service
{
    /// <summary>Shuffles the whole array in place; see the other overload for <paramref name="range"/>.</summary>
    public static void shuffle<T>(T[] arrayname, Func<int, int, int>? range = null) => shuffle(arrayname, 0, arrayname.Length, range);

    /// <summary>
    /// Shuffles elements start … end − 1 in place (forward Fisher–Yates) and leaves the rest,
    /// so callers can keep a prefix or suffix of an array where it is. Each draw is an integer
    /// in [min, max) from <paramref name="range"/>; by default the world's seeded deal source, so
    /// that a seeded session deals the same boards.
    /// </summary>
    public static void shuffle<T>(T[] arrayname, int start, int end, Func<int, int, int>? range = null)
    {
        range ??= Rng.Range;
        if (start < 0 || end > arrayname.Length)
        {
            Log.Warning($"Shuffle range {start}..{end} outside an array of {arrayname.Length}; clamped");
            start = System.Math.Max(start, 0);
            end = System.Math.Min(end, arrayname.Length);
        }
        for (int i = start; i < end; i++)
        {
            int j = range(i, end);
            Swap(ref arrayname[i], ref arrayname[j]);
        }
    }

    public static void Swap<T>(ref T lhs, ref T rhs) => (lhs, rhs) = (rhs, lhs);

    public static void SwapVector2IntXY(ref Vector2Int vec) => (vec.x, vec.y) = (vec.y, vec.x);

    /// <summary>
    /// Replaces the array by one longer by |offset|: a positive offset adds whatAdd on the
    /// left, a negative one on the right (the score board pads digits with a blank this way).
    /// </summary>
    public static void ShiftArray<T>(ref T[] arr, T whatAdd, int offset)
    {
        var list = new List<T>(arr);
        long count = System.Math.Abs((long)offset);
        for (long n = 0; n < count; n++)
        {
            if (offset < 0) list.Add(whatAdd);
            else list.Insert(0, whatAdd);
        }
        arr = list.ToArray();
    }

    /// <summary>Parses "#RRGGBBAA"; a text that does not parse gives all four components 0.</summary>
    public static Color ColorFromHTML(string htmlColor)
    {
        Color.TryParseHtml(htmlColor, out var color);
        return color;
    }
}
