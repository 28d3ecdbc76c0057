namespace Mindvault.Framework;

/// <summary>Which way a result is better than another: part of every game's description of its results.</summary>
public enum BETTERRESULT
{
    SMALLER,
    LARGER,
    /// <summary>The first result stays the best one for good.</summary>
    FIRSTONLY,
}
