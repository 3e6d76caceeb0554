/*
 * Holds one open SQLite connection, creates the tables when constructed, and runs statements
 * written as interpolated strings. Run and Rows build their commands in Prepare, and Texts and
 * Text are shorthands over Rows. One lock guards the connection for a whole statement or a whole
 * transaction. The same thread may take that lock again, so work passed to Transact can call Run
 * and Rows, which then take part in its transaction.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Zelvo.Backend;

/// <summary>The SQLite file. Every value interpolated into a statement is sent as a parameter.</summary>
internal sealed class Database : IDisposable
{
    private readonly Lock _gate = new();
    private readonly SqliteConnection _connection;

    public Database(string path)
    {
        // SQLite can enforce REFERENCES per connection, and the cascades below depend on
        // ForeignKeys being on. Without pooling, Dispose really closes the file instead of keeping
        // the connection for reuse.
        var settings = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            ForeignKeys = true,
            Pooling = false,
        };
        _connection = new SqliteConnection(settings.ToString());
        _connection.Open();
        // Runs on every start. IF NOT EXISTS leaves an existing table as it is, so a column added
        // to a definition here reaches an older file only through an ALTER TABLE like those below.
        Run(
            $"""
            PRAGMA journal_mode = WAL;
            PRAGMA synchronous = NORMAL;
            CREATE TABLE IF NOT EXISTS project (api_key TEXT NOT NULL);
            CREATE TABLE IF NOT EXISTS users (uid TEXT PRIMARY KEY);
            CREATE TABLE IF NOT EXISTS sessions (
                hash TEXT PRIMARY KEY,
                uid TEXT NOT NULL REFERENCES users ON DELETE CASCADE,
                proven_at INTEGER NOT NULL,
                used_at INTEGER,
                replaces TEXT);
            CREATE INDEX IF NOT EXISTS sessions_of_user ON sessions (uid);
            CREATE TABLE IF NOT EXISTS identities (
                uid TEXT PRIMARY KEY REFERENCES users ON DELETE CASCADE,
                issuer TEXT NOT NULL,
                subject TEXT NOT NULL,
                email TEXT NOT NULL,
                UNIQUE (issuer, subject));
            CREATE TABLE IF NOT EXISTS documents (
                uid TEXT NOT NULL REFERENCES users ON DELETE CASCADE,
                collection TEXT NOT NULL,
                fields TEXT NOT NULL,
                PRIMARY KEY (uid, collection));
            CREATE TABLE IF NOT EXISTS config (id TEXT PRIMARY KEY, fields TEXT NOT NULL);
            CREATE TABLE IF NOT EXISTS packs (episode TEXT PRIMARY KEY, files TEXT NOT NULL);
            CREATE TABLE IF NOT EXISTS events (
                id INTEGER PRIMARY KEY,
                at INTEGER NOT NULL,
                uid TEXT REFERENCES users ON DELETE SET NULL,
                name TEXT NOT NULL,
                parameters TEXT NOT NULL,
                properties TEXT NOT NULL);
            CREATE INDEX IF NOT EXISTS events_of_user ON events (uid);
            CREATE TABLE IF NOT EXISTS devices (hash TEXT PRIMARY KEY);
            CREATE TABLE IF NOT EXISTS subscriptions (
                device TEXT NOT NULL REFERENCES devices,
                topic TEXT NOT NULL,
                PRIMARY KEY (device, topic));
            CREATE TABLE IF NOT EXISTS messages (device TEXT NOT NULL REFERENCES devices, title TEXT NOT NULL);
            CREATE INDEX IF NOT EXISTS messages_of_device ON messages (device);
            """
        );
        // Sessions kept before they could expire have no time of use until the accounts give them one.
        // Each column on its own, so that a start cut short between the two finishes the other later.
        AddSessionColumn("used_at", $"ALTER TABLE sessions ADD COLUMN used_at INTEGER");
        AddSessionColumn("replaces", $"ALTER TABLE sessions ADD COLUMN replaces TEXT");
    }

    /// <summary>
    /// SQLite refuses to add a column that is already there, so the table is asked first. In a new
    /// file both columns come from CREATE TABLE and nothing is altered.
    /// </summary>
    private void AddSessionColumn(string column, FormattableString alter)
    {
        if (Text($"SELECT name FROM pragma_table_info('sessions') WHERE name = {column}") is null)
            Run(alter);
    }

    /// <summary>Returns the number of rows changed.</summary>
    public int Run(FormattableString sql)
    {
        lock (_gate)
        {
            using var command = Prepare(sql);
            return command.ExecuteNonQuery();
        }
    }

    public List<T> Rows<T>(FormattableString sql, Func<SqliteDataReader, T> read)
    {
        lock (_gate)
        {
            using var command = Prepare(sql);
            using var reader = command.ExecuteReader();
            var rows = new List<T>();
            while (reader.Read())
                rows.Add(read(reader));
            return rows;
        }
    }

    public List<string> Texts(FormattableString sql) => Rows(sql, row => row.GetString(0));

    /// <summary>
    /// Null means that no row matched; a NULL in the column makes GetString throw instead.
    /// </summary>
    public string? Text(FormattableString sql) => Texts(sql).FirstOrDefault();

    /// <summary>
    /// If work throws, Commit is skipped and disposing the transaction rolls it back. Transactions
    /// here do not nest, so work must not call Transact again.
    /// </summary>
    public T Transact<T>(Func<T> work)
    {
        lock (_gate)
        {
            using var transaction = _connection.BeginTransaction();
            var result = work();
            transaction.Commit();
            return result;
        }
    }

    public void Transact(Action work) =>
        Transact(() =>
        {
            // The returned true makes this lambda a Func, which selects the overload above;
            // without it the method would call itself.
            work();
            return true;
        });

    public void Dispose() => _connection.Dispose();

    private SqliteCommand Prepare(FormattableString sql)
    {
        var command = _connection.CreateCommand();
        var names = new object[sql.ArgumentCount];
        for (var i = 0; i < names.Length; i++)
            names[i] = command
                .Parameters.AddWithValue($"@p{i}", sql.GetArgument(i) ?? DBNull.Value)
                .ParameterName;
        command.CommandText = string.Format(CultureInfo.InvariantCulture, sql.Format, names);
        return command;
    }
}
