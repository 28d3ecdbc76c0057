using Mindvault.Framework;
using Mindvault.Framework.Undo;
using Mindvault.Platform;
using Mindvault.Tests.Games;

namespace Mindvault.Tests.Framework.Undo;

/// <summary>How a test takes a move back or plays it again: the two buttons of the top band, or the keys.</summary>
public enum UndoWay { Buttons, Keys }

internal static class UndoInput
{
    /// <summary>Ctrl+Z or the undo button, then the frames that answer it.</summary>
    public static void Undo<TGame>(GameHarness<TGame> harness, UndoWay way, double settle) where TGame : class, IGame
    {
        if (way == UndoWay.Buttons) harness.Press(UndoCommands.UndoButton);
        else WithControl(harness.Runner, Key.Z);
        harness.Runner.Advance(settle);
    }

    /// <summary>Ctrl+Y or the redo button, then the frames that answer it.</summary>
    public static void Redo<TGame>(GameHarness<TGame> harness, UndoWay way, double settle) where TGame : class, IGame
    {
        if (way == UndoWay.Buttons) harness.Press(UndoCommands.RedoButton);
        else WithControl(harness.Runner, Key.Y);
        harness.Runner.Advance(settle);
    }

    private static void WithControl(HeadlessRunner runner, Key key)
    {
        runner.Backend.SetKey(Key.LeftControl, true);
        runner.PressKey(key);
        runner.Backend.SetKey(Key.LeftControl, false);
    }
}
