/*
 * Launches the built server with dotnet, collects what it prints and hands out clients for its
 * address. StartAsync returns only after the server has logged the address it listens on, so
 * callers can send requests straight away. Output arrives on background callbacks, which fill a
 * queue that WaitForOutputAsync searches. Disposing kills the process, so there is no graceful
 * shutdown here.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Sugarplum.Services.Tests.Support;

/// <summary>
/// The real server, started as its own process on a loopback port it chooses, with everything it logs kept.
/// <see cref="Kill"/> ends it at once (SIGKILL), as a crash or a power cut would.
/// </summary>
public sealed partial class ServerProcess : IAsyncDisposable
{
    private static readonly TimeSpan StartPatience = TimeSpan.FromSeconds(60);

    private readonly Process _process;
    private readonly ConcurrentQueue<string> _output = new();
    /// <summary>
    /// Released once per standard output line to wake WaitForOutputAsync early.
    /// </summary>
    private readonly SemaphoreSlim _lineArrived = new(0);

    private ServerProcess(Process process, Uri address)
    {
        _process = process;
        Address = address;
    }

    public Uri Address { get; private set; }

    public IReadOnlyCollection<string> Output => _output;

    /// <summary>Starts a server on SQLite in <paramref name="dataDirectory"/>, or on PostgreSQL when <paramref name="postgres"/> is a connection string.</summary>
    public static async Task<ServerProcess> StartAsync(string dataDirectory, string? postgres = null, params string[] more)
    {
        var server = Path.Combine(AppContext.BaseDirectory, "Sugarplum.Server.dll");
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Port 0 lets the system pick a free port, so servers can run side by side. Cheap hashing
        // and high sign-in limits keep tests fast, and Trace logging gives the log searches
        // everything to look through.
        foreach (var argument in new[] { server, "--urls", "http://127.0.0.1:0", "--data-dir", dataDirectory, "--Auth:PasswordIterations=1000",
                     "--Auth:SignInsPerAddressPerMinute=100000", "--Auth:SignInsPerAccountPerMinute=100000", "--Logging:LogLevel:Default=Trace",
                     "--Logging:Console:FormatterName=simple" })
            start.ArgumentList.Add(argument);
        if (postgres is not null)
        {
            start.ArgumentList.Add("--Storage:Provider=Postgres");
            start.ArgumentList.Add("--ConnectionStrings:Postgres=" + postgres);
        }
        foreach (var argument in more)
            start.ArgumentList.Add(argument);
        var process = Process.Start(start)!;
        var listening = new TaskCompletionSource<Uri>(TaskCreationOptions.RunContinuationsAsynchronously);
        // Created before the address is known because the callbacks need its queue; the address is
        // replaced once the server listens.
        var owner = new ServerProcess(process, new Uri("http://127.0.0.1/"));
        void Keep(string? line)
        {
            // Null marks the end of standard output. Before the server listens this fails the
            // start at once with the output so far; afterwards the Try call changes nothing.
            if (line is null)
            {
                listening.TrySetException(new InvalidOperationException("The server stopped before it listened:\n" + string.Join('\n', owner._output)));
                return;
            }
            // Queued before the release, so a waiter that wakes up finds the line already there.
            owner._output.Enqueue(line);
            owner._lineArrived.Release();
            if (ListeningLine().Match(line) is { Success: true } match)
                listening.TrySetResult(new Uri(match.Groups[1].Value + "/"));
        }
        process.OutputDataReceived += (_, line) => Keep(line.Data);
        // Error lines are kept but wake nobody; a waiter sees them on its next pass, within about
        // a second.
        process.ErrorDataReceived += (_, line) => { if (line.Data is not null) owner._output.Enqueue(line.Data); };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        try
        {
            owner.Address = await listening.Task.WaitAsync(StartPatience);
        }
        catch
        {
            // A failed start returns no object to the caller, so the process has to be ended here
            // or it would be left running.
            await owner.DisposeAsync();
            throw;
        }
        return owner;
    }

    /// <summary>Waits until the server has logged a line that <paramref name="matches"/>; fails after a generous minute.</summary>
    public async Task WaitForOutputAsync(Func<string, bool> matches)
    {
        var deadline = Stopwatch.StartNew();
        // Searches from the first line each time, so a line logged before the call counts too.
        while (!_output.Any(matches))
        {
            if (deadline.Elapsed > StartPatience || _process.HasExited)
                throw new TimeoutException("The server never logged the line waited for");
            // The result is ignored: a new line or a second's silence both lead to another search
            // and another look at the deadline.
            await _lineArrived.WaitAsync(TimeSpan.FromSeconds(1));
        }
    }

    public RestClient Client() => new(new HttpClient { BaseAddress = Address, Timeout = TimeSpan.FromSeconds(60) });

    /// <summary>Ends the server at once, with no chance to finish anything.</summary>
    public void Kill()
    {
        if (!_process.HasExited)
            _process.Kill();
        // Without a timeout this also waits for the redirected output to be read to its end, so
        // Output is complete afterwards.
        _process.WaitForExit();
    }

    public async ValueTask DisposeAsync()
    {
        Kill();
        await Task.CompletedTask;
        _process.Dispose();
    }

    /// <summary>
    /// Captures the address with the port the system chose, without a trailing slash.
    /// </summary>
    [GeneratedRegex(@"Now listening on: (http://127\.0\.0\.1:\d+)")]
    private static partial Regex ListeningLine();
}
