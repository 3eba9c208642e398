/*
 * Runs SqliteStore against real files in a scratch folder and checks what reaches the disk. Tests
 * open the store through Open, change values, then look at the file through Ask, which uses a
 * connection of its own and so sees just what was committed. Errors from the stores of one test
 * gather in _errors through the shared log, so a single entry there means one report over several
 * saves or several runs. Many tests damage, lock or replace the file between those steps and
 * expect the values to survive.
 */
using System.Diagnostics;
using System.Runtime.Versioning;
using Microsoft.Data.Sqlite;

namespace Millhaven.Tests;

public sealed class SqliteStoreTests : IDisposable
{
    private readonly ScratchFolder _folder = new();
    private readonly Log _log = new();
    private readonly List<string> _errors = [];

    /// <summary>
    /// Subscribes before a test opens its first store, so errors raised while opening are caught
    /// too.
    /// </summary>
    public SqliteStoreTests() => _log.Written += entry =>
    {
        if (entry.Level >= LogLevel.Error)
            _errors.Add(entry.Message);
    };

    private const string FileName = "progress.db";

    private string Database => _folder[FileName];

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Another_program_sees_each_value_in_its_own_type_once_it_is_saved()
    {
        // Holds a quote and a whole statement, so pasting the key into SQL text would break the
        // command. Its leading quote sorts before the letters, which makes it the first row by key
        // and the result of min(key).
        const string Hostile = "'); DROP TABLE preferences; --";
        using var store = Open();
        store.Set("a", 7);
        store.Set("b", 2.0);
        store.Set("c", "12");
        store.Set(Hostile, Hostile);
        // Set alone must not touch the table; the values wait for Save.
        Assert.Equal(0L, Ask("SELECT count(*) FROM preferences"));

        store.Save();

        Assert.Equal(
            "text,integer,real,text",
            Ask("SELECT group_concat(typeof(value)) FROM (SELECT value FROM preferences ORDER BY key)"));
        Assert.Equal("wal", Ask("PRAGMA journal_mode"));
        Assert.Equal(Hostile, Ask("SELECT min(key) FROM preferences"));
    }

    [Fact]
    public void A_crash_keeps_what_was_saved_and_nothing_else()
    {
        using var store = Open();
        store.Set("kept", 1.5);
        store.Set("deleted", 1);
        store.Save();
        store.Delete("deleted");
        store.Save();
        store.Set("pending", 1);

        // The first store is still open, so its log has not been folded into the main file by a
        // clean close. Copying both files now gives what a crash would leave behind.
        using var afterCrash = new ScratchFolder();
        foreach (var name in new[] { "progress.db", "progress.db-wal" })
            File.Copy(_folder[name], afterCrash[name]);
        using var next = new SqliteStore(afterCrash.Root, _log);

        Assert.Equal([1.5, null, null], new[] { "kept", "deleted", "pending" }.Select(next.Get));
        Assert.Empty(_errors);
    }

    [Fact]
    public void Saving_what_has_not_changed_writes_nothing()
    {
        using var store = Open();
        store.Set("wood", 3);
        store.Save();
        // A commit appends to the write-ahead log, so an unchanged length shows that setting an
        // equal value and deleting an absent key led to no commit.
        var written = new FileInfo(Database + "-wal").Length;

        store.Set("wood", 3);
        store.Delete("absent");
        store.Save();

        Assert.Equal(written, new FileInfo(Database + "-wal").Length);
    }

    [Fact]
    public void After_a_pause_the_file_is_complete_without_its_log()
    {
        using var run = new TestRun();
        using var store = Open();
        run.Engine.Store = store;
        store.Set("wood", 3);

        run.Engine.SetPaused(true);

        // The copy leaves the -wal file behind, so the value is found only if pausing both saved
        // it and moved it into the main file.
        File.Copy(Database, _folder["alone.db"]);
        Assert.Equal(3L, Ask("SELECT value FROM preferences", _folder["alone.db"]));
    }

    [Theory]
    [InlineData("text")]
    [InlineData("one byte")]
    [InlineData("truncated")]
    [InlineData("scribbled")]
    [InlineData("foreign")]
    public void A_file_that_cannot_be_read_is_set_aside_beside_earlier_ones(string damage)
    {
        var original = Damage(damage);
        // Takes the first name for a damaged file, so the store has to go on to number 2 and leave
        // this one alone.
        File.WriteAllText(_folder["progress.damaged-1.db"], "earlier");

        using (var store = Open())
        {
            Assert.False(store.Has("key 1"));
            // No Save follows: leaving the block must write the value, as the query at the end
            // expects.
            store.Set("wood", 3);
        }

        var aside = _folder["progress.damaged-2.db"];
        Assert.Contains(aside, Assert.Single(_errors));
        Assert.Equal(original, File.ReadAllBytes(aside));
        Assert.Equal("earlier", File.ReadAllText(_folder["progress.damaged-1.db"]));
        Assert.Equal(3L, Ask("SELECT value FROM preferences"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(12288)]
    public void A_ruined_file_is_set_aside_with_the_log_that_a_crash_left_and_neither_is_changed(int length)
    {
        using var elsewhere = new ScratchFolder();
        using var crashing = new SqliteStore(elsewhere.Root, _log);
        crashing.Set("wood", 3);
        // Puts 3 into the main file, so that the later 4 lives only in the log. The store stays
        // open while the log is read, since closing it could remove the log.
        crashing.Checkpoint();
        crashing.Set("wood", 4);
        crashing.Save();
        var (ruin, journal) = (new byte[length], File.ReadAllBytes(elsewhere["progress.db-wal"]));
        File.WriteAllBytes(Database, ruin);
        File.WriteAllBytes(Database + "-wal", journal);

        Open().Dispose();

        Assert.Contains("damaged", Assert.Single(_errors));
        Assert.Equal(ruin, File.ReadAllBytes(_folder["progress.damaged-1.db"]));
        Assert.Equal(journal, File.ReadAllBytes(_folder["progress.damaged-1.db-wal"]));
    }

    [Theory]
    [InlineData("NORMAL")]
    [InlineData("EXCLUSIVE")]
    public void Another_programs_lock_costs_neither_progress_nor_frames(string lockingMode)
    {
        const int Saves = 10;
        // Creates the file and its table, which the other connection inserts into.
        Open().Dispose();
        using var other = Connect(Database);
        using (var hold = other.CreateCommand())
        {
            // The insert commits by itself, then BEGIN IMMEDIATE keeps the write lock until the
            // connection closes. EXCLUSIVE mode keeps other connections from reading as well.
            hold.CommandText =
                $"PRAGMA locking_mode = {lockingMode}; INSERT INTO preferences VALUES ('wood', 3); BEGIN IMMEDIATE";
            hold.ExecuteNonQuery();
        }

        using var store = Open();
        var watch = Stopwatch.StartNew();
        for (var rock = 1; rock <= Saves; rock++)
        {
            store.Set("rock", rock);
            store.Save();
        }

        // A save that meets the lock has to give up quickly: on average half a second at most,
        // rather than waiting for the lock to go.
        Assert.InRange(watch.Elapsed.TotalSeconds / Saves, 0, 0.5);
        other.Close();
        store.Save();

        // The other program wrote this value, and the store must pick it up even if the lock kept
        // it from reading the file at opening.
        Assert.Equal(3L, store.Get("wood"));
        Assert.Contains("locked", Assert.Single(_errors));
        Assert.Equal(3L + Saves, Ask("SELECT sum(value) FROM preferences"));
    }

    [Fact]
    public void A_folder_that_is_deleted_while_the_game_runs_is_made_again_with_every_value()
    {
        using var store = Open();
        store.Set("wood", 3);
        store.Save();
        Directory.Delete(_folder.Root, recursive: true);

        store.Set("rock", 4);
        store.Save();

        // Only rock changed since the last save, so a sum of 3 + 4 shows that the store wrote its
        // unchanged values again too.
        Assert.Equal(7L, Ask("SELECT sum(value) FROM preferences"));
    }

    [Fact]
    public void Damage_while_the_game_runs_costs_no_value()
    {
        using var store = Open();
        store.Set("wood", 3);
        store.Save();
        // Removes the table behind the open store's back, so the next save has nowhere to write
        // and must rebuild the file from the values in memory.
        Ask("DROP TABLE preferences");

        store.Set("rock", 4);
        store.Save();

        Assert.Contains("damaged", Assert.Single(_errors));
        Assert.Equal(7L, Ask("SELECT sum(value) FROM preferences"));
    }

    [Fact]
    public void A_copy_set_aside_holds_the_values_as_they_were_found_and_the_store_goes_on()
    {
        using (var earlier = Open())
        {
            earlier.Set("broken", "{");
            earlier.Set("Level_Count", 4);
        }

        using var store = Open();
        store.Set("Level_Count", 5);
        store.Save();

        var copy = store.SetCopyAside();
        store.Delete("broken");
        store.Save();

        Assert.Contains("damaged", copy);
        // The copy has 4 although 5 was saved before it was made: it holds what the store found at
        // opening. Capitals sort before small letters, so Level_Count comes ahead of broken.
        Assert.Equal("4|{", Ask("SELECT group_concat(value, '|') FROM (SELECT * FROM preferences ORDER BY key)", copy));
        Assert.Equal(copy, store.SetCopyAside());
        Assert.Equal(5L, Ask("SELECT value FROM preferences"));
        Assert.Empty(_errors);
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void A_save_that_cannot_be_opened_is_left_where_it_is_untouched_and_the_run_says_once_that_it_is_not_saved()
    {
        using (var earlier = Open())
            earlier.Set("wood", 30);
        // Leaves access to the file's owner alone, so the store opened as the ordinary user below
        // is refused.
        File.SetUnixFileMode(Database, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        OrdinaryUser.Share(_folder.Root);
        var found = File.ReadAllBytes(Database);

        OrdinaryUser.Do(() =>
        {
            using var store = Open();
            Assert.True(store.IsFailing);
            for (var wood = 1; wood <= 3; wood++)
            {
                store.Set("wood", wood);
                store.Save();
            }
        });

        Assert.Contains("kept as it is", Assert.Single(_errors));
        // No log, copy or set-aside file may appear beside the save that could not be opened.
        Assert.Equal([FileName], Directory.GetFiles(_folder.Root).Select(Path.GetFileName));
        Assert.Equal(found, File.ReadAllBytes(Database));
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void A_save_that_one_run_could_not_write_is_written_again_once_it_can_be()
    {
        OrdinaryUser.Share(_folder.Root);
        // The ordinary user creates the file and therefore owns it, so write permission alone
        // decides the two runs that follow.
        OrdinaryUser.Do(() => Open().Dispose());
        File.SetUnixFileMode(Database, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        OrdinaryUser.Do(() =>
        {
            using var readOnly = Open();
            readOnly.Set("wood", 3);
            readOnly.Save();
        });
        Assert.Contains("cannot be saved", Assert.Single(_errors));
        // SQLite gives the -shm file the permissions of the database, so the read-only run leaves
        // a read-only one behind. Only the database is made writable again below, and the next run
        // must cope with the leftover.
        Assert.Equal(
            UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead,
            File.GetUnixFileMode(Database + "-shm"));

        File.SetUnixFileMode(Database, File.GetUnixFileMode(Database) | UnixFileMode.UserWrite);
        OrdinaryUser.Do(() =>
        {
            using var writable = Open();
            writable.Set("wood", 3);
            writable.Save();
            Assert.False(writable.IsFailing);
        });

        Assert.Single(_errors);
        Assert.Equal(3L, Ask("SELECT value FROM preferences"));
    }

    [Theory]
    [InlineData("a newer form of file")]
    [InlineData("a stricter table")]
    public void A_save_of_a_newer_form_is_read_and_kept_as_it_is_and_the_run_says_so_once(string form)
    {
        using (var earlier = Open())
            earlier.Set("wood", 30);
        if (form == "a stricter table")
        {
            // A STRICT integer column accepts wood = 31 but refuses the text "{}", so a save that
            // went value by value would change the file before failing.
            Ask("DROP TABLE preferences; CREATE TABLE preferences(key TEXT PRIMARY KEY, value INTEGER) STRICT; "
                + "INSERT INTO preferences VALUES ('wood', 30)");
        }
        else
        {
            var bytes = File.ReadAllBytes(Database);
            // Byte 18 of an SQLite header is the write version. A value above 2 lets the file be
            // read but not written, which is why 30 can still be fetched.
            bytes[18] = 3;
            File.WriteAllBytes(Database, bytes);
        }

        var found = File.ReadAllBytes(Database);
        using (var store = Open())
        {
            Assert.Equal(30L, store.Get("wood"));
            store.Set("wood", 31);
            store.Set("Settings", "{}");
            store.Save();
            store.Save();
            Assert.True(store.IsFailing);
        }

        Assert.Contains("kept as it is", Assert.Single(_errors));
        Assert.Equal([FileName], Directory.GetFiles(_folder.Root).Select(Path.GetFileName));
        Assert.Equal(found, File.ReadAllBytes(Database));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_reported_once_and_filled_when_it_can_be()
    {
        var blocked = _folder["data"];
        File.WriteAllText(blocked, "a file in the folder's place");
        using var store = new SqliteStore(blocked, _log);
        for (var wood = 1; wood <= 3; wood++)
        {
            store.Set("wood", wood);
            store.Save();
        }

        File.Delete(blocked);
        // Nothing was set since the blocked saves, so the store must still hold the value as
        // unsaved and create the folder itself.
        store.Save();

        Assert.Single(_errors);
        Assert.Equal(3L, Ask("SELECT value FROM preferences", Path.Combine(blocked, "progress.db")));
    }

    [Fact]
    public void A_commit_that_fails_midway_leaves_nothing_behind_and_is_repeated_whole()
    {
        using var store = Open();
        // The trigger fires for money alone and asks for a blob of two billion bytes, over
        // SQLite's default limit of one billion. The insert of wood may succeed first, so a count
        // of 0 shows that the whole commit was rolled back.
        Ask("CREATE TABLE spill(bytes); CREATE TRIGGER full BEFORE INSERT ON preferences WHEN new.key = 'money' "
            + "BEGIN INSERT INTO spill VALUES (zeroblob(2000000000)); END");
        store.Set("wood", 1);
        store.Set("money", 20);
        store.Save();
        store.Save();
        Assert.Equal(0L, Ask("SELECT count(*) FROM preferences"));

        Ask("DROP TRIGGER full");
        store.Save();

        Assert.Contains("too big", Assert.Single(_errors));
        Assert.Equal(21L, Ask("SELECT sum(value) FROM preferences"));
    }

    private static SqliteConnection Connect(string file)
    {
        // Without pooling, disposing of the connection really closes the file. A pooled one would
        // keep it open and disturb the tests that copy, lock or replace files.
        var connection = new SqliteConnection(
            new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }

    private SqliteStore Open() => new(_folder.Root, _log);

    /// <summary>
    /// Returns the first column of the first row, or null if the statement yields no rows. SQLite
    /// integers arrive as long, hence the L on expected numbers.
    /// </summary>
    private object? Ask(string sql, string? file = null)
    {
        using var connection = Connect(file ?? Database);
        using var command = new SqliteCommand(sql, connection);
        return command.ExecuteScalar();
    }

    /// <summary>
    /// Fills a store, closes it so that the values are in the main file, then ruins that file and
    /// returns its exact bytes for comparison with the copy set aside. The "foreign" kind stays a
    /// valid database whose table has the wrong column, so it passes through the switch unchanged.
    /// </summary>
    private byte[] Damage(string kind)
    {
        using (var store = Open())
        {
            for (var i = 0; i < 500; i++)
                store.Set($"key {i}", i);
        }

        if (kind == "foreign")
            Ask("ALTER TABLE preferences RENAME COLUMN value TO other");

        var bytes = File.ReadAllBytes(Database);
        bytes = kind switch
        {
            "text" => "Dear diary, today I chopped a tree."u8.ToArray(),
            "one byte" => bytes[..1],
            "truncated" => bytes[..(bytes.Length / 2)],
            "scribbled" => [.. bytes[..^4096], .. Enumerable.Repeat((byte)0xAB, 4096)],
            _ => bytes,
        };
        File.WriteAllBytes(Database, bytes);
        return bytes;
    }
}
