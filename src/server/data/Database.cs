using Microsoft.Data.Sqlite;

namespace Amberlane.Server;

/// <summary>The SQLite file. Transactions run one at a time and are on disk before they return.</summary>
internal sealed class Database : IDisposable
{
    public const string FileName = "server.db";

    private const string Schema = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = FULL;
        PRAGMA foreign_keys = ON;
        BEGIN IMMEDIATE;
        CREATE TABLE IF NOT EXISTS accounts (id TEXT PRIMARY KEY, password_hash TEXT NOT NULL, player TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS sessions (id INTEGER PRIMARY KEY, account TEXT NOT NULL, nonce TEXT NOT NULL);
        CREATE INDEX IF NOT EXISTS sessions_by_account ON sessions (account);
        CREATE TABLE IF NOT EXISTS answers (
            session INTEGER NOT NULL REFERENCES sessions ON DELETE CASCADE, request TEXT NOT NULL, answer TEXT NOT NULL,
            PRIMARY KEY (session, request));
        CREATE TABLE IF NOT EXISTS buckets (
            account TEXT NOT NULL, id TEXT NOT NULL, data TEXT NOT NULL, updated INTEGER NOT NULL, PRIMARY KEY (account, id));
        CREATE TABLE IF NOT EXISTS likes (book TEXT NOT NULL, account TEXT NOT NULL, PRIMARY KEY (book, account));
        CREATE TABLE IF NOT EXISTS purchases (
            id TEXT PRIMARY KEY, sku TEXT NOT NULL, made INTEGER NOT NULL, credited_to TEXT);
        CREATE TABLE IF NOT EXISTS identities (id TEXT PRIMARY KEY, name TEXT NOT NULL UNIQUE, owner TEXT);
        CREATE TABLE IF NOT EXISTS access_tokens (hash TEXT PRIMARY KEY, identity TEXT NOT NULL);
        COMMIT;
        """;

    private readonly Lock _gate = new();
    private readonly SqliteConnection _connection;
    private SqliteTransaction? _transaction;

    public Database(string folder)
    {
        var path = Path.Combine(folder, FileName);

        // SQLite gives its -wal and -shm files the mode of the database, and takes an empty file for a new one.
        if (!File.Exists(path))
            new FileStream(path, PrivateFiles.Creating(FileMode.CreateNew)).Dispose();
        var source = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false };
        _connection = new SqliteConnection(source.ToString());
        try
        {
            _connection.Open();
            Execute(Schema);
        }
        catch (SqliteException)
        {
            _connection.Dispose();
            throw;
        }
    }

    /// <summary>Commits what <paramref name="work"/> wrote, or nothing of it when it throws.</summary>
    public T Transact<T>(Func<T> work)
    {
        lock (_gate)
        {
            using var transaction = _transaction = _connection.BeginTransaction();
            var result = work();
            transaction.Commit();
            return result;
        }
    }

    /// <summary>Inside a transaction: when <paramref name="work"/> is ignored, only its own writes are undone.</summary>
    public void Attempt(Action work)
    {
        _transaction!.Save(nameof(Attempt));
        try
        {
            work();
        }
        catch (Ignored)
        {
            _transaction.Rollback(nameof(Attempt));
            throw;
        }
    }

    /// <summary>Runs a statement whose parameters are written $1, $2 and so on; gives the number of rows changed.</summary>
    public int Execute(string sql, params object[] values)
    {
        using var command = Command(sql, values);
        return command.ExecuteNonQuery();
    }

    public List<T> Query<T>(Func<SqliteDataReader, T> read, string sql, params object[] values)
    {
        using var command = Command(sql, values);
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
            rows.Add(read(reader));
        return rows;
    }

    /// <summary>The first column of the first row, if there is one.</summary>
    public string? Text(string sql, params object[] values)
    {
        using var command = Command(sql, values);
        return command.ExecuteScalar() as string;
    }

    public void Dispose()
    {
        lock (_gate)
            _connection.Dispose();
    }

    private SqliteCommand Command(string sql, object[] values)
    {
        var command = _connection.CreateCommand();
        command.CommandText = sql;
        for (var i = 0; i < values.Length; i++)
            command.Parameters.AddWithValue($"${i + 1}", values[i]);
        return command;
    }
}
