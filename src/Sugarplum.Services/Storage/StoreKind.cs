namespace Sugarplum.Services.Storage;

/// <summary>Which database keeps the services' data.</summary>
public enum StoreKind
{
    /// <summary>One SQLite file: the game's own store, and a single server process.</summary>
    Sqlite,

    /// <summary>A PostgreSQL database, which several server processes can share.</summary>
    Postgres,
}
