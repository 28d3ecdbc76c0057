using System.Numerics;
using Mindvault.Framework;
using Mindvault.Platform;
using Mindvault.Scenes;
using static Mindvault.Games.Sequences.GameSequences;

namespace Mindvault.Games.Sequences;

/// <summary>
/// Sequences' option rows under the field sizes, in pictures and numbers: training or the
/// challenge against the lights, consecutive or gapped numbers, and the order to find them in.
/// </summary>
public static class SequencesMenu
{
    public const string TypeButtonName = "btnGT", ModeButtonName = "btnGM", VariationButtonName = "btnGVar";

    public const float RowPitch = 14.5f, ButtonPitch = 21f, SizePitch = 19.5f;
    public static readonly Vector2 ButtonSize = new(18f, 12f);
    public static readonly SizeRowLayout SizeRow = new(1.5f * RowPitch, SizePitch, new Vector2(17.5f, 12f));

    private const int Lights = 5;

    public static void Build(Transform menu)
    {
        var types = MenuButtons.Row(menu, GameCommon.rowGameTypes, 0.5f * RowPitch);
        Button(types, TypeButtonName, (int)GAMETYPE.TRAINING, 2, icon: "play");
        // The lights that go out as the time runs out.
        var challenge = Button(types, TypeButtonName, (int)GAMETYPE.CHALLENGLE, 2);
        for (int i = 0; i < Lights; i++)
            MenuButtons.Squares(challenge, [(i, 0f)], new Vector2(Lights, 1f), 2.7f, LightsIndicator.ColourAt(i / (Lights - 1f)), 0.7f);

        var modes = MenuButtons.Row(menu, GameCommon.rowGameModes, -0.5f * RowPitch);
        Button(modes, ModeButtonName, (int)SEQUENCEMODE.ONEBYONE, 2, "1 2 3");
        Button(modes, ModeButtonName, (int)SEQUENCEMODE.RANDOM, 2, "2 7 9");

        var orders = MenuButtons.Row(menu, GameCommon.rowGameVariation, -1.5f * RowPitch);
        Button(orders, VariationButtonName, (int)SEQUENCETYPE.FORWARD, 3, "1 2 3");
        Button(orders, VariationButtonName, (int)SEQUENCETYPE.BACKWARD, 3, "3 2 1");
        Button(orders, VariationButtonName, (int)SEQUENCETYPE.TWOSIDES, 3, "1 9 2");
    }

    private static Transform Button(Transform row, string name, int id, int count, string? text = null, string? icon = null) =>
        MenuButtons.Option(row, name, id, MenuButtons.Slot(id, count, ButtonPitch), ButtonSize, text, icon);
}
