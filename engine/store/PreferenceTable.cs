using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Millhaven.Engine;

/// <summary>An open SQLite file with one table of preferences. Every failure is thrown to the caller.</summary>
internal sealed class PreferenceTable : IDisposable
{
    /// <summary>What the file's name is extended by to name its write-ahead log.</summary>
    public const string JournalSuffix = "-wal";

    private const int SmallestFileBytes = 512;

    // The byte of a file's header that names the oldest form of the file that may write to it.
    private const int WriteFormOffset = 18;
    private const byte NewestWriteForm = 2;

    // The frame stands still while another program holds a lock, and a write that fails is tried again anyway.
    private const int LockWaitMilliseconds = 5;
    private const int StatementTimeoutSeconds = 1;

    private readonly SqliteConnection _connection;

    private PreferenceTable(string source, SqliteOpenMode mode, string preparation)
    {
        var settings = new SqliteConnectionStringBuilder
        {
            DataSource = source,
            Mode = mode,
            Pooling = false,
            DefaultTimeout = StatementTimeoutSeconds,
        };
        _connection = new SqliteConnection(settings.ToString());
        try
        {
            _connection.Open();
            raw.sqlite3_busy_timeout(_connection.Handle, LockWaitMilliseconds);
            RunOrGiveUp(preparation);
            if (Run("PRAGMA quick_check(1)") is string verdict and not "ok")
                throw new InvalidDataException(verdict);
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

    public static bool HasJournal(string path) => new FileInfo(path + JournalSuffix) is { Exists: true, Length: > 0 };

    /// <summary>Reads the file and its write-ahead log without locking, creating or changing anything.</summary>
    /// <returns>The values, and whether the file is of a newer form than this version may write.</returns>
    public static (Dictionary<string, object> Values, bool IsOfNewerForm) ReadUntouched(string path)
    {
        // SQLite would take a stump for a new database, and delete its log.
        if (new FileInfo(path) is not { Exists: true, Length: >= SmallestFileBytes })
            throw new InvalidDataException($"{path} is too short to be a database.");

        var header = new byte[WriteFormOffset + 1];
        using (var file = File.OpenRead(path))
            file.ReadExactly(header);

        // A reader that believes itself alone keeps the log's index in memory instead of in a third file.
        var withoutLocks = OperatingSystem.IsWindows() ? "win32-none" : "unix-none";
        var source = $"file:{Uri.EscapeDataString(path)}?{(HasJournal(path) ? $"vfs={withoutLocks}" : "immutable=1")}";
        using var table = new PreferenceTable(source, SqliteOpenMode.ReadOnly, "PRAGMA locking_mode = EXCLUSIVE");
        var isStrict = table.Run("SELECT strict FROM pragma_table_list WHERE name = 'preferences'") is 1L;
        return (table.ReadAll(), isStrict || header[WriteFormOffset] > NewestWriteForm);
    }

    /// <summary>Stores, in one transaction, the keys that have a value and deletes the others.</summary>
    /// <remarks>After a failure the table must be disposed, which undoes what has been begun.</remarks>
    public void Write(IEnumerable<string> keys, IReadOnlyDictionary<string, object> values)
    {
        RunOrGiveUp("BEGIN IMMEDIATE");
        foreach (var key in keys)
        {
            if (values.TryGetValue(key, out var value))
                Run("INSERT OR REPLACE INTO preferences VALUES ($key, $value)", ("$key", key), ("$value", value));
            else
                Run("DELETE FROM preferences WHERE key = $key", ("$key", key));
        }

        RunOrGiveUp("COMMIT");
    }

    public void Checkpoint() => Run("PRAGMA wal_checkpoint(PASSIVE)");

    public void Dispose() => _connection.Dispose();

    private Dictionary<string, object> ReadAll()
    {
        using var command = Command("SELECT key, value FROM preferences WHERE key IS NOT NULL");
        using var rows = command.ExecuteReader();
        var values = new Dictionary<string, object>();
        while (rows.Read())
            values[rows.GetString(0)] = rows.GetValue(1);
        return values;
    }

    // A command of the library's own waits out a lock for a second at the least.
    private void RunOrGiveUp(string sql) =>
        SqliteException.ThrowExceptionForRC(raw.sqlite3_exec(_connection.Handle, sql), _connection.Handle);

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
