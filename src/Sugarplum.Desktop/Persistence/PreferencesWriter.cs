using Microsoft.Extensions.Logging;

namespace Sugarplum.Desktop.Persistence;

/// <summary>
/// Writes the store's changes on a thread of its own, so the game never waits for the disk. Changes are written in
/// the order they were made, in batches of one transaction each, and count as saved once their batch is synced to
/// the disk. Closing writes whatever is still waiting.
/// </summary>
internal sealed class PreferencesWriter : IDisposable
{
    private const int ExpectedBatch = 64;

    private readonly PreferencesTable _table;
    private readonly string _path;
    private readonly ILogger _logger;
    private readonly Action<long> _saved;
    private readonly Thread _thread;
    private readonly object _gate = new();

    // Swapped under the gate: the game adds to one while the writer writes the other.
    private List<PreferenceChange> _waiting = new(ExpectedBatch);
    private List<PreferenceChange> _writing = new(ExpectedBatch);
    private long _made;
    private long _savedCount;
    private bool _closing;
    private volatile string? _failureNotice;

    /// <summary>Starts the writer; <paramref name="saved"/> is told, on its thread, how many changes are on disk after each batch.</summary>
    public PreferencesWriter(PreferencesTable table, string path, ILogger logger, Action<long> saved)
    {
        (_table, _path, _logger, _saved) = (table, path, logger, saved);
        // A background thread: a game that ends without closing the store is not kept alive by a slow disk.
        _thread = new Thread(WriteUntilClosed) { IsBackground = true, Name = "Preferences writer" };
        _thread.Start();
    }

    /// <summary>Set, for the player, once a write failed; nothing is written after it.</summary>
    public string? FailureNotice => _failureNotice;

    public void Write(PreferenceChange change)
    {
        lock (_gate)
        {
            if (_failureNotice is not null || _closing)
                return;
            _waiting.Add(change);
            _made++;
            Monitor.Pulse(_gate);
        }
    }

    /// <summary>Waits until every change made so far is on disk, or writing has failed.</summary>
    public void Flush()
    {
        lock (_gate)
        {
            var target = _made;
            while (Interlocked.Read(ref _savedCount) < target && _failureNotice is null)
                Monitor.Wait(_gate);
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _closing = true;
            Monitor.PulseAll(_gate);
        }
        _thread.Join();
        _table.Dispose();
    }

    private void WriteUntilClosed()
    {
        while (TakeBatch())
        {
            try
            {
                _table.Apply(_writing);
            }
            catch (Exception failure)
            {
                Fail(failure);
                return;
            }
            var saved = Interlocked.Add(ref _savedCount, _writing.Count);
            _writing.Clear();
            _saved(saved);
            lock (_gate)
                Monitor.PulseAll(_gate);
        }
    }

    /// <returns>False once the store is closing and nothing is left to write.</returns>
    private bool TakeBatch()
    {
        lock (_gate)
        {
            while (_waiting.Count == 0 && !_closing)
                Monitor.Wait(_gate);
            if (_waiting.Count == 0)
                return false;
            (_waiting, _writing) = (_writing, _waiting);
            return true;
        }
    }

    private void Fail(Exception failure)
    {
        _logger.StoreNotWritable(_path, failure);
        lock (_gate)
        {
            _failureNotice = "Your progress can no longer be saved: the save file could not be written. This game's progress will not be kept.";
            _waiting.Clear();
            Monitor.PulseAll(_gate);
        }
    }
}
