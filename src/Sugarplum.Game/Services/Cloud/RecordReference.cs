using Sugarplum.Game.Services.Client;

namespace Sugarplum.Game.Services.Cloud;

/// <summary>
/// A place in the cloud database: read it once, replace or remove its value, and hear its value whenever it
/// changes (attach a handler to <see cref="ValueChanged"/>; the first handler starts listening, removing the last
/// one stops it).
/// </summary>
public sealed class RecordReference
{
    private readonly ServiceDatabase _database;
    private readonly object _handlers = new();
    private EventHandler<ValueChangedEventArgs>? _valueChanged;
    private RecordListener? _listener;

    internal RecordReference(ServiceDatabase database, string path)
    {
        _database = database;
        Path = path;
    }

    public string Path { get; }

    public event EventHandler<ValueChangedEventArgs>? ValueChanged
    {
        add
        {
            lock (_handlers)
            {
                _valueChanged += value;
                _listener ??= RecordListener.Start(_database, Path, snapshot => _valueChanged?.Invoke(this, new ValueChangedEventArgs(snapshot)));
            }
        }
        remove
        {
            lock (_handlers)
            {
                _valueChanged -= value;
                if (_valueChanged is null && _listener is not null)
                {
                    _listener.Stop();
                    _listener = null;
                }
            }
        }
    }

    /// <summary>Reads the value once; the task faults when the services cannot be reached or refuse.</summary>
    public async Task<DataSnapshot> GetValueAsync()
    {
        if (await _database.RouteAsync(Path).ConfigureAwait(false) is not var (client, token))
            return new DataSnapshot(null);
        var json = await client.GetAsync(Path, token).ConfigureAwait(false);
        return new DataSnapshot(json == "null" ? null : json);
    }

    /// <summary>Replaces the value with <paramref name="json"/>; the write waits in the queue while the services are out of reach.</summary>
    public Task SetRawJsonValueAsync(string json) => Queue((client, token) => client.PutAsync(Path, json, token));

    public Task RemoveValueAsync() => Queue((client, token) => client.DeleteAsync(Path, token));

    private Task Queue(Func<ServicesClient, string?, Task> write) =>
        _database.Writes.Enqueue(async () =>
        {
            if (await _database.RouteAsync(Path).ConfigureAwait(false) is not var (client, token))
                return false;
            await write(client, token).ConfigureAwait(false);
            return !_database.IsMachineChild(Path);
        }, remote: !_database.IsMachineChild(Path));
}
