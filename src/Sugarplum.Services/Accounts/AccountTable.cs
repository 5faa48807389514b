/*
 * Maps accounts, refresh tokens and service keys to rows, with each operation handed to the store
 * as a read or a write callback. Account rows pass through one pair of converters, Parameters on
 * the way in and Read on the way out, which must agree with each other and with the column list.
 * Most times are kept in milliseconds, but ValidSince in whole seconds to match the issue time in
 * ID tokens. The schema has to be in place before any other call.
 */
using System.Data.Common;
using System.Security.Cryptography;
using System.Text;
using Sugarplum.Services.Storage;

namespace Sugarplum.Services.Accounts;

/// <summary>The accounts, their refresh tokens (kept only as hashes) and the token signing key, in the store.</summary>
internal sealed class AccountTable(ServiceStore store)
{
    /// <summary>
    /// Both scripts create the same tables and differ only in the integer type of the time columns,
    /// so a change to one belongs in the other. A new account column also needs a place in Columns,
    /// Parameters, Read and the UPDATE statement.
    /// </summary>
    public static readonly StoreSchema Schema = new("accounts",
        """
        CREATE TABLE IF NOT EXISTS accounts (uid TEXT PRIMARY KEY, email TEXT NOT NULL UNIQUE, display_name TEXT, password_hash TEXT NOT NULL,
            created_ms INTEGER NOT NULL, password_updated_ms INTEGER NOT NULL, last_login_ms INTEGER NOT NULL, valid_since_s INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS refresh_tokens (token_hash TEXT PRIMARY KEY, uid TEXT NOT NULL, created_ms INTEGER NOT NULL, revoked INTEGER NOT NULL);
        CREATE INDEX IF NOT EXISTS refresh_tokens_by_uid ON refresh_tokens (uid);
        CREATE TABLE IF NOT EXISTS service_keys (name TEXT PRIMARY KEY, value TEXT NOT NULL);
        """,
        """
        CREATE TABLE IF NOT EXISTS accounts (uid TEXT PRIMARY KEY, email TEXT NOT NULL UNIQUE, display_name TEXT, password_hash TEXT NOT NULL,
            created_ms BIGINT NOT NULL, password_updated_ms BIGINT NOT NULL, last_login_ms BIGINT NOT NULL, valid_since_s BIGINT NOT NULL);
        CREATE TABLE IF NOT EXISTS refresh_tokens (token_hash TEXT PRIMARY KEY, uid TEXT NOT NULL, created_ms BIGINT NOT NULL, revoked INTEGER NOT NULL);
        CREATE INDEX IF NOT EXISTS refresh_tokens_by_uid ON refresh_tokens (uid);
        CREATE TABLE IF NOT EXISTS service_keys (name TEXT PRIMARY KEY, value TEXT NOT NULL);
        """);

    /// <summary>
    /// The order matters, because Read fetches the values by position.
    /// </summary>
    private const string Columns = "uid, email, display_name, password_hash, created_ms, password_updated_ms, last_login_ms, valid_since_s";

    /// <summary>Adds the account; false when its e-mail address is taken.</summary>
    public Task<bool> TryAddAsync(Account account) => store.WriteAsync(async transaction =>
    {
        await using var insert = transaction.Command(
            $"INSERT INTO accounts ({Columns}) VALUES (@uid, @email, @name, @hash, @created, @updated, @login, @since) ON CONFLICT DO NOTHING;",
            Parameters(account));
        // A conflict inserts nothing and raises no error, so the row count tells the outcome: 1
        // for added, 0 for taken.
        return await insert.ExecuteNonQueryAsync() == 1;
    });

    /// <summary>
    /// Overwrites every column from the record, so callers pass a complete account, normally a
    /// changed copy of one just read. An unknown uid changes no row and is not reported.
    /// </summary>
    public Task UpdateAsync(Account account) => store.WriteAsync(async transaction =>
    {
        await using var update = transaction.Command(
            "UPDATE accounts SET email = @email, display_name = @name, password_hash = @hash, created_ms = @created, password_updated_ms = @updated, " +
            "last_login_ms = @login, valid_since_s = @since WHERE uid = @uid;",
            Parameters(account));
        return await update.ExecuteNonQueryAsync();
    });

    /// <summary>
    /// Expects the address already trimmed and lower-cased, as AccountService stores it.
    /// </summary>
    public Task<Account?> FindByEmailAsync(string email) => FindAsync("email", email);

    public Task<Account?> FindByUidAsync(string uid) => FindAsync("uid", uid);

    public Task AddRefreshTokenAsync(string token, string uid, DateTimeOffset now) => store.WriteAsync(async transaction =>
    {
        await using var insert = transaction.Command("INSERT INTO refresh_tokens (token_hash, uid, created_ms, revoked) VALUES (@hash, @uid, @created, 0);",
            ("@hash", HashToken(token)), ("@uid", uid), ("@created", now.ToUnixTimeMilliseconds()));
        return await insert.ExecuteNonQueryAsync();
    });

    /// <summary>The account a refresh token belongs to; null when it is unknown or revoked.</summary>
    public Task<string?> FindRefreshTokenOwnerAsync(string token) => store.ReadAsync(async connection =>
    {
        // Only the hash is stored, so the presented token is hashed the same way and matched by
        // equality. The revoked test in the query makes a revoked token look just like an unknown
        // one.
        await using var find = StoreCommands.Create(connection, null, "SELECT uid FROM refresh_tokens WHERE token_hash = @hash AND revoked = 0;", ("@hash", HashToken(token)));
        return await find.ExecuteScalarAsync() as string;
    });

    /// <summary>Revokes every refresh token of the account and refuses ID tokens issued before now.</summary>
    public Task RevokeAsync(string uid, DateTimeOffset now) => store.WriteAsync(async transaction =>
    {
        // Both changes go in one write, covering the two kinds of token: refresh tokens are marked
        // one by one, while ID tokens are not stored and can only be refused by their issue time.
        await using var revoke = transaction.Command(
            "UPDATE refresh_tokens SET revoked = 1 WHERE uid = @uid; UPDATE accounts SET valid_since_s = @since WHERE uid = @uid;",
            ("@uid", uid), ("@since", now.ToUnixTimeSeconds()));
        return await revoke.ExecuteNonQueryAsync();
    });

    /// <summary>The key named <paramref name="name"/>, made by <paramref name="make"/> and kept the first time it is asked for.</summary>
    public Task<string> KeyAsync(string name, Func<string> make) => store.WriteAsync(async transaction =>
    {
        // The maker runs on every call, but its value is dropped when the name already has one.
        // The inner block disposes of this command before the next one is used.
        await using (var insert = transaction.Command("INSERT INTO service_keys (name, value) VALUES (@name, @value) ON CONFLICT (name) DO NOTHING;",
            ("@name", name), ("@value", make())))
            await insert.ExecuteNonQueryAsync();
        // Reading back, rather than returning the value just made, gives every caller the stored
        // key even if another one inserted it first.
        await using var select = transaction.Command("SELECT value FROM service_keys WHERE name = @name;", ("@name", name));
        // Cannot be null here: the row was either inserted above or already there, and its value
        // column is NOT NULL.
        return (string)(await select.ExecuteScalarAsync())!;
    });

    /// <summary>
    /// Any column name but "uid" searches by e-mail, so a third kind of look-up needs its own
    /// branch.
    /// </summary>
    private Task<Account?> FindAsync(string column, string value) => store.ReadAsync(async connection =>
    {
        // The column is one of two fixed names chosen above, never outside text.
        var sql = column == "uid" ? $"SELECT {Columns} FROM accounts WHERE uid = @value;" : $"SELECT {Columns} FROM accounts WHERE email = @value;";
        await using var find = StoreCommands.Create(connection, null, sql, ("@value", value));
        await using var reader = await find.ExecuteReaderAsync();
        // One read is enough, since uid is the primary key and email is unique; no row gives null.
        return await reader.ReadAsync() ? Read(reader) : null;
    });

    /// <summary>
    /// The positions follow Columns. Only display_name may be null in the schema, so it alone is
    /// tested. The last value is in seconds, unlike the three times before it.
    /// </summary>
    private static Account Read(DbDataReader reader) => new(
        reader.GetString(0),
        reader.GetString(1),
        reader.IsDBNull(2) ? null : reader.GetString(2),
        reader.GetString(3),
        DateTimeOffset.FromUnixTimeMilliseconds(reader.GetInt64(4)),
        DateTimeOffset.FromUnixTimeMilliseconds(reader.GetInt64(5)),
        DateTimeOffset.FromUnixTimeMilliseconds(reader.GetInt64(6)),
        DateTimeOffset.FromUnixTimeSeconds(reader.GetInt64(7)));

    /// <summary>
    /// Shared by insert and update, whose parameter names must match these. Fractions are lost on
    /// saving: a ValidSince of 12:00:00.750 reads back as 12:00:00, so a token issued in that same
    /// second is still accepted.
    /// </summary>
    private static (string, object?)[] Parameters(Account account) =>
    [
        ("@uid", account.Uid), ("@email", account.Email), ("@name", account.DisplayName), ("@hash", account.PasswordHash),
        ("@created", account.CreatedAt.ToUnixTimeMilliseconds()), ("@updated", account.PasswordUpdatedAt.ToUnixTimeMilliseconds()),
        ("@login", account.LastLoginAt.ToUnixTimeMilliseconds()), ("@since", account.ValidSince.ToUnixTimeSeconds()),
    ];

    /// <summary>
    /// Has no salt on purpose of look-up: the same token must always give the same 64 hex digits to
    /// be found by its hash.
    /// </summary>
    private static string HashToken(string token) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(token)));
}
