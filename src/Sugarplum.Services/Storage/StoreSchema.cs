namespace Sugarplum.Services.Storage;

/// <summary>
/// The tables one part of the services keeps, as statements that create them when they are missing: one text for
/// SQLite and one for PostgreSQL, since their column types differ. Every part brings its own schema, so a new part
/// adds tables without touching the others.
/// </summary>
/// <param name="Name">Names the part in logs.</param>
/// <param name="Sqlite">Statements for SQLite, each idempotent ("CREATE TABLE IF NOT EXISTS ...").</param>
/// <param name="Postgres">The same tables for PostgreSQL.</param>
public sealed record StoreSchema(string Name, string Sqlite, string Postgres);
