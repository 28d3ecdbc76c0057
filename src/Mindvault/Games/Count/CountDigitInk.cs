using Mindvault.Platform;
using Mindvault.Scenes;

namespace Mindvault.Games.Count;

/// <summary>
/// The digit-count buttons write their labels in the ink that reads on what lies under them: the
/// travelling marker's accent under the chosen one, the slate face under the others.
/// </summary>
public sealed class CountDigitInk : Behaviour
{
    /// <summary>The labels of the buttons for 1, 2, 3 … digits.</summary>
    public TextMesh[] labels = [];
    public Color plain = Palette.InkOn(Palette.ButtonFace);
    public Color marked = Palette.InkOn(Palette.Accent);
    /// <summary>The game whose chosen digit count is marked.</summary>
    public GameCount? game;

    protected override void LateUpdate()
    {
        int chosen = game?.ChosenDigits ?? 0;
        for (int i = 0; i < labels.Length; i++)
            labels[i].Color = (i + 1 == chosen ? marked : plain).WithAlpha(labels[i].Color.A);
    }
}
