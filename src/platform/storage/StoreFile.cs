using Microsoft.Data.Sqlite;

namespace Zelvo.Platform;

/// <summary>The store's SQLite database, and beside it the last copy that was known to be good.</summary>
internal sealed class StoreFile : IDisposable
{
    public const string FileName = "store.db";
    private const string BackupName = "store.backup.db";

    private const string DamagedMark = ".damaged-";
    private const int SqlError = 1;
    private const int Corrupt = 11;
    private const int NotADatabase = 26;

    private readonly SqliteConnection _database;
    private readonly string _backup;
    private bool _failing;

    private StoreFile(SqliteConnection database, string backup) => (_database, _backup) = (database, backup);

    /// <summary>Reads the folder's store into <paramref name="values"/>. Null when nothing can be written there.</summary>
    public static StoreFile? Open(string folder, Dictionary<string, object> values)
    {
        var path = Path.Combine(folder, FileName);
        var backup = Path.Combine(folder, BackupName);
        try
        {
            Directory.CreateDirectory(folder);
            if (!TryRead(path, values))
                Recover(path, backup, values);
            var file = new StoreFile(ConnectForWriting(path), backup);
            file.BackUp();
            return file;
        }
        catch (Exception fault) when (IsStorageFault(fault))
        {
            Log.Warn($"Progress cannot be saved in {folder}: {fault.Message}");
            if (values.Count == 0)
                Log.Guard(() => TryRead(backup, values));
            return null;
        }
    }

    public bool TryWrite(IEnumerable<string> keys, Dictionary<string, object> values)
    {
        try
        {
            using var transaction = _database.BeginTransaction();
            foreach (var key in keys)
                Write(key, values.GetValueOrDefault(key));
            transaction.Commit();
            _failing = false;
        }
        catch (SqliteException fault)
        {
            if (!_failing)
                Log.Warn($"Progress could not be saved: {fault.Message}");
            _failing = true;
        }
        return !_failing;
    }

    /// <summary>Old values linger in free pages, the write-ahead log, the backup and files that were set aside.</summary>
    public void Shred()
    {
        try
        {
            // Deleted first: should no new backup be made, the old one must not be what a recovery goes back to.
            File.Delete(_backup);
            var folder = Path.GetDirectoryName(_backup)!;
            Array.ForEach(Directory.GetFiles(folder, $"store.*{DamagedMark}*"), File.Delete);
            Execute(_database, "VACUUM; PRAGMA wal_checkpoint(TRUNCATE);");
        }
        catch (Exception fault) when (IsStorageFault(fault))
        {
            Log.Warn($"Old progress may remain on the disk: {fault.Message}");
        }
        BackUp();
    }

    public void Dispose()
    {
        BackUp();
        _database.Dispose();
    }

    private void Write(string key, object? value)
    {
        if (value is null)
            Execute(_database, "DELETE FROM entries WHERE key = ?1", key);
        else
            Execute(_database, "REPLACE INTO entries VALUES (?1, ?2)", key, ToCell(value));
    }

    private void BackUp()
    {
        var draft = _backup + ".new";
        try
        {
            File.Delete(draft);
            Execute(_database, "VACUUM INTO ?1", draft);
            File.Move(draft, _backup, overwrite: true);
        }
        catch (Exception fault) when (IsStorageFault(fault))
        {
            Log.Warn($"The saved game could not be backed up: {fault.Message}");
        }
    }

    /// <summary>False when the file is missing or damaged.</summary>
    private static bool TryRead(string path, Dictionary<string, object> values)
    {
        if (!File.Exists(path))
            return false;
        try
        {
            using var database = Connect(path);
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

    private static void Recover(string path, string backup, Dictionary<string, object> values)
    {
        SetAside(path);
        if (TryRead(backup, values))
        {
            File.Copy(backup, path);
            Log.Warn("Continuing from the last good copy of the saved game.");
        }
        else
            SetAside(backup);
    }

    private static void SetAside(string path)
    {
        var aside = Enumerable
            .Range(1, int.MaxValue)
            .Select(number => $"{path}{DamagedMark}{number}")
            .First(name => !File.Exists(name) && !File.Exists(name + "-wal"));
        // The write-ahead log goes too: left here, it would be replayed into the file that takes this one's place.
        if (File.Exists(path + "-wal"))
            File.Move(path + "-wal", aside + "-wal");
        if (!File.Exists(path))
            return;
        File.Move(path, aside);
        Log.Warn($"The saved game is damaged and was set aside as {aside}.");
    }

    private static SqliteConnection ConnectForWriting(string path)
    {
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

    private static bool IsStorageFault(Exception fault) =>
        fault is SqliteException or IOException or UnauthorizedAccessException;
}
