/*
 * Times Physics.Raycast against a grid of slightly turned boxes. Rays from one fixed origin are
 * prepared beforehand, so the timed loop holds only the casts and the hit count, and the mean time
 * per cast is printed.
 */
using System.Diagnostics;
using System.Numerics;
using Mindvault.Platform;

/// <summary>Ray casts through a board of 300 box colliders, the way a tap picks a tile.</summary>
public static class RaycastBench
{
    public static void Run()
    {
        var runner = new HeadlessRunner();
        var world = runner.World;
        for (int i = 0; i < 300; i++)
        {
            var tile = new GameObject(world, $"Tile{i}");
            // Twenty columns by fifteen rows, 22 apart and centred on zero: x runs from -209 to
            // 209, y from -154 to 154.
            tile.Transform.Position = new Vector3(i % 20 * 22f - 209f, i / 20 * 22f - 154f, 0f);
            tile.Transform.Rotation = Angles.Euler(0f, 0f, i % 7 * 3f);
            tile.AddComponent<BoxCollider>().Size = new Vector3(20f, 20f, 4f);
        }
        var origin = new Vector3(0f, -99.3f, -222f);
        var targets = Enumerable.Range(0, 1024)
            .Select(i => new Vector3(i % 32 * 14f - 220f, i / 32 * 10f - 160f, 0f))
            .Select(t => new Ray(origin, Vector3.Normalize(t - origin)))
            .ToArray();

        int hits = 0;
        // Warm-up casts, untimed; the count is reset afterwards. The mask 1023 wraps the index
        // round the 1024 rays, so 1024 becomes 0.
        for (int i = 0; i < 10_000; i++) if (Physics.Raycast(world, targets[i & 1023], out _)) hits++;

        const int casts = 100_000;
        hits = 0;
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < casts; i++) if (Physics.Raycast(world, targets[i & 1023], out _)) hits++;
        watch.Stop();
        double micros = watch.Elapsed.TotalMilliseconds * 1000.0 / casts;
        Console.WriteLine($"raycast, 300 box colliders: {micros:0.00} µs per cast ({hits} of {casts} hit; target < 20 µs)");
    }
}
