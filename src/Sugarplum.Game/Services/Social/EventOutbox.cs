using System.Text.Json;
using Microsoft.Extensions.Logging;
using Sugarplum.Engine.Preferences;

namespace Sugarplum.Game.Services.Social;

/// <summary>
/// The records not yet sent to the service, kept with the progress on disk so that none is lost while the service
/// cannot be reached or the game is closed. It holds at most <see cref="Capacity"/>: past that the oldest go.
/// </summary>
public sealed class EventOutbox
{
    public const string Key = "service_outbox";
    public const int DefaultCapacity = 500;

    private readonly IPreferences _preferences;
    private readonly ILogger _log;
    private readonly List<ServiceRecord> _records;
    private bool _toldOfDropping;

    public EventOutbox(IPreferences preferences, ILogger log, int capacity = DefaultCapacity)
    {
        _preferences = preferences;
        _log = log;
        Capacity = capacity;
        _records = Read(preferences, log);
    }

    public int Capacity { get; }

    public int Count => _records.Count;

    public void Add(ServiceRecord record)
    {
        _records.Add(record);
        var over = _records.Count - Capacity;
        if (over > 0)
        {
            _records.RemoveRange(0, over);
            if (!_toldOfDropping)
                _log.LogWarning("The service has not been reached for a while: the oldest of {Capacity} waiting records are dropped", Capacity);
            _toldOfDropping = true;
        }
        Save();
    }

    /// <summary>The oldest records, at most <paramref name="count"/>, in the order they happened.</summary>
    public IReadOnlyList<ServiceRecord> Peek(int count) => [.. _records.Take(count)];

    /// <summary>Forgets records the service has kept: the oldest ones, unless newer ones pushed them out meanwhile.</summary>
    public void RemoveSent(IReadOnlyList<ServiceRecord> sent)
    {
        var matching = 0;
        while (matching < sent.Count && matching < _records.Count && ReferenceEquals(_records[matching], sent[matching]))
            matching++;
        _records.RemoveRange(0, matching);
        Save();
    }

    private void Save() => _preferences.SetString(Key, JsonSerializer.Serialize(_records));

    /// <summary>Records that cannot be read are dropped, said so, rather than kept to fail again.</summary>
    private static List<ServiceRecord> Read(IPreferences preferences, ILogger log)
    {
        var text = preferences.GetString(Key);
        if (text.Length == 0)
            return [];
        try
        {
            return JsonSerializer.Deserialize<List<ServiceRecord>>(text) ?? [];
        }
        catch (JsonException failure)
        {
            log.LogWarning("The records waiting for the service cannot be read and are dropped: {Reason}", failure.Message);
            return [];
        }
    }
}
