using BenchmarkDotNet.Attributes;
using Microsoft.Extensions.Logging.Abstractions;
using Sugarplum.Desktop.Persistence;

namespace Sugarplum.Benchmarks;

/// <summary>A preference write on the game's thread, to a real store whose writer syncs to the disk meanwhile.</summary>
[MemoryDiagnoser]
public class PreferenceWriteBenchmarks
{
    private DirectoryInfo _folder = null!;
    private SqlitePreferences _store = null!;
    private int _value;

    [GlobalSetup]
    public void Open()
    {
        _folder = Directory.CreateTempSubdirectory("sugarplum-bench-");
        _store = SqlitePreferences.Open(_folder.FullName, TimeProvider.System, NullLogger.Instance);
    }

    [GlobalCleanup]
    public void Close()
    {
        _store.Dispose();
        _folder.Delete(recursive: true);
    }

    [Benchmark]
    public void SetInt() => _store.SetInt("num_coins", _value++);
}
