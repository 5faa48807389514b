using BenchmarkDotNet.Running;
using Sugarplum.Benchmarks;

if (args is ["soak", ..])
    return SoakCommand.Run(args[1..]);

BenchmarkSwitcher.FromAssembly(typeof(LevelSetupBenchmarks).Assembly).Run(args);
return 0;
