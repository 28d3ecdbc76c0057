using System.Numerics;
using Mindvault.Framework;
using Mindvault.Platform;
using Mindvault.Shell;
using Common = Mindvault.Framework.GameCommon;

namespace Mindvault.Tests.Framework;

[Collection("GlobalState")]
public sealed class GameEndDialogLayoutTests
{
    public static TheoryData<int, int, bool> Windows => new()
    {
        { 1024, 768, true }, { 1024, 768, false },
        { 1280, 800, true }, { 1280, 800, false },
        { 1280, 720, true }, { 1280, 720, false },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_result_dialog_fits_the_window_and_covers_it(int width, int height, bool withResult)
    {
        var runner = new HeadlessRunner(width: width, height: height);
        var world = runner.World;
        new GameObject(world, "Localization").AddComponent<LocalizationManager>().UseLanguage(LocalizationManager.English);
        var cameraObj = new GameObject(world, "Main Camera") { Tag = "MainCamera" };
        var camera = cameraObj.AddComponent<Camera>();
        camera.FieldOfView = ScenesController.FieldOfViewFor(GAMENAME.MEMORY, camera.Aspect(width, height));
        cameraObj.Transform.LocalPosition = Common.menuPosition3D;
        cameraObj.Transform.LocalEulerAngles = Common.menuRotation3D;
        var holder = new GameObject(world, "Templates");
        holder.SetActive(false);
        var template = DialogWinBuilder.Build(holder.Transform, withResult);
        var dialog = GameObject.Instantiate(template, cameraObj.Transform);
        dialog.SetActive(true);
        runner.Frame();

        var parts = new List<(string Name, Vector2 Min, Vector2 Max)>();
        foreach (var button in dialog.GetComponentsInChildren<BoxCollider>(includeInactive: true))
            // A button the dialog hides takes no room: the others close up.
            if (button.GameObject.CompareTag(GlobalVariables.tagButton) && button.GameObject.ActiveSelf)
                parts.Add(OnScreen(camera, button.Transform, button.Size.X, button.Size.Y));
        foreach (var text in dialog.GetComponentsInChildren<TextMesh>(includeInactive: true))
            parts.Add(OnScreen(camera, text.Transform, text.BoxSize.X, text.BoxSize.Y));
        var panel = dialog.Transform.FindDeep(DialogWinBuilder.panelName)!.GameObject.GetComponent<SpriteRenderer>()!;
        parts.Add(OnScreen(camera, panel.Transform, panel.Size.X, panel.Size.Y));

        foreach (var (name, min, max) in parts)
        {
            Assert.True(min.X >= 0 && min.Y >= 0 && max.X <= width && max.Y <= height, $"{name} leaves the window: {min} … {max}");
        }
        var own = parts.Where(p => p.Name is not (DialogWinBuilder.panelName or Common.headlineName)).ToArray();
        for (int i = 0; i < own.Length; i++)
            for (int j = i + 1; j < own.Length; j++)
                Assert.False(Overlap(own[i], own[j]), $"{own[i].Name} overlaps {own[j].Name}");

        foreach (var corner in new[] { new Vector2(1, 1), new Vector2(width - 1, 1), new Vector2(1, height - 1), new Vector2(width - 1, height - 1) })
        {
            Assert.True(Physics.Raycast(world, camera.ScreenPointToRay(corner), out var hit));
            Assert.Equal(DialogWinBuilder.backdropName, hit.GameObject.Name);
        }
    }

    private static (string, Vector2, Vector2) OnScreen(Camera camera, Transform part, float width, float height)
    {
        var corners = new[] { new Vector2(-1, -1), new Vector2(1, -1), new Vector2(-1, 1), new Vector2(1, 1) }
            .Select(c => camera.WorldToScreenPoint(part.TransformPoint(new Vector3(c.X * width / 2, c.Y * height / 2, 0f))))
            .Select(p => new Vector2(p.X, p.Y))
            .ToArray();
        return (part.GameObject.Name, corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    private static bool Overlap((string Name, Vector2 Min, Vector2 Max) a, (string Name, Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
}
