using BenchmarkDotNet.Running;
using Mindvault.Bench;

// One benchmark group per first argument; the rest goes to the benchmark runner.
var rest = args.Skip(1).ToArray();
switch (args.FirstOrDefault())
{
    case "frame":
        BenchmarkRunner.Run<FrameBench>(args: rest);
        break;
    default:
        Console.Error.WriteLine("usage: Mindvault.Bench <frame> [benchmark options]");
        return 2;
}
return 0;
