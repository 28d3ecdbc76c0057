/*
 * Measures the cost of a single HeadlessRunner frame with BenchmarkDotNet. Setup builds the
 * objects and starts the tweens once, then Frame advances that same world on each call, so the
 * state carries over from one measured frame to the next.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Mindvault.Platform;

namespace Mindvault.Bench;

/// <summary>One whole frame of a headless world holding a board-sized scene with tweens running.</summary>
[MemoryDiagnoser]
public class FrameBench
{
    private HeadlessRunner runner = null!;

    [GlobalSetup]
    public void Setup()
    {
        runner = new HeadlessRunner();
        var objects = new List<GameObject>();
        for (int i = 0; i < 400; i++)
        {
            // Groups of four: tile 4 is a root, and tiles 5, 6 and 7 are its children, since 5 - 5
            // % 4 = 4. That gives 100 roots with three children each.
            var parent = i % 4 == 0 || objects.Count == 0 ? null : objects[i - i % 4].Transform;
            var obj = new GameObject(runner.World, $"Tile{i}", parent);
            obj.Transform.LocalPosition = new Vector3(i % 20, 0, i / 20);
            objects.Add(obj);
        }
        // Endless yoyo loops keep all 150 running however long the benchmark lasts.
        for (int i = 0; i < 150; i++)
        {
            // Even indices from 0 to 298, so half of the tweens move roots, whose children must
            // follow.
            var t = objects[i * 2].Transform;
            Tween tween = (i % 3) switch
            {
                0 => t.TweenLocalPosition(t.LocalPosition + Vector3.UnitY * 5, 0.7f).SetEase(Ease.InOutSine),
                1 => t.TweenLocalRotation(Angles.Euler(180, 0, 0), 0.6f).SetEase(Ease.OutBack),
                _ => t.TweenScale(1.3f, 0.5f).SetEase(Ease.OutElastic),
            };
            tween.SetLoops(-1, LoopType.Yoyo);
        }
        runner.Frames(10);
    }

    [Benchmark(Description = "frame of 400 objects with 150 running tweens")]
    public void Frame() => runner.Frame();
}
