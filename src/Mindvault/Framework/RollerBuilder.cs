using System.Numerics;
using Mindvault.Content;
using Mindvault.Platform;

namespace Mindvault.Framework;

/// <summary>
/// Builds the score board: a light bar with a dark slot in which seven digit drums turn, and a
/// second set of drums for the timer in the same slot. The bar hangs above the game board, tipped
/// toward the cameras below it, and starts turned away (hidden).
/// </summary>
public static class RollerBuilder
{
    /// <summary>Where the board sits in its parent: above the −50 … 50 square of the game board.</summary>
    public static readonly Vector3 DefaultPosition = new(0f, 72f, 0f);

    /// <summary>
    /// Tips the board so its shown face looks about 27° down, between the eyes of the 2D and the
    /// 3D camera; the board's own shown angle leans it 20° up.
    /// </summary>
    public const float DefaultTilt = -47f;

    public const float DrumRadius = 16f;
    public const float DrumLength = 8.6f;
    public const float MarkLength = 4.2f;
    public const float DrumGap = 1.4f;

    // The drums stand this far out of the bar's front, to show a face and part of each neighbour.
    private const float FrontDepth = 0.88f * DrumRadius;
    // The prism's first side sits this much lower than the board's face, so the drum angles meet it.
    private const float PrismOffset = Roller.startAngle;

    private static readonly Color BarColour = Color.FromBytes(182, 182, 182);
    private static readonly Color SlotColour = Color.FromBytes(28, 32, 40);

    /// <summary>
    /// Builds the board under <paramref name="parent"/> and returns its <see cref="Roller"/>, or a
    /// destroyed one when the world already has a score board.
    /// </summary>
    public static Roller Build(Transform parent)
    {
        var world = parent.GameObject.World;
        var holder = new GameObject(world, "ScoreBoard", parent);
        holder.Transform.LocalPosition = DefaultPosition;
        holder.Transform.LocalEulerAngles = new Vector3(DefaultTilt, 0f, 0f);

        var board = new GameObject(world, "Roller", holder.Transform);
        var roller = board.AddComponent<Roller>();
        var digits = StripMaterial(RollerStrips.Digits());
        var signs = StripMaterial(RollerStrips.Signs());
        var marks = StripMaterial(RollerStrips.TimerMarks());

        float pitch = DrumLength + DrumGap;
        AddBar(board.Transform, 7 * pitch + 6f);

        var math = new GameObject(world, "MATH_ROLLS", board.Transform);
        string[] rowNames = ["L0", "L1", "L2", "Sign", "R0", "R1", "R2"];
        var row = new Transform[rowNames.Length];
        for (int i = 0; i < row.Length; i++)
            row[i] = AddDrum(math.Transform, rowNames[i], (3 - i) * pitch, DrumLength, i == 3 ? signs : digits);

        var timer = new GameObject(world, "TIME_ROLLS", board.Transform);
        var timerDrums = AddTimerDrums(timer.Transform, digits, marks);

        var sound = board.AddComponent<AudioSource>();
        sound.Clip = SoundLibrary.Get("Whoosh");

        roller.matDigits = digits;
        roller.matSigns = signs;
        roller.MATH_ROLLS = math;
        roller.TIME_ROLLS = timer;
        roller.rollLeft = row[..3];
        roller.rollSign = row[3];
        roller.rollRight = row[4..];
        roller.rollTimer = timerDrums;
        roller.moveSound = sound;
        return roller;
    }

    /// <summary>MM:SS.T: digit drums with two narrow drums for the marks, centred in the slot.</summary>
    private static Transform[] AddTimerDrums(Transform parent, Material digits, Material marks)
    {
        bool[] isMark = [false, false, true, false, false, true, false];
        var lengths = isMark.Select(mark => mark ? MarkLength : DrumLength).ToArray();
        float width = lengths.Sum() + DrumGap * (lengths.Length - 1);
        // The board's 180° about z puts its +x on the viewer's left, so T0 starts at +x.
        float x = width / 2;
        var drums = new Transform[lengths.Length];
        for (int i = 0; i < drums.Length; i++)
        {
            drums[i] = AddDrum(parent, $"T{i}", x - lengths[i] / 2, lengths[i], isMark[i] ? marks : digits);
            x -= lengths[i] + DrumGap;
        }
        return drums;
    }

    private static Transform AddDrum(Transform parent, string name, float x, float length, Material material)
    {
        var drum = new GameObject(parent.GameObject.World, name, parent);
        drum.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        drum.Transform.LocalRotation = Angles.Euler(Roller.DrumAngles(Roller.blankEdge));
        var prism = new GameObject(parent.GameObject.World, "Prism", drum.Transform);
        prism.Transform.LocalEulerAngles = new Vector3(PrismOffset, 0f, 0f);
        prism.Transform.LocalScale = new Vector3(length, 2 * DrumRadius, 2 * DrumRadius);
        var renderer = prism.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Prism(Roller.FaceCount);
        renderer.Material = material;
        return drum.Transform;
    }

    /// <summary>The bar that holds the drums, its front toward +z, and the dark slot they turn in.</summary>
    private static void AddBar(Transform board, float width)
    {
        float back = 1.05f * DrumRadius, height = 2.06f * DrumRadius;
        AddBox(board, "Bar", new Vector3(0, 0, (FrontDepth - back) / 2), new Vector3(width, height, FrontDepth + back), 0.05f, BarColour);

        float slotHeight = 2 * MathF.Sqrt(DrumRadius * DrumRadius - FrontDepth * FrontDepth) + 0.6f;
        AddBox(board, "Slot", new Vector3(0, 0, FrontDepth + 0.1f), new Vector3(width - 4f, slotHeight, 0.3f), 0.02f, SlotColour);
    }

    private static void AddBox(Transform parent, string name, Vector3 position, Vector3 size, float cornerRadius, Color colour)
    {
        var box = new GameObject(parent.GameObject.World, name, parent);
        box.Transform.LocalPosition = position;
        box.Transform.LocalScale = size;
        var renderer = box.AddComponent<MeshRenderer>();
        // The rounding is relative to the unit box: keep it to a similar size on every side.
        renderer.Mesh = Mesh.Box(cornerRadius);
        renderer.Material = new Material(colour);
    }

    private static Material StripMaterial(Texture2D strip) => new(Color.White) { MainTexture = strip };
}
