namespace Sugarplum.Services.Storage;

/// <summary>Which store to open: a SQLite file, or a PostgreSQL database by connection string.</summary>
public sealed record StoreSettings(StoreKind Kind, string? SqlitePath = null, string? PostgresConnection = null)
{
    public static StoreSettings Sqlite(string path) => new(StoreKind.Sqlite, SqlitePath: path);

    public static StoreSettings Postgres(string connection) => new(StoreKind.Postgres, PostgresConnection: connection);
}
