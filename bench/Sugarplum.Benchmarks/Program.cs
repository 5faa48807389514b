using BenchmarkDotNet.Running;

BenchmarkSwitcher.FromAssembly(typeof(Sugarplum.Benchmarks.LevelSetupBenchmarks).Assembly).Run(args);
