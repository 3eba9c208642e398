using Microsoft.Data.Sqlite;

namespace Millhaven.Engine;

/// <summary>The store in the game's data folder. It never throws, and never writes over what it cannot read.</summary>
public sealed class SqliteStore : BufferedStore, IDisposable
{
    public const string FileName = "progress.db";

    private const string JournalIndexSuffix = "-shm";

    private readonly string _folder;
    private readonly string _path;
    private readonly Log _log;
    private PreferenceTable? _table;
    private string? _copy;
    private bool _isFailing;
    private bool _fileIsUnusable;
    private bool _fileLacksValues;

    public SqliteStore(string folder, Log log)
    {
        _folder = Path.GetFullPath(folder);
        _path = Path.Combine(_folder, FileName);
        _log = log;

        if (Path.Exists(_path) || PreferenceTable.HasJournal(_path))
            ReadFile();
        Attempt(() => Table());
    }

    public override void Checkpoint()
    {
        Save();
        if (_table is { } table)
            Attempt(table.Checkpoint);
    }

    /// <remarks>One copy serves the whole run, since every unusable value was there when the run began.</remarks>
    public override string? SetCopyAside()
    {
        if (_copy is not null)
            return _copy;

        var copy = UnusedDamagedPath();
        return _copy = Attempt(() => Table().CopyTo(copy)) ? copy : null;
    }

    public void Dispose()
    {
        Checkpoint();
        Close();
    }

    protected override bool TryCommit(IReadOnlyCollection<string> keys)
    {
        // Damage that a write runs into is mended at once, since the file that replaces it can be written.
        if (!Attempt(() => Write(keys)) && !(_fileIsUnusable && Attempt(() => Write(keys))))
            return false;

        if (_isFailing)
            _log.Information("Progress is being saved again.");
        _isFailing = false;
        return true;
    }

    private static bool IsStorageFailure(Exception failure) =>
        failure is SqliteException or IOException or UnauthorizedAccessException or InvalidDataException;

    private static bool IsDamage(Exception failure)
    {
        const int UnknownTableShape = 1, Corrupt = 11, NotADatabase = 26;
        return failure is InvalidDataException
            or SqliteException { SqliteErrorCode: UnknownTableShape or Corrupt or NotADatabase };
    }

    private void Write(IEnumerable<string> keys)
    {
        var table = Table();
        table.Write(_fileLacksValues ? Values.Keys : keys, Values);
        _fileLacksValues = false;
    }

    private PreferenceTable Table()
    {
        // Writes to a file that has been deleted meanwhile would succeed, and vanish with the run.
        if (_table is not null && File.Exists(_path))
            return _table;

        Close();
        Directory.CreateDirectory(_folder);
        if (_fileIsUnusable)
            MoveFileAside();
        _fileLacksValues |= !File.Exists(_path);
        return _table = PreferenceTable.Open(_path);
    }

    private bool Attempt(Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception failure) when (IsStorageFailure(failure))
        {
            Close();
            if (IsDamage(failure))
                _fileIsUnusable = true;
            else
                ReportOnce(failure);
            return false;
        }
    }

    private void ReportOnce(Exception failure)
    {
        if (!_isFailing)
            _log.Error($"Progress cannot be saved to {_path} for now, and waits until it can: {failure.Message}");
        _isFailing = true;
    }

    // Opening a file for writing folds its log into it, so that waits until both are known to be sound.
    private void ReadFile()
    {
        try
        {
            foreach (var (key, value) in PreferenceTable.ReadUntouched(_path))
                Values[key] = value;
        }
        catch (Exception failure) when (IsStorageFailure(failure))
        {
            _fileIsUnusable = true;
        }
    }

    private void MoveFileAside()
    {
        var aside = UnusedDamagedPath();
        foreach (var suffix in (string[])[JournalIndexSuffix, PreferenceTable.JournalSuffix, ""])
        {
            if (Path.Exists(_path + suffix))
                Directory.Move(_path + suffix, aside + suffix);
        }

        _fileIsUnusable = false;
        _log.Error($"The saved progress in {_path} cannot be read. It has been set aside as {aside}.");
    }

    private string UnusedDamagedPath() => Enumerable.Range(1, int.MaxValue - 1)
        .Select(number => Path.Combine(_folder, $"progress.damaged-{number}.db"))
        .First(path => !Path.Exists(path) && !Path.Exists(path + PreferenceTable.JournalSuffix));

    private void Close()
    {
        _table?.Dispose();
        _table = null;
    }
}
