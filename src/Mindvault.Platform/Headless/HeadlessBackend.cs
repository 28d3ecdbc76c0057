using System.Numerics;

namespace Mindvault.Platform;

/// <summary>
/// A backend without a window: a fixed screen size and a scripted pointer and keys. Tests set
/// what the "player" does before each frame.
/// </summary>
public sealed class HeadlessBackend : IBackend
{
    private readonly Dictionary<Key, bool> keys = new();

    public HeadlessBackend(int width = 1280, int height = 720)
    {
        ScreenWidth = width;
        ScreenHeight = height;
    }

    public int ScreenWidth { get; set; }
    public int ScreenHeight { get; set; }
    public Vector2 Pointer { get; set; }
    public bool PointerInWindow { get; set; } = true;
    public bool PrimaryDown { get; set; }
    public int PresentedFrames { get; private set; }

    /// <summary>Nothing is drawn, so nothing measures unless a test puts a measure here.</summary>
    public ITextMeasure? TextMeasure { get; set; }

    public void SetKey(Key key, bool held) => keys[key] = held;

    public void PollInput(InputState input)
    {
        input.SetPointer(Pointer, PointerInWindow);
        input.SetPrimary(PrimaryDown, false, false);
        foreach (var (key, held) in keys) input.SetKey(key, held);
    }

    public void Present(World world) => PresentedFrames++;
}
