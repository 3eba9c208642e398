using Microsoft.Data.Sqlite;

namespace Millhaven.Engine;

/// <summary>An open SQLite file with one table of preferences. Every failure is thrown to the caller.</summary>
internal sealed class PreferenceTable : IDisposable
{
    // The frame stands still while another program holds the write lock, so the wait is the shortest there is.
    private const int LockTimeoutSeconds = 1;

    private readonly SqliteConnection _connection;

    private PreferenceTable(string source, SqliteOpenMode mode, string preparation)
    {
        var settings = new SqliteConnectionStringBuilder
        {
            DataSource = source,
            Mode = mode,
            Pooling = false,
            DefaultTimeout = LockTimeoutSeconds,
        };
        _connection = new SqliteConnection(settings.ToString());
        try
        {
            _connection.Open();

            // Checked before anything is written, so that a damaged file stays as it was found.
            if (Run("PRAGMA quick_check(1)") is string verdict and not "ok")
                throw new InvalidDataException(verdict);
            Run(preparation);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public static PreferenceTable Open(string path) => new(path, SqliteOpenMode.ReadWriteCreate, """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = NORMAL;
        CREATE TABLE IF NOT EXISTS preferences(key TEXT PRIMARY KEY, value);
        """);

    /// <summary>Opens the file without creating its write-ahead log, and so without reading one either.</summary>
    public static PreferenceTable OpenUntouched(string path) =>
        new($"file:{Uri.EscapeDataString(path)}?immutable=1", SqliteOpenMode.ReadOnly, "PRAGMA query_only = ON");

    public Dictionary<string, object> ReadAll()
    {
        using var command = Command("SELECT key, value FROM preferences WHERE key IS NOT NULL");
        using var rows = command.ExecuteReader();
        var values = new Dictionary<string, object>();
        while (rows.Read())
            values[rows.GetString(0)] = rows.GetValue(1);
        return values;
    }

    /// <summary>Stores, in one transaction, the keys that have a value and deletes the others.</summary>
    public void Write(IEnumerable<string> keys, IReadOnlyDictionary<string, object> values)
    {
        using var transaction = _connection.BeginTransaction();
        foreach (var key in keys)
        {
            if (values.TryGetValue(key, out var value))
                Run("INSERT OR REPLACE INTO preferences VALUES ($key, $value)", ("$key", key), ("$value", value));
            else
                Run("DELETE FROM preferences WHERE key = $key", ("$key", key));
        }

        transaction.Commit();
    }

    public void Checkpoint() => Run("PRAGMA wal_checkpoint(PASSIVE)");

    public void CopyTo(string path) => Run("VACUUM INTO $path", ("$path", path));

    public void Dispose() => _connection.Dispose();

    private object? Run(string sql, params ReadOnlySpan<(string Name, object Value)> parameters)
    {
        using var command = Command(sql);
        foreach (var (name, value) in parameters)
            command.Parameters.AddWithValue(name, value);
        return command.ExecuteScalar();
    }

    private SqliteCommand Command(string sql)
    {
        var command = _connection.CreateCommand();
        command.CommandText = sql;
        return command;
    }
}
