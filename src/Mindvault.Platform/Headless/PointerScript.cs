using System.Numerics;

namespace Mindvault.Platform;

/// <summary>
/// What a player does with the pointer, in terms of objects: find where an object shows on
/// screen through the main camera, and tap, hold or drag there.
/// </summary>
public static class PointerScript
{
    /// <summary>The screen pixel (origin bottom-left) where the object's collider centre, or its position, shows.</summary>
    public static Vector2 ScreenPointOf(this HeadlessRunner runner, GameObject target)
    {
        runner.World.MakeCurrent();
        var camera = Camera.Main
                     ?? throw new InvalidOperationException("no active camera tagged MainCamera");
        var collider = target.GetComponent<BoxCollider>();
        var point = collider != null ? collider.WorldCenter : target.Transform.Position;
        var screen = camera.WorldToScreenPoint(point);
        if (screen.Z <= 0f) throw new InvalidOperationException($"\"{target.Name}\" is behind the camera");
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>Taps the active object with this name (a path "a/b" finds child b of a).</summary>
    public static void Press(this HeadlessRunner runner, string objectName)
    {
        var target = runner.World.Objects.Find(objectName)
                     ?? throw new InvalidOperationException($"no active object named \"{objectName}\"");
        runner.TapObject(target);
    }

    public static void TapObject(this HeadlessRunner runner, GameObject target) => runner.Tap(runner.ScreenPointOf(target));

    /// <summary>Presses at a point, keeps the button down for some frames, then releases there.</summary>
    public static void PressAndHold(this HeadlessRunner runner, Vector2 position, int frames)
    {
        runner.Backend.Pointer = position;
        runner.Backend.PrimaryDown = true;
        runner.Frames(System.Math.Max(1, frames));
        runner.Backend.PrimaryDown = false;
        runner.Frame();
    }

    public static void PressAndHold(this HeadlessRunner runner, GameObject target, int frames) =>
        runner.PressAndHold(runner.ScreenPointOf(target), frames);

    /// <summary>A swipe: press at the start, move in even steps over the frames, release at the end.</summary>
    public static void Drag(this HeadlessRunner runner, Vector2 from, Vector2 to, int frames)
    {
        int steps = System.Math.Max(1, frames);
        runner.Backend.Pointer = from;
        runner.Backend.PrimaryDown = true;
        runner.Frame();
        for (int i = 1; i <= steps; i++)
        {
            runner.Backend.Pointer = Vector2.Lerp(from, to, i / (float)steps);
            runner.Frame();
        }
        runner.Backend.PrimaryDown = false;
        runner.Frame();
    }
}
