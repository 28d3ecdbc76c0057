using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Mindvault.Platform.Raylib;

/// <summary>Reads the window's pointer and keys into the platform's input state (origin bottom-left, y up).</summary>
internal sealed class RaylibInput
{
    private static readonly (Key Key, KeyboardKey Raylib)[] Keys =
    [
        (Key.Escape, KeyboardKey.Escape),
        (Key.Left, KeyboardKey.Left),
        (Key.Right, KeyboardKey.Right),
        (Key.Up, KeyboardKey.Up),
        (Key.Down, KeyboardKey.Down),
    ];

    private bool focused = true;

    public void Poll(InputState input)
    {
        var mouse = GetMousePosition();
        input.SetPointer(new Vector2(mouse.X, GetScreenHeight() - mouse.Y));
        input.SetPrimary(IsMouseButtonDown(MouseButton.Left), IsMouseButtonPressed(MouseButton.Left), IsMouseButtonReleased(MouseButton.Left));
        foreach (var (key, raylibKey) in Keys)
            input.SetKey(key, IsKeyDown(raylibKey), IsKeyPressed(raylibKey), IsKeyReleased(raylibKey));

        bool nowFocused = IsWindowFocused();
        if (IsWindowResized() || nowFocused != focused) input.MarkActivity();
        focused = nowFocused;
    }
}
