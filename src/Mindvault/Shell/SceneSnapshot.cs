using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;
using Mindvault.Framework;
using Mindvault.Framework.Keyboard;
using Mindvault.Platform;

namespace Mindvault.Shell;

/// <summary>
/// What test tools need to find things on screen, as JSON: the loaded scenes, the current game,
/// the common controller's state, the window size, the clicks and key strokes received so far and the pointer's moves, whether
/// the screen has come to rest and what still moves, every object a click can hit and every text box, with rectangles
/// in window pixels measured from the top-left (as X tools count).
/// </summary>
public static class SceneSnapshot
{
    public static string Write(World world, string currentGame)
    {
        world.MakeCurrent();
        int width = world.Backend.ScreenWidth, height = world.Backend.ScreenHeight;
        var camera = Camera.Main;
        var common = world.Slots.Find<GameCommon>() is { IsDestroyed: false } live ? live : null;
        var selection = world.Slots.Find<SelectGame>() is { IsDestroyed: false } shown ? shown : null;
        var snapshot = new Dictionary<string, object?>
        {
            ["scenes"] = world.Scenes.LoadedNames.ToArray(),
            ["currentGame"] = currentGame,
            ["game"] = common == null ? null : CommonControllerState(GameSession.Of(world), common),
            ["focus"] = common?.FocusedButtonName ?? selection?.FocusedButtonName,
            ["cursor"] = common?.BoardCursorCell,
            ["tooltip"] = TooltipView.Of(world)?.ShownText,
            ["results"] = common?.ResultsSnapshot(),
            ["screen"] = new Dictionary<string, object?> { ["width"] = width, ["height"] = height },
            ["framesDrawn"] = world.Backend.FramesDrawn,
            ["inputs"] = world.Input.Received,
            ["pointerMoves"] = world.Input.PointerMoves,
            ["settled"] = world.IsSettled,
            ["moving"] = world.Unsettled().ToArray(),
            ["objects"] = ClickableObjects(world, camera, height),
            ["texts"] = TextBoxes(world, camera, height),
        };
        return JsonSerializer.Serialize(snapshot, SnapshotJson.Default.DictionaryStringObject);
    }

    /// <summary>The common game controller's screen and result, or null while none is loaded (the selection screen).</summary>
    private static Dictionary<string, object?> CommonControllerState(GameSession session, GameCommon common) => new()
    {
        ["screen"] = session.Screen.ToString(),
        ["score"] = session.Score,
        ["bestScore"] = session.BestScore,
        ["flagEndgame"] = session.Ended,
        ["flagWin"] = session.Won,
        ["canUndo"] = Framework.Undo.UndoCommands.CanUndo(common),
        ["canRedo"] = Framework.Undo.UndoCommands.CanRedo(common),
        ["saved"] = Framework.Resume.GameResume.Saved(common) != null,
    };

    private static List<Dictionary<string, object?>> ClickableObjects(World world, Camera? camera, int height)
    {
        var list = new List<Dictionary<string, object?>>();
        foreach (var collider in world.Objects.AllComponents<BoxCollider>())
        {
            var obj = collider.GameObject;
            if (!collider.Enabled || obj.Layer == Physics.IgnoreRaycastLayer || obj.IsDestroyed || !obj.ActiveInHierarchy) continue;
            var fields = new Dictionary<string, object?>
            {
                ["name"] = obj.Name,
                ["tag"] = obj.Tag,
                ["layer"] = obj.Layer,
                ["rect"] = camera == null ? null : ScreenRect(camera, obj.Transform.LocalToWorld, collider.Center, collider.Size, height),
            };
            foreach (var extra in obj.GetComponents<ISnapshotFields>()) extra.AddSnapshotFields(fields);
            list.Add(fields);
        }
        return list;
    }

    private static List<Dictionary<string, object?>> TextBoxes(World world, Camera? camera, int height)
    {
        var list = new List<Dictionary<string, object?>>();
        if (camera == null) return list;
        foreach (var text in world.Objects.AllComponents<TextMesh>())
        {
            if (!text.IsVisible || text.BoxSize.X <= 0 || text.BoxSize.Y <= 0) continue;
            list.Add(new Dictionary<string, object?>
            {
                ["name"] = text.GameObject.Name,
                ["text"] = text.Text,
                ["rect"] = ScreenRect(camera, text.Transform.LocalToWorld, Vector3.Zero, new Vector3(text.BoxSize, 0f), height),
                ["capHeight"] = DrawnTextSize.CapHeightPixels(text, camera, world) is { } cap ? MathF.Round(cap, 1) : null,
            });
        }
        return list;
    }

    /// <summary>The pixel bounds of a local box as the camera shows it, or null when any corner lies behind the camera.</summary>
    private static Dictionary<string, object?>? ScreenRect(Camera camera, Matrix4x4 localToWorld, Vector3 center, Vector3 size, int height)
    {
        if (ScreenBox.Of(camera, localToWorld, center, size) is not { } box) return null;
        // The platform counts y up from the bottom edge; X tools count down from the top.
        return new Dictionary<string, object?>
        {
            ["x"] = (int)MathF.Round(box.Min.X),
            ["y"] = (int)MathF.Round(height - box.Max.Y),
            ["w"] = (int)MathF.Round(box.Max.X - box.Min.X),
            ["h"] = (int)MathF.Round(box.Max.Y - box.Min.Y),
        };
    }
}

/// <summary>Every kind of value a snapshot holds, the extra fields of <see cref="ISnapshotFields"/> included.</summary>
[JsonSerializable(typeof(Dictionary<string, object?>))]
[JsonSerializable(typeof(List<Dictionary<string, object?>>))]
[JsonSerializable(typeof(string[]))]
[JsonSerializable(typeof(int[]))]
[JsonSerializable(typeof(string))]
[JsonSerializable(typeof(int))]
[JsonSerializable(typeof(bool))]
[JsonSerializable(typeof(double))]
[JsonSerializable(typeof(float))]
[JsonSerializable(typeof(long))]
internal sealed partial class SnapshotJson : JsonSerializerContext;
