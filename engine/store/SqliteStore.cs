using Microsoft.Data.Sqlite;

namespace Millhaven.Engine;

/// <summary>The store in the game's data folder. It never throws, and never writes over what it cannot read.</summary>
public sealed class SqliteStore : BufferedStore, IDisposable
{
    public const string FileName = "progress.db";

    private const string JournalSuffix = "-wal";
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

        if (Attempt(() => Adopt(Table().ReadAll())))
            return;

        // A file that may hold progress but cannot be read is treated like a damaged one.
        _fileIsUnusable = _fileIsUnusable || (File.Exists(_path) && !TryReadUntouched());
        if (_fileIsUnusable)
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
        if (_table is not null)
            return _table;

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

    /// <summary>Reads a file in a folder that cannot be written, unless part of it is in a write-ahead log.</summary>
    private bool TryReadUntouched() => new FileInfo(_path + JournalSuffix) is not { Exists: true, Length: > 0 }
        && Attempt(() =>
        {
            using var table = PreferenceTable.OpenUntouched(_path);
            Adopt(table.ReadAll());
        });

    private void Adopt(Dictionary<string, object> stored)
    {
        foreach (var (key, value) in stored)
            Values[key] = value;
    }

    private void MoveFileAside()
    {
        var aside = UnusedDamagedPath();
        foreach (var suffix in (string[])[JournalIndexSuffix, JournalSuffix, ""])
        {
            if (File.Exists(_path + suffix))
                File.Move(_path + suffix, aside + suffix);
        }

        _fileIsUnusable = false;
        _log.Error($"The saved progress in {_path} cannot be read. It has been set aside as {aside}.");
    }

    private string UnusedDamagedPath() => Enumerable.Range(1, int.MaxValue - 1)
        .Select(number => Path.Combine(_folder, $"progress.damaged-{number}.db"))
        .First(path => !Path.Exists(path));

    private void Close()
    {
        _table?.Dispose();
        _table = null;
    }
}
