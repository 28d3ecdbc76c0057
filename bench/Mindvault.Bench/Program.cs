/*
 * Runs the one benchmark named by the first argument and returns 0, or prints the usage to
 * standard error and returns 2.
 */
using BenchmarkDotNet.Running;
using Mindvault.Bench;

// One benchmark group per first argument; the rest goes to the benchmark runner.
var rest = args.Skip(1).ToArray();
// With no arguments FirstOrDefault gives null, which falls to the default case.
switch (args.FirstOrDefault())
{
    case "frame":
        BenchmarkRunner.Run<FrameBench>(args: rest);
        break;
    case "raycast":
        RaycastBench.Run();
        break;
    case "turnon": TurnOnSolveBench.Run(); break;
    case "memoryfill": MemoryFillBench.Run(); break;
    case "circuit": CircuitFillBench.Run(); break;
    case "mazefill": MazeFillBench.Run(); break;
    case "mix": MixBench.Run(); break;
    default:
        Console.Error.WriteLine("usage: Mindvault.Bench <frame|raycast|turnon|memoryfill|circuit|mazefill|mix> [benchmark options]");
        return 2;
}
return 0;
