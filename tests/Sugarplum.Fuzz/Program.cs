using SharpFuzz;
using Sugarplum.Fuzz;

// One reader per process, named by the first argument. Under the libFuzzer bridge the inputs come from libFuzzer;
// run by hand with a file as the second argument, the reader gets that file once (to replay a crash).
if (args.Length == 0 || !FuzzTargets.ByName.TryGetValue(args[0], out var target))
{
    Console.Error.WriteLine("Name a reader: " + string.Join(", ", FuzzTargets.ByName.Keys));
    return 2;
}
if (args.Length > 1)
{
    target(File.ReadAllBytes(args[1]));
    return 0;
}

// The bridge sends one empty input before libFuzzer's clock starts; it warms the reader up on the seed corpus, so
// no input is timed with the compiler's first pass over the reader.
var warmedUp = false;
var seeds = Environment.GetEnvironmentVariable("SUGARPLUM_FUZZ_SEEDS");
Fuzzer.LibFuzzer.Run(input =>
{
    if (!warmedUp)
    {
        warmedUp = true;
        FuzzTargets.WarmUp(target, seeds);
    }
    target(input);
});
return 0;
