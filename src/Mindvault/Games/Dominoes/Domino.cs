using Mindvault.Framework;
using Mindvault.Platform;

namespace Mindvault.Games.Dominoes;

/// <summary>Two numbers side by side; a domino equals its own reverse.</summary>
public readonly record struct Domino(int firstNum, int secondNum)
{
    public bool Equals(Domino other) =>
        (firstNum == other.firstNum && secondNum == other.secondNum) ||
        (firstNum == other.secondNum && secondNum == other.firstNum);

    public override int GetHashCode() => HashCode.Combine(System.Math.Min(firstNum, secondNum), System.Math.Max(firstNum, secondNum));

    public override string ToString() => $"{firstNum}-{secondNum}";

    /// <summary>
    /// The first columns × rows ÷ 2 dominoes of the double set: (0, 0), (1, 0), (1, 1), (2, 0), …,
    /// every (a, b) with b ≤ a, by a and then b.
    /// </summary>
    public static List<Domino> GenerateDominoes(int boardX, int boardY)
    {
        int count = boardX * boardY / 2;
        var list = new List<Domino>(count);
        for (int a = 0; list.Count < count; a++)
            for (int b = 0; b <= a && list.Count < count; b++)
                list.Add(new Domino(a, b));
        return list;
    }

    /// <summary>Shuffles the list, then turns each domino round with even odds.</summary>
    public static void Shuffle(ref List<Domino> list)
    {
        var array = list.ToArray();
        Service.shuffle(array);
        for (int i = 0; i < array.Length; i++)
        {
            if (Rng.Value > 0.5f) array[i] = new Domino(array[i].secondNum, array[i].firstNum);
            Log.Info("Domino " + array[i]);
        }
        list = [.. array];
    }
}
