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
    private bool _isFailingToCopy;
    private bool _fileIsUnusable;
    private bool _fileLacksValues;

    /// <summary>Set when the file must stay as it was found for the whole run, and nothing is written to it.</summary>
    private bool _isKeptAsFound;

    public SqliteStore(string folder, Log log)
    {
        _folder = Path.GetFullPath(folder);
        _path = Path.Combine(_folder, FileName);
        _log = log;

        if (Path.Exists(_path) || PreferenceTable.HasJournal(_path))
            ReadFile();
        TakeAsFound();
        if (!_isKeptAsFound)
            Attempt(() => Table());
    }

    public override void Checkpoint()
    {
        Save();
        if (_table is { } table)
            Attempt(table.Checkpoint);
    }

    public void Dispose()
    {
        Checkpoint();
        Close();
    }

    protected override string? KeepCopy()
    {
        var copy = UnusedDamagedPath();
        try
        {
            using (var table = PreferenceTable.Open(copy))
                table.Write(AsFound.Keys, AsFound);
        }
        catch (Exception failure) when (IsStorageFailure(failure))
        {
            DeleteAll(copy);
            _isFailingToCopy = true;
            return null;
        }

        if (_isFailingToCopy)
            _log.Information($"A copy of the saved progress as it was found is kept in {copy}.");
        return copy;
    }

    protected override bool TryCommit(IReadOnlyCollection<string> keys)
    {
        if (_isKeptAsFound)
            return false;

        if (!Attempt(() => Write(keys)))
            return false;

        if (IsFailing)
            _log.Information("Progress is being saved again.");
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

    // The table's own rules never refuse a value, so a table that does was made by another program or version.
    private static bool IsRefusal(Exception failure)
    {
        const int Constraint = 19;
        return failure is SqliteException { SqliteErrorCode: Constraint };
    }

    private static bool IsWritable(string path)
    {
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Write, FileShare.ReadWrite);
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static void DeleteAll(string path)
    {
        foreach (var suffix in (string[])["", PreferenceTable.JournalSuffix, JournalIndexSuffix])
        {
            try
            {
                File.Delete(path + suffix);
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
            }
        }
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

    // Damage is mended at once, since the file that replaces it can be written.
    private bool CanMend(Exception failure)
    {
        const int ReadOnly = 8;
        if (IsDamage(failure))
            return _fileIsUnusable = true;
        return failure is SqliteException { SqliteErrorCode: ReadOnly } && MadeJournalIndexWritable();
    }

    // A run on a save that could not be written leaves the index of its log just as read-only, and SQLite then
    // refuses every write even once the save can be written again. The index holds nothing that the log does
    // not, SQLite makes it anew, and the folder's lock keeps every other copy of the game from using it.
    private bool MadeJournalIndexWritable()
    {
        var index = _path + JournalIndexSuffix;
        if (!File.Exists(index) || IsWritable(index) || !IsWritable(_path))
            return false;

        try
        {
            File.Delete(index);
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private bool Attempt(Action work)
    {
        var failure = Try(work);
        if (failure is not null && CanMend(failure))
            failure = Try(work);
        if (failure is null)
            return true;

        if (IsDamage(failure))
            _fileIsUnusable = true;
        else if (IsRefusal(failure))
            KeepAsFound($"refuses what this version writes: {failure.Message}");
        else
            ReportOnce(failure);
        return false;
    }

    private Exception? Try(Action work)
    {
        try
        {
            work();
            return null;
        }
        catch (Exception failure) when (IsStorageFailure(failure))
        {
            Close();
            return failure;
        }
    }

    private void ReportOnce(Exception failure)
    {
        if (!IsFailing)
            _log.Error($"Progress cannot be saved to {_path} for now, and waits until it can: {failure.Message}");
        IsFailing = true;
    }

    private void KeepAsFound(string reason)
    {
        _isKeptAsFound = IsFailing = true;
        _log.Error(
            $"The saved progress in {_path} {reason}. It is kept as it is, and nothing more of this run is saved.");
    }

    // Opening a file for writing folds its log into it, so that waits until both are known to be sound.
    // A file that is sound but cannot be opened, as one of another user's, is no one's to set aside.
    private void ReadFile()
    {
        try
        {
            var (values, isOfNewerForm) = PreferenceTable.ReadUntouched(_path);
            foreach (var (key, value) in values)
                Values[key] = value;
            if (isOfNewerForm)
                KeepAsFound("has a form that only a newer version of the game can write");
        }
        catch (Exception failure) when (IsStorageFailure(failure))
        {
            if (IsDamage(failure))
                _fileIsUnusable = true;
            else
                KeepAsFound($"cannot be opened: {failure.Message}");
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
