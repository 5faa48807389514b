/*
 * Keeps a local copy of one JSON value in step with a server stream and reports a snapshot after
 * each change. Start runs RunAsync in the background; each round asks the database for a client
 * and token, reads events, and passes put and patch to Apply, which edits the copy through SetAt
 * and posts the report. A stream that ends or is out of reach is opened again after a wait, while
 * a refusal or a missing route ends the loop for good. Only the loop touches the copy, so it needs
 * no lock.
 */
using System.Text.Json.Nodes;
using Microsoft.Extensions.Logging;
using Sugarplum.Game.Services.Auth;
using Sugarplum.Game.Services.Client;

namespace Sugarplum.Game.Services.Cloud;

/// <summary>
/// Keeps a stream open on one place and reports its whole value after every change, on the game's thread. A lost
/// connection, a token that ran out or a stream the services ended is opened again (after a wait that grows up to
/// half a minute while the services are out of reach), so the reports go on for as long as someone listens.
/// </summary>
internal sealed class RecordListener
{
    private static readonly TimeSpan FirstWait = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(30);

    private readonly ServiceDatabase _database;
    private readonly string _path;
    private readonly Action<DataSnapshot> _report;
    private readonly CancellationTokenSource _stop = new();
    /// <summary>
    /// Survives a reconnection, until a put at "/" on the new stream replaces it whole.
    /// </summary>
    private JsonNode? _value;

    private RecordListener(ServiceDatabase database, string path, Action<DataSnapshot> report)
    {
        _database = database;
        _path = path;
        _report = report;
    }

    public static RecordListener Start(ServiceDatabase database, string path, Action<DataSnapshot> report)
    {
        var listener = new RecordListener(database, path, report);
        _ = Task.Run(listener.RunAsync);
        return listener;
    }

    public void Stop() => _stop.Cancel();

    private async Task RunAsync()
    {
        var wait = FirstWait;
        while (!_stop.IsCancellationRequested)
        {
            try
            {
                // Asked anew each round, so a stream reopened after its token ran out does not
                // reuse the old one.
                if (await _database.RouteAsync(_path).ConfigureAwait(false) is not var (client, token))
                    return;
                await foreach (var change in client.ListenAsync(_path, token, _stop.Token).ConfigureAwait(false))
                {
                    if (!_database.IsMachineChild(_path))
                        _database.Reachability.Reached();
                    // An event of any kind, keep-alive included, proves the connection works, so
                    // the next wait starts from one second again.
                    wait = FirstWait;
                    // Leaves only the stream, which is closed on the way out; the loop then waits
                    // and opens another.
                    if (change.Name is "auth_revoked" or "cancel")
                        break;
                    if (change.Name is "put" or "patch")
                        Apply(change);
                }
            }
            catch (OperationCanceledException) when (_stop.IsCancellationRequested)
            {
                return;
            }
            catch (Exception error) when (error is ServicesError { Unreachable: true } or AuthException { ErrorCode: AuthError.NetworkRequestFailed })
            {
                if (!_database.IsMachineChild(_path))
                    _database.Reachability.Lost();
            }
            catch (Exception error) when (error is ServicesError or AuthException)
            {
                // Unreachable errors were caught above, so this is a refusal, and it ends the
                // listening without another try.
                _database.Log.LogWarning("Listening to the cloud record at {Path} was refused: {Reason}", _path, error.Message);
                return;
            }
            try
            {
                await Task.Delay(wait, _database.Time, _stop.Token).ConfigureAwait(false);
            }
            catch (OperationCanceledException)
            {
                return;
            }
            // Successive failures wait 1, 2, 4, 8, 16 and then 30 seconds each time.
            wait = wait * 2 < LongestWait ? wait * 2 : LongestWait;
        }
    }

    private void Apply(StreamEvent change)
    {
        // "/a/b" gives the steps a and b; "/" gives none, which stands for the whole value.
        var at = change.Path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        var data = JsonNode.Parse(change.Data);
        if (change.Name == "put")
            _value = SetAt(_value, at, 0, data);
        else if (data is JsonObject members)
        {
            // A patch leaves members it does not name alone. A name may itself be a path: "b/c" in
            // a patch at "/a" sets a, b, c. The clone is needed because a JSON node can have only
            // one parent, and this one still belongs to the patch.
            foreach (var (name, member) in members)
                _value = SetAt(_value, [.. at, .. name.Split('/', StringSplitOptions.RemoveEmptyEntries)], 0, member?.DeepClone());
        }
        // Turned into text before posting, so the report does not read a tree that the loop may
        // already be changing.
        var json = _value?.ToJsonString();
        var snapshot = new DataSnapshot(json);
        _database.MainThread.Post(() =>
        {
            // Checked again on the game's thread, since Stop may come between the posting and the
            // run.
            if (!_stop.IsCancellationRequested)
                _report(snapshot);
        });
    }

    /// <summary>
    /// Puts the value at the path and returns the new node, or null when nothing is left. Setting
    /// a, b to null in {"a":{"b":1}} empties a, which is then dropped, and the root becomes null as
    /// well, so the snapshot reports that nothing exists. A plain value in the middle of the path
    /// gives way to an object.
    /// </summary>
    private static JsonNode? SetAt(JsonNode? node, string[] path, int depth, JsonNode? value)
    {
        if (depth == path.Length)
            return value;
        var branch = node as JsonObject ?? new JsonObject();
        branch.TryGetPropertyValue(path[depth], out var child);
        // Removal detaches the child from its parent, so the same node can be attached again
        // below, and a null result simply leaves the member out.
        branch.Remove(path[depth]);
        if (SetAt(child, path, depth + 1, value) is { } replaced)
            branch[path[depth]] = replaced;
        return branch.Count == 0 ? null : branch;
    }
}
