/*
 * Parses the command line into a LoadOptions and hands it to Run, which works in phases over one
 * shared ServicesClient. Accounts are created first, then the streams are opened, and only then do
 * the writers start against a timer. The streams outlive the writers, because a writer waits for
 * its own change to come back. Once both have ended, the players' timings are merged, sorted and
 * printed as percentiles.
 */
using System.CommandLine;
using System.Diagnostics;
using Sugarplum.Game.Services.Client;
using Sugarplum.Load;

// Simulated players against a running server: each signs up, listens to its record and writes it as fast as its
// writes come back. Prints writes a second, the write's answer time and the time from a write to its stream event.
var clients = new Option<int>("--clients") { Description = "How many players", DefaultValueFactory = _ => 100 };
var seconds = new Option<int>("--seconds") { Description = "How long they write", DefaultValueFactory = _ => 30 };
var server = new Option<string>("--server") { Description = "The server's address, such as http://127.0.0.1:8080", Required = true };
var key = new Option<string?>("--api-key") { Description = "The server's API key, when it asks for one" };
var command = new RootCommand("Puts a load of simulated players on a Sugarplum services server.") { clients, seconds, server, key };
command.SetAction((parsed, stop) => Run(new LoadOptions(parsed.GetValue(clients), parsed.GetValue(seconds), new Uri(parsed.GetValue(server)!), parsed.GetValue(key))));
return await command.Parse(args).InvokeAsync();

static async Task<int> Run(LoadOptions options)
{
    using var handler = new SocketsHttpHandler { MaxConnectionsPerServer = int.MaxValue, PooledConnectionLifetime = Timeout.InfiniteTimeSpan };
    using var http = new HttpClient(handler) { BaseAddress = options.Server, Timeout = Timeout.InfiniteTimeSpan };
    var client = new ServicesClient(http, options.ApiKey);
    // Eight hex digits go into the players' sign-up addresses, so a repeated run against the same
    // server asks for new accounts.
    var run = Guid.NewGuid().ToString("N")[..8];
    var players = Enumerable.Range(0, options.Clients).Select(number => new Player(client, number)).ToArray();

    var signedUp = 0;
    await Parallel.ForEachAsync(players, new ParallelOptions { MaxDegreeOfParallelism = 64 }, async (player, _) =>
    {
        await player.SignUpAsync(run);
        Progress($"signed up {Interlocked.Increment(ref signedUp)}/{options.Clients}");
    });
    using var stop = new CancellationTokenSource();
    var listening = new List<Task>();
    // Awaiting a chunk waits for its streams' first events, not their end: the inner tasks it
    // yields run on until stop. 250 players open as 100, 100 and 50.
    foreach (var chunk in players.Chunk(100))
        listening.AddRange(await Task.WhenAll(chunk.Select(player => player.ListenAsync(stop.Token))));
    Progress($"{options.Clients} listening");

    // The token is checked only between writes, so a last write and its event may run past this
    // time; rates therefore divide by the clock.
    using var writing = new CancellationTokenSource(TimeSpan.FromSeconds(options.Seconds));
    var clock = Stopwatch.StartNew();
    var writers = players.Select(player => Task.Run(() => player.WriteUntilAsync(writing.Token))).ToArray();
    while (!Task.WhenAll(writers).IsCompleted)
    {
        await Task.WhenAny(Task.WhenAll(writers), Task.Delay(1000));
        var done = players.Sum(player => player.WriteMilliseconds.Count);
        Progress($"{clock.Elapsed.TotalSeconds,5:F0} s: {done} writes, {done / clock.Elapsed.TotalSeconds:F0}/s");
    }
    var elapsed = clock.Elapsed.TotalSeconds;
    // Cancelling ends the listeners normally, and awaiting them means no event is still being
    // added to the lists read below.
    await stop.CancelAsync();
    await Task.WhenAll(listening);

    var writes = players.SelectMany(player => player.WriteMilliseconds).Order().ToArray();
    var events = players.SelectMany(player => player.EventMilliseconds).Order().ToArray();
    Console.Error.WriteLine();
    Console.WriteLine($"clients {options.Clients}, {elapsed:F1} s, server {options.Server}");
    var failure = players.Select(player => player.FirstFailure).FirstOrDefault(reason => reason is not null);
    Console.WriteLine($"writes {writes.Length}, {writes.Length / elapsed:F0} a second, failures {players.Sum(player => player.Failures)}{(failure is null ? "" : " (" + failure + ")")}");
    Console.WriteLine($"write answered: p50 {Percentile(writes, 0.50):F1} ms, p99 {Percentile(writes, 0.99):F1} ms");
    Console.WriteLine($"write to stream event: p50 {Percentile(events, 0.50):F1} ms, p99 {Percentile(events, 0.99):F1} ms");
    return 0;
}

// Expects ascending input. Ten values at 0.99 give index 9, the largest; none give NaN.
static double Percentile(double[] sorted, double fraction) =>
    sorted.Length == 0 ? double.NaN : sorted[Math.Min(sorted.Length - 1, (int)(fraction * sorted.Length))];

// The carriage return rewrites the same line, and the padding covers a longer previous text.
static void Progress(string line) => Console.Error.Write("\r" + line.PadRight(60));
