using Microsoft.Data.Sqlite;

namespace PuzzleMuseum.Engine;

/// <summary>
/// Preferences in one SQLite file (WAL journal, synchronous NORMAL). Every write commits on its own,
/// so a killed process loses at most the write in flight and never the file. Reads are served from a
/// cache filled at open and updated only after a write has committed, so a read never shows a value
/// the file does not hold. Used from the main thread only.
/// </summary>
public sealed class SqlitePreferenceStore : IPreferenceStore
{
    public const string FileName = "prefs.db";

    /// <summary>How long a write waits for another process holding the file before it gives up (seconds).</summary>
    const int DefaultLockWaitSeconds = 1;

    const string CreateTableSql =
        "CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value ANY NOT NULL) STRICT, WITHOUT ROWID";

    static readonly (string Name, string Type, bool PrimaryKey)[] ExpectedColumns =
        [("key", "TEXT", true), ("kind", "INTEGER", false), ("value", "ANY", false)];

    readonly SqliteConnection _connection;
    readonly Dictionary<string, (PreferenceKind Kind, object Value)> _cache;
    readonly SqliteCommand _upsert, _delete, _deleteAll;
    readonly SqliteParameter _upsertKey, _upsertKind, _upsertValue, _deleteKey;
    bool _disposed;

    public string FilePath { get; }

    /// <summary>
    /// Opens (or creates) <see cref="FileName"/> in <paramref name="directory"/>, creating the directory.
    /// A file that is not a database, is corrupt, fails its check or holds another schema is kept aside
    /// and a fresh store starts; the result's notice says so. A file that is merely locked by another
    /// process, or a disk that fails, is left as it is and the <see cref="SqliteException"/> propagates.
    /// </summary>
    public static PreferenceStoreOpening Open(string directory) => Open(directory, DefaultLockWaitSeconds);

    internal static PreferenceStoreOpening Open(string directory, int lockWaitSeconds)
    {
        Directory.CreateDirectory(directory);
        var path = Path.Combine(directory, FileName);
        bool existed = DamagedStoreFile.Exists(path);
        try
        {
            return new PreferenceStoreOpening(new SqlitePreferenceStore(path, lockWaitSeconds), null);
        }
        catch (Exception e) when (existed && IsUnusableFile(e))
        {
            var keptAside = DamagedStoreFile.SetAside(path, DateTime.Now);
            Log.Warning($"{path} could not be used ({e.Message}); kept aside as {keptAside}, starting a fresh store");
            var fresh = new SqlitePreferenceStore(path, lockWaitSeconds);
            return new PreferenceStoreOpening(fresh, new StoreNotice(StoreNotice.MessageFor(keptAside), keptAside, e.Message));
        }
    }

    /// <summary>Errors that say the file itself is bad, as opposed to a passing state of the machine.</summary>
    static bool IsUnusableFile(Exception e) => e switch
    {
        DamagedFileException => true,
        SqliteException s => s.SqliteErrorCode is SQLitePCL.raw.SQLITE_NOTADB or SQLitePCL.raw.SQLITE_CORRUPT
            or SQLitePCL.raw.SQLITE_CANTOPEN or SQLitePCL.raw.SQLITE_READONLY or SQLitePCL.raw.SQLITE_PERM,
        _ => false,
    };

    SqlitePreferenceStore(string path, int lockWaitSeconds)
    {
        FilePath = path;
        _connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // Without pooling, Dispose really closes the file (and a bad file can be renamed at once).
            Pooling = false,
            DefaultTimeout = lockWaitSeconds,
        }.ToString());
        try
        {
            _connection.Open();
            // Until the file has been checked and read, closing must not fold the log into it or delete
            // the log: a bad file is kept aside as it was found.
            SetCheckpointOnClose(false);
            CheckFile();
            _cache = LoadAll();
            UseWriteAheadLog();
            SetCheckpointOnClose(true);
            _upsert = Prepared(
                "INSERT INTO prefs (key, kind, value) VALUES ($key, $kind, $value) " +
                "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value",
                "$key", "$kind", "$value");
            (_upsertKey, _upsertKind, _upsertValue) = (_upsert.Parameters[0], _upsert.Parameters[1], _upsert.Parameters[2]);
            _delete = Prepared("DELETE FROM prefs WHERE key = $key", "$key");
            _deleteKey = _delete.Parameters[0];
            _deleteAll = Prepared("DELETE FROM prefs");
        }
        catch
        {
            _connection.Dispose();
            throw;
        }
    }

    /// <summary>Read-only checks; only an empty file is written to, to create the table.</summary>
    void CheckFile()
    {
        var check = (string?)Scalar("PRAGMA quick_check");
        if (check != "ok") throw new DamagedFileException($"integrity check failed: {check}");
        bool empty = Convert.ToInt64(Scalar("SELECT count(*) FROM sqlite_schema")) == 0;
        if (empty) Execute(CreateTableSql);
        else if (!HasExpectedSchema()) throw new DamagedFileException("the file holds another schema");
    }

    void UseWriteAheadLog()
    {
        var mode = (string?)Scalar("PRAGMA journal_mode = WAL");
        if (!string.Equals(mode, "wal", StringComparison.OrdinalIgnoreCase))
            Log.Warning($"{FilePath}: write-ahead log unavailable, journal mode is {mode}");
        Execute("PRAGMA synchronous = NORMAL");
    }

    bool HasExpectedSchema()
    {
        using var command = _connection.CreateCommand();
        command.CommandText = "SELECT name, type, pk FROM pragma_table_info('prefs') ORDER BY cid";
        using var reader = command.ExecuteReader();
        int i = 0;
        while (reader.Read())
        {
            if (i >= ExpectedColumns.Length) return false;
            var (name, type, primaryKey) = ExpectedColumns[i++];
            if (reader.GetString(0) != name || !string.Equals(reader.GetString(1), type, StringComparison.OrdinalIgnoreCase)
                || (reader.GetInt64(2) != 0) != primaryKey)
                return false;
        }
        return i == ExpectedColumns.Length;
    }

    Dictionary<string, (PreferenceKind, object)> LoadAll()
    {
        var values = new Dictionary<string, (PreferenceKind, object)>(StringComparer.Ordinal);
        using var command = _connection.CreateCommand();
        command.CommandText = "SELECT key, kind, value FROM prefs";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            var key = reader.GetString(0);
            var kind = reader.GetInt64(1);
            object? value = (kind, reader.GetValue(2)) switch
            {
                ((int)PreferenceKind.Int, long l) when l is >= int.MinValue and <= int.MaxValue => (int)l,
                ((int)PreferenceKind.Float, double d) => (float)d,
                ((int)PreferenceKind.Text, string s) => s,
                _ => null,
            };
            // Only an outside edit makes a row like this; it reads as absent, the rest of the file is kept.
            if (value == null) Log.Warning($"{FilePath}: ignoring '{key}', its value does not fit its kind {kind}");
            else values[key] = ((PreferenceKind)kind, value);
        }
        return values;
    }

    /// <summary>A command compiled once and reused for every call.</summary>
    SqliteCommand Prepared(string sql, params string[] parameterNames)
    {
        var command = _connection.CreateCommand();
        command.CommandText = sql;
        foreach (var name in parameterNames) command.Parameters.Add(new SqliteParameter { ParameterName = name });
        command.Prepare();
        return command;
    }

    void SetCheckpointOnClose(bool on)
    {
        int rc = SQLitePCL.raw.sqlite3_db_config(_connection.Handle, SQLitePCL.raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, on ? 0 : 1, out _);
        SqliteException.ThrowExceptionForRC(rc, _connection.Handle);
    }

    object? Scalar(string sql)
    {
        using var command = _connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    void Execute(string sql)
    {
        using var command = _connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    public bool TryGet(string key, out PreferenceKind kind, out object value)
    {
        if (_cache.TryGetValue(key, out var entry))
        {
            (kind, value) = entry;
            return true;
        }
        kind = default;
        value = 0;
        return false;
    }

    public bool HasKey(string key) => _cache.ContainsKey(key);

    public bool Set(string key, PreferenceKind kind, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        CheckValueFitsKind(kind, value);
        ObjectDisposedException.ThrowIf(_disposed, this);
        _upsertKey.Value = key;
        _upsertKind.Value = (int)kind;
        _upsertValue.Value = value;
        if (!Run(_upsert, $"could not store '{key}'")) return false;
        _cache[key] = (kind, value);
        return true;
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        ObjectDisposedException.ThrowIf(_disposed, this);
        _deleteKey.Value = key;
        if (Run(_delete, $"could not delete '{key}'")) _cache.Remove(key);
    }

    public void DeleteAll()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (Run(_deleteAll, "could not delete all keys")) _cache.Clear();
    }

    /// <summary>Runs one write as its own transaction; a store error is logged and gives false.</summary>
    bool Run(SqliteCommand write, string failure)
    {
        try
        {
            write.ExecuteNonQuery();
            return true;
        }
        catch (SqliteException e)
        {
            Log.Warning($"{FilePath}: {failure}: {e.Message}");
            return false;
        }
    }

    static void CheckValueFitsKind(PreferenceKind kind, object value)
    {
        bool fits = kind switch
        {
            PreferenceKind.Int => value is int,
            PreferenceKind.Float => value is float,
            PreferenceKind.Text => value is string,
            _ => false,
        };
        if (!fits)
            throw new ArgumentException($"a {kind} preference cannot hold {value?.GetType().Name ?? "null"}", nameof(value));
    }

    /// <summary>Folds the write-ahead log into the file and closes it.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _upsert.Dispose();
        _delete.Dispose();
        _deleteAll.Dispose();
        try
        {
            Execute("PRAGMA wal_checkpoint(TRUNCATE)");
        }
        catch (SqliteException e)
        {
            Log.Warning($"{FilePath}: checkpoint on close failed: {e.Message}");
        }
        _connection.Dispose();
    }

    sealed class DamagedFileException(string message) : Exception(message);
}
