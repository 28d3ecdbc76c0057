/*
 * Turns keys into one-cell steps while Update finds a game in play with no dialog open. A step
 * goes through Run.Step to Move, where taps and drags end too. The tracked key and its repeat time
 * last between frames; Update and Begin clear the key, so holding it through a dialog or new game
 * stops the repeat.
 */
using Mindvault.Framework;
using Mindvault.Framework.Keyboard;
using Mindvault.Platform;

namespace Mindvault.Games.Maze;

/// <summary>
/// The arrow keys and W/A/S/D step the token one cell; a key held down keeps stepping. So the
/// board has no keyboard cursor.
/// </summary>
public sealed partial class GameMaze : IGameKeys
{
    public bool UsesBoardCursor => false;

    public GameRules KeyList { get; } = new(
        "Keys: arrows or W A S D step, Ctrl+Z undo, Ctrl+Y redo, Esc back",
        "Клавиши: стрелки или W A S D — шаг, Ctrl+Z — отмена, Ctrl+Y — повтор, Esc назад");

    public const float KeyRepeatDelay = 0.35f, KeyRepeatSeconds = 0.12f;

    /// <summary>
    /// If two keys go down in one frame, the earlier entry wins.
    /// </summary>
    private static readonly (Key Key, DIRECTION Direction)[] Keys =
    [
        (Key.Up, DIRECTION.UP), (Key.W, DIRECTION.UP),
        (Key.Down, DIRECTION.DOWN), (Key.S, DIRECTION.DOWN),
        (Key.Left, DIRECTION.LEFT), (Key.A, DIRECTION.LEFT),
        (Key.Right, DIRECTION.RIGHT), (Key.D, DIRECTION.RIGHT),
    ];

    private Key? heldKey;
    private double nextRepeat;

    private void KeyboardControls()
    {
        double now = World.Time.Seconds;
        foreach (var (key, direction) in Keys)
        {
            if (Input.KeyPressed(key))
            {
                heldKey = key;
                nextRepeat = now + KeyRepeatDelay;
                StepBy(direction);
                return;
            }
        }
        // Only the latest pressed key repeats; releasing it does not resume an older one still
        // held.
        if (heldKey is not { } held) return;
        if (!Input.KeyHeld(held))
        {
            heldKey = null;
            return;
        }
        if (now < nextRepeat) return;
        // Counted from now, so a slow frame gives one step, not a burst: pressed at 10.00, it
        // repeats from 10.35, then 10.47 at the earliest.
        nextRepeat = now + KeyRepeatSeconds;
        StepBy(Keys.First(k => k.Key == held).Direction);
    }

    private void StepBy(DIRECTION direction)
    {
        Host.Boost(1f);
        if (Run == null) return;
        if (!Move(Run.Step(direction))) FillBoard?.Tile(Run.Token)?.PlaySound(block: true);
    }
}
