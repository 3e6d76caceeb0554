using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Zelvo.Platform;

/// <summary>The store's SQLite database, and beside it the last copy that was known to be good.</summary>
internal sealed class StoreFile : IDisposable
{
    public const string FileName = "store.db";
    private const string BackupName = "store.backup.db";

    private const string DamagedMark = ".damaged-";
    private const int KeptDamaged = 6;
    private const int SqlError = 1;
    private const int ReadOnly = 8;
    private const int InputOutput = 10;
    private const int Corrupt = 11;
    private const int NotADatabase = 26;

    private readonly string _backup;
    private SqliteConnection _database;

    // After a failed write, what is on the disk may lag behind by more than the keys that failed.
    private bool _behind;

    private StoreFile(SqliteConnection database, string backup) => (_database, _backup) = (database, backup);

    /// <summary>What is on the disk lags behind memory by more than the keys not yet written.</summary>
    public bool Behind => _behind;

    /// <summary>Set once the game has read the store and found it whole; only then is it copied as the good one.</summary>
    public bool KnownGood { get; set; }

    /// <summary>Why the last write failed, or <see cref="SaveProblem.None"/>.</summary>
    public SaveProblem Problem { get; private set; }

    /// <summary>Reads the folder's store into <paramref name="values"/>, and says what it found.</summary>
    public static Opening Open(string folder, Dictionary<string, object> values)
    {
        var path = Path.Combine(folder, FileName);
        var backup = Path.Combine(folder, BackupName);
        var found = new Opening();
        try
        {
            if (!Directory.Exists(folder))
            {
                // Nothing there to read, so memory may be written there whenever the folder can be made.
                found.Read = true;
                Disk.Current.Change("create", folder, () => Directory.CreateDirectory(folder));
            }
            found.CutShort = WriteAheadLog.IsCutShort(path + "-wal");
            if (!TryRead(path, values))
                found.Recovered = Recover(path, backup, values);
            found.Read = true;
            found.File = new StoreFile(ConnectOrRebuild(path, values), backup);
        }
        catch (Exception fault) when (IsStorageFault(fault))
        {
            Log.Warn($"Progress cannot be saved in {folder}: {fault.Message}");
            found.Problem = SaveProblems.Of(fault, folder);
            if (!found.Read && values.Count == 0)
                Log.Guard(() => TryRead(backup, values));
        }
        return found;
    }

    /// <summary>The text under a key in the folder's good copy; null when it holds none or cannot be read.</summary>
    public static string? ReadGoodCopy(string folder, string key)
    {
        var values = new Dictionary<string, object>();
        try
        {
            return TryRead(Path.Combine(folder, BackupName), values)
                ? values.GetValueOrDefault(key) as string
                : null;
        }
        catch (Exception fault) when (IsStorageFault(fault))
        {
            return null;
        }
    }

    /// <summary>Connects to the folder's store after <see cref="Open"/> could not; memory is then written to it whole.</summary>
    public static StoreFile? Reconnect(string folder)
    {
        try
        {
            Disk.Current.Change("create", folder, () => Directory.CreateDirectory(folder));
            return new(ConnectForWriting(Path.Combine(folder, FileName)), Path.Combine(folder, BackupName))
            {
                _behind = true,
            };
        }
        catch (Exception fault) when (IsStorageFault(fault))
        {
            return null;
        }
    }

    public bool TryWrite(IEnumerable<string> keys, Dictionary<string, object> values)
    {
        try
        {
            using var transaction = _database.BeginTransaction();
            if (_behind)
            {
                Execute(_database, "DELETE FROM entries");
                keys = values.Keys;
            }
            foreach (var key in keys)
                Write(key, values.GetValueOrDefault(key));
            Disk.Current.Change("commit", _database.DataSource, transaction.Commit);
            if (Problem != SaveProblem.None)
                Log.Info("Progress is saved again.");
            (_behind, Problem) = (false, SaveProblem.None);
        }
        catch (Exception fault) when (IsStorageFault(fault))
        {
            if (IsDamage(fault) && TryRebuild(values))
                return true;
            if (Problem == SaveProblem.None)
                Log.Warn($"Progress could not be saved: {fault.Message}");
            (_behind, Problem) = (true, SaveProblems.Of(fault, Path.GetDirectoryName(_backup)));
        }
        return Problem == SaveProblem.None;
    }

    /// <summary>Puts a new store, written whole from memory, in place of one that the folder takes but it does not.</summary>
    private bool TryRebuild(Dictionary<string, object> values)
    {
        var path = _database.DataSource;
        try
        {
            _database.Dispose();
            _database = Rebuild(path, values);
            if (Problem != SaveProblem.None)
                Log.Info("Progress is saved again.");
            (_behind, Problem) = (false, SaveProblem.None);
            return true;
        }
        catch (Exception fault) when (IsStorageFault(fault))
        {
            Log.Warn($"The damaged saved game could not be replaced: {fault.Message}");
            _database = Connect(path);
            return false;
        }
    }

    /// <summary>Old values linger in free pages, the write-ahead log, the backup and files that were set aside.</summary>
    public void Shred()
    {
        try
        {
            // Deleted first: should no new backup be made, the old one must not be what a recovery goes back to.
            Disk.Current.Delete(_backup);
            var folder = Path.GetDirectoryName(_backup)!;
            Array.ForEach(Directory.GetFileSystemEntries(folder, $"store.*{DamagedMark}*"), DeleteEntry);
            Disk.Current.Change(
                "vacuum",
                _backup,
                () => Execute(_database, "VACUUM; PRAGMA wal_checkpoint(TRUNCATE);")
            );
        }
        catch (Exception fault) when (IsStorageFault(fault))
        {
            Log.Warn($"Old progress may remain on the disk: {fault.Message}");
        }
        BackUp();
    }

    public void Dispose()
    {
        if (KnownGood && !_behind)
            BackUp();
        _database.Dispose();
    }

    /// <summary>Copies the store, as it stands on the disk, over the good copy.</summary>
    public void BackUp()
    {
        var draft = _backup + ".new";
        try
        {
            DeleteEntry(draft);
            Disk.Current.Change("backup", draft, () => Execute(_database, "VACUUM INTO ?1", draft));
            // A folder in the good copy's place would take no file, now or ever: it is kept aside as damage is.
            if (IsFolder(_backup))
                SetAside(_backup);
            Disk.Current.Move(draft, _backup);
        }
        catch (Exception fault) when (IsStorageFault(fault))
        {
            Log.Warn($"The saved game could not be backed up: {fault.Message}");
        }
    }

    private void Write(string key, object? value)
    {
        if (value is null)
            Execute(_database, "DELETE FROM entries WHERE key = ?1", key);
        else
            Execute(_database, "REPLACE INTO entries VALUES (?1, ?2)", key, ToCell(value));
    }

    /// <summary>False when the file is missing or damaged.</summary>
    private static bool TryRead(string path, Dictionary<string, object> values)
    {
        if (!File.Exists(path))
            return false;
        try
        {
            return TryRead(path, values, whole: false);
        }
        // Reading needs room for the file that shares the log's index, which a full disk may not have. With no log
        // to replay, the file alone holds everything, and is read as it stands.
        catch (SqliteException fault)
            when (fault.SqliteErrorCode == InputOutput
                && new FileInfo(path + "-wal") is { Exists: false } or { Length: 0 }
            )
        {
            values.Clear();
            return TryRead(path, values, whole: true);
        }
    }

    /// <param name="whole">Reads the file as one that nothing writes, without the log or its index.</param>
    private static bool TryRead(string path, Dictionary<string, object> values, bool whole)
    {
        try
        {
            using var database = whole
                ? Connect(new Uri(Path.GetFullPath(path)).AbsoluteUri + "?immutable=1")
                : Connect(path);
            using var command = database.CreateCommand();
            command.CommandText = "PRAGMA quick_check";
            if (command.ExecuteScalar() is not "ok")
                return false;
            command.CommandText = "SELECT key, value FROM entries";
            using var rows = command.ExecuteReader();
            while (rows.Read())
                values[rows.GetString(0)] = FromCell(rows.GetValue(1));
            return true;
        }
        catch (SqliteException fault) when (fault.SqliteErrorCode is SqlError or Corrupt or NotADatabase)
        {
            values.Clear();
            return false;
        }
    }

    private static RecoveredFrom Recover(string path, string backup, Dictionary<string, object> values)
    {
        var lost = Present(path) || File.Exists(path + "-wal");
        SetAside(path);
        if (TryRead(backup, values))
        {
            Disk.Current.Change("copy", path, () => File.Copy(backup, path));
            Log.Warn("Continuing from the last good copy of the saved game.");
            return RecoveredFrom.Backup;
        }
        lost |= Present(backup);
        SetAside(backup);
        return lost ? RecoveredFrom.Nothing : RecoveredFrom.NoNeed;
    }

    /// <summary>Keeps a damaged file under a name of its own, and of the ones kept so only the newest few.</summary>
    /// <param name="copy">Leaves the file itself in place, for one that is about to be written over whole.</param>
    private static void SetAside(string path, bool copy = false)
    {
        if (!Present(path) && !File.Exists(path + "-wal"))
            return;
        var kept = Damaged(path);
        var aside = $"{path}{DamagedMark}{(kept.Count == 0 ? 1 : kept[^1] + 1)}";
        if (copy && File.Exists(path))
            Disk.Current.Change("copy", aside, () => File.Copy(path, aside));
        // The write-ahead log goes too: left here, it would be replayed into the file that takes this one's place.
        if (File.Exists(path + "-wal"))
            Disk.Current.Change("move", aside + "-wal", () => File.Move(path + "-wal", aside + "-wal"));
        // Whatever stands in the file's place goes, a folder or a link as much as a file, or nothing could be saved.
        if (!copy && Present(path))
            Disk.Current.Change("move", aside, () => MoveEntry(path, aside));
        Log.Warn($"The saved game is damaged and was set aside as {aside}.");
        foreach (var number in kept.SkipLast(KeptDamaged - 1))
        {
            DeleteEntry($"{path}{DamagedMark}{number}");
            DeleteEntry($"{path}{DamagedMark}{number}-wal");
        }
    }

    /// <summary>Whether anything at all has the name: a file, a folder, or a link, even one that leads nowhere.</summary>
    private static bool Present(string path) =>
        File.Exists(path) || Directory.Exists(path) || new FileInfo(path).LinkTarget is not null;

    private static bool IsFolder(string path) =>
        Directory.Exists(path) && new DirectoryInfo(path).LinkTarget is null;

    private static void MoveEntry(string from, string to)
    {
        if (IsFolder(from))
            Directory.Move(from, to);
        else
            File.Move(from, to);
    }

    private static void DeleteEntry(string path)
    {
        if (IsFolder(path))
            Disk.Current.Change("delete", path, () => Directory.Delete(path, recursive: true));
        else
            Disk.Current.Delete(path);
    }

    /// <summary>The numbers of the copies of a file that were set aside, the oldest first.</summary>
    private static List<int> Damaged(string path) =>
        [
            .. Directory
                .GetFileSystemEntries(
                    Path.GetDirectoryName(path)!,
                    Path.GetFileName(path) + DamagedMark + "*"
                )
                .Select(file => file[(path.Length + DamagedMark.Length)..].Replace("-wal", ""))
                .Select(number => int.TryParse(number, CultureInfo.InvariantCulture, out var n) ? n : 0)
                .Where(number => number > 0)
                .Distinct()
                .Order(),
        ];

    /// <summary>
    /// Connects to a store that was read whole. One that takes no writes while its folder does is damaged (its
    /// header may say that it is read-only, for one), and is replaced by what it held.
    /// </summary>
    private static SqliteConnection ConnectOrRebuild(string path, Dictionary<string, object> values)
    {
        try
        {
            var database = ConnectForWriting(path);
            try
            {
                Execute(database, "BEGIN IMMEDIATE; ROLLBACK;");
                return database;
            }
            catch
            {
                database.Dispose();
                throw;
            }
        }
        catch (SqliteException fault) when (IsDamage(fault))
        {
            return Rebuild(path, values);
        }
    }

    /// <summary>
    /// Writes <paramref name="values"/> into a new file beside the store, and only once it is whole sets the store
    /// aside and puts the new file in its place. Throws, leaving the store as it was, when the folder takes no file.
    /// </summary>
    private static SqliteConnection Rebuild(string path, Dictionary<string, object> values)
    {
        var draft = path + ".new";
        Disk.Current.Delete(draft);
        Disk.Current.Change(
            "rebuild",
            draft,
            () =>
            {
                using var database = Connect(draft);
                using var transaction = database.BeginTransaction();
                Execute(database, "CREATE TABLE entries (key TEXT PRIMARY KEY NOT NULL, value)");
                foreach (var (key, value) in values)
                    Execute(database, "INSERT INTO entries VALUES (?1, ?2)", key, ToCell(value));
                transaction.Commit();
            }
        );
        Log.Warn("The saved game took no writes although its folder does; it is replaced by what it held.");
        // Copied rather than moved, so that the store stays in place whatever fails before the new one is.
        SetAside(path, copy: true);
        Disk.Current.Move(draft, path);
        return ConnectForWriting(path);
    }

    private static bool IsDamage(Exception fault) =>
        fault is SqliteException { SqliteErrorCode: ReadOnly or Corrupt or NotADatabase };

    private static SqliteConnection ConnectForWriting(string path)
    {
        Disk.Current.Change("connect", path, () => { });
        var database = Connect(path);
        try
        {
            // With a write-ahead log a commit is whole without waiting for the disk, so flushing stays cheap.
            Execute(
                database,
                """
                PRAGMA journal_mode = WAL;
                PRAGMA synchronous = NORMAL;
                CREATE TABLE IF NOT EXISTS entries (key TEXT PRIMARY KEY NOT NULL, value);
                """
            );
            return database;
        }
        catch
        {
            database.Dispose();
            throw;
        }
    }

    private static SqliteConnection Connect(string path)
    {
        var settings = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Pooling = false,
            DefaultTimeout = 1,
        };
        var database = new SqliteConnection(settings.ToString());
        database.Open();
        return database;
    }

    private static void Execute(SqliteConnection database, string sql, params ReadOnlySpan<object> arguments)
    {
        using var command = database.CreateCommand();
        command.CommandText = sql;
        for (var i = 0; i < arguments.Length; i++)
            command.Parameters.AddWithValue($"?{i + 1}", arguments[i]);
        command.ExecuteNonQuery();
    }

    // SQLite has no NaN; it is kept as NULL.
    private static object ToCell(object value) => value is float.NaN ? DBNull.Value : value;

    private static object FromCell(object cell) =>
        cell switch
        {
            string text => text,
            long number => (int)number,
            double number => (float)number,
            _ => float.NaN,
        };

    private static bool IsStorageFault(Exception fault) => fault is SqliteException || Disk.IsFault(fault);

    public enum RecoveredFrom
    {
        /// <summary>There was no store to read, or it was whole.</summary>
        NoNeed,
        Backup,

        /// <summary>The store and its copy were both damaged, or the copy was missing.</summary>
        Nothing,
    }

    /// <summary>What opening a store found.</summary>
    public sealed class Opening
    {
        /// <summary>Null when nothing can be written there for now.</summary>
        public StoreFile? File { get; set; }

        /// <summary>Whether the folder's store was read, or found missing; only then may memory be written over it.</summary>
        public bool Read { get; set; }

        public RecoveredFrom Recovered { get; set; }

        /// <summary>The write-ahead log ended in a frame that had not been written whole.</summary>
        public bool CutShort { get; set; }

        public SaveProblem Problem { get; set; }
    }
}
