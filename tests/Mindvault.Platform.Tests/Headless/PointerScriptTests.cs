/*
 * Drives the scripted pointer of the headless runner against a scene with two box buttons. The
 * helper builds the camera, the boxes and a Picker that casts a ray from the pointer in its
 * Update, so a press by name or object has to pass through screen projection, input state and
 * raycast before it shows up in Pressed. The runner steps the frames inside its pointer calls,
 * which is why the tests don't step any themselves.
 */
using System.Numerics;
using Mindvault.Platform;

namespace Mindvault.Platform.Tests.Headless;

public class PointerScriptTests
{
    private readonly HeadlessRunner runner = new();

    /// <summary>Picks what is under the pointer on a press, the way a game's buttons do.</summary>
    private sealed class Picker : Behaviour
    {
        public List<string> Pressed { get; } = new();
        public int HeldFrames;

        protected internal override void Update()
        {
            // Counted before the early return, so the press frame is a held frame too. Pressed is
            // true only in the frame the button goes down, which gives one pick per press.
            if (Input.PrimaryHeld) HeldFrames++;
            if (!Input.PrimaryPressed) return;
            var ray = Camera.Main!.ScreenPointToRay(Input.PointerPosition);
            if (Mindvault.Platform.Physics.Raycast(ray, out var hit)) Pressed.Add(hit.GameObject.Name);
        }
    }

    private Picker Scene()
    {
        var cam = new GameObject(runner.World, "Main Camera") { Tag = "MainCamera" };
        // The camera sits low and looks up: at 23.5 degrees over 222 units the view rises about
        // 96.5, from -99.3 to -2.8. The view centre thus passes between the buttons, within their
        // height of -10 to 10.
        cam.Transform.Position = new Vector3(0f, -99.3f, -222f);
        cam.Transform.Rotation = Angles.Euler(-23.5f, 0f, 0f);
        cam.AddComponent<Camera>();
        foreach (var (name, x) in new[] { ("Left", -40f), ("Right", 40f) })
        {
            var button = new GameObject(runner.World, name);
            button.Transform.Position = new Vector3(x, 0f, 0f);
            button.AddComponent<BoxCollider>().Size = new Vector3(20f, 20f, 2f);
        }
        return cam.AddComponent<Picker>();
    }

    [Fact]
    public void PressHitsTheNamedObjectThroughTheCamera()
    {
        var picker = Scene();
        runner.Press("Right");
        runner.TapObject(runner.World.Objects.Find("Left")!);
        Assert.Equal(new[] { "Right", "Left" }, picker.Pressed);
        Assert.False(runner.World.Input.PrimaryHeld);
    }

    [Fact]
    public void PressOfAMissingObjectFailsLoudly()
    {
        Scene();
        var e = Assert.Throws<InvalidOperationException>(() => runner.Press("Nowhere"));
        Assert.Contains("Nowhere", e.Message);
    }

    [Fact]
    public void HoldAndDragKeepTheButtonDownThenRelease()
    {
        var picker = Scene();
        // Five frames give exactly five held frames, press frame included; the button is no longer
        // held in the frame that releases it.
        runner.PressAndHold(runner.World.Objects.Find("Left")!, frames: 5);
        Assert.Equal(5, picker.HeldFrames);
        // The drag begins on empty space, so Pressed still holds just "Left". The pointer stays
        // where the drag ended.
        runner.Drag(new Vector2(100f, 100f), new Vector2(300f, 100f), frames: 4);
        Assert.Equal(new Vector2(300f, 100f), runner.World.Input.PointerPosition);
        Assert.False(runner.World.Input.PrimaryHeld);
        Assert.Equal(new[] { "Left" }, picker.Pressed);
    }
}
