/*
 * Dispatches on the first argument: a matching word returns that command's exit code, and anything
 * else goes to BenchmarkDotNet with all arguments intact.
 */
using BenchmarkDotNet.Running;
using Sugarplum.Benchmarks;

if (args is ["soak", ..])
    return SoakCommand.Run(args[1..]);

if (args is ["preference-writes", ..])
    return PreferenceWriteMeasurement.Run(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 2000);

if (args is ["levels", ..])
    return LevelTableCommand.Run(args[1..]);

BenchmarkSwitcher.FromAssembly(typeof(LevelSetupBenchmarks).Assembly).Run(args);
return 0;
