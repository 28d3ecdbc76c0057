/*
 * Assembles a holder that stays active and carries the tick sound and the CountDown, with a
 * display child that groups plate and number. CountDown switches only that child, so its Update
 * still runs after the last number and can release the click blocker.
 */
using System.Numerics;
using Mindvault.Content;
using Mindvault.Platform;

namespace Mindvault.Framework;

/// <summary>Builds the countdown: a round accent plate with a large number, over the centre of the board.</summary>
public static class CountDownBuilder
{
    public const string objectName = "CountDown";
    public const string displayName = "CountDownDisplay";

    public static readonly Vector3 DefaultPosition = new(0f, 0f, -40f);
    public const float PlateSize = 34f;
    public const float FontSize = 24f;

    public static CountDown Build(Transform parent)
    {
        var world = parent.GameObject.World;
        var holder = new GameObject(world, objectName, parent);
        holder.Transform.LocalPosition = DefaultPosition;
        // Added before CountDown, whose Awake fetches it with GetComponent.
        holder.AddComponent<AudioSource>().Clip = SoundLibrary.Get("Tick");

        var display = new GameObject(world, displayName, holder.Transform);
        var plate = new GameObject(world, "Plate", display.Transform);
        // Centred at z 2 with a depth of 3, the plate has its front at 0.5, just behind the number
        // at 0.
        plate.Transform.LocalPosition = new Vector3(0f, 0f, 2f);
        plate.Transform.LocalScale = new Vector3(PlateSize, PlateSize, 3f);
        var body = plate.AddComponent<MeshRenderer>();
        body.Mesh = Mesh.Box(0.5f);
        body.Material = new Material(Palette.Accent);

        var number = new GameObject(world, "Number", display.Transform);
        var text = number.AddComponent<TextMesh>();
        text.FontSize = FontSize;
        text.Bold = true;
        text.Color = Palette.InkOn(Palette.Accent);
        text.SortOrder = 3;

        var countDown = holder.AddComponent<CountDown>();
        countDown.text = text;
        countDown.display = display;
        // IsShown reads this state, so Update stays idle until StartCount shows the display.
        display.SetActive(false);
        return countDown;
    }
}
