using Microsoft.Data.Sqlite;

namespace PuzzleMuseum.Engine;

/// <summary>
/// Preferences in one SQLite file (WAL journal, synchronous NORMAL). Every write commits on its own,
/// so a killed process loses at most the write in flight and never the file. Reads are served from a
/// cache filled at open and updated only after a write has committed, so a read never shows a value
/// the file does not hold. Used from the main thread only.
/// </summary>
public sealed partial class SqlitePreferenceStore : IPreferenceStore
{
    public const string FileName = "prefs.db";

    /// <summary>How long a write waits for another process holding the file before it gives up (seconds).</summary>
    const int DefaultLockWaitSeconds = 1;

    const string CreateTableSql =
        "CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value ANY NOT NULL) STRICT, WITHOUT ROWID";

    static readonly (string Name, string Type, bool PrimaryKey)[] ExpectedColumns =
        [("key", "TEXT", true), ("kind", "INTEGER", false), ("value", "ANY", false)];

    readonly Dictionary<string, (PreferenceKind Kind, object Value)> _cache;
    readonly int _lockWaitSeconds;
    // Null only while the file is lost and could not be made again (see Recreate).
    SqliteConnection? _connection;
    StoreLocation? _location;
    SqliteCommand _upsert = null!, _delete = null!, _deleteAll = null!;
    SqliteParameter _upsertKey = null!, _upsertKind = null!, _upsertValue = null!, _deleteKey = null!;
    /// <summary>The file and its journals, which no other write of the game may replace.</summary>
    readonly KeptFile[] _kept;
    bool _disposed;

    public string FilePath { get; }

    /// <summary>
    /// Opens (or creates) <see cref="FileName"/> in <paramref name="directory"/>, creating the directory;
    /// never throws for the state of the disk. A file that opens and fails its check (not a database,
    /// corrupt, another schema) is proven damaged: it is kept aside and a fresh store starts. Where no
    /// store on disk can be written (no right to the folder or the file, a read-only disk, a name that
    /// is not a regular file, a file locked by another process), nothing is renamed: the game plays on
    /// a store in memory, filled from the file when it can be read. The result's notice says either.
    /// </summary>
    public static PreferenceStoreOpening Open(string directory) => Open(directory, DefaultLockWaitSeconds);

    /// <param name="mode">How the file is asked for; tests ask for reading only to stand for a file without the right to write.</param>
    internal static PreferenceStoreOpening Open(string directory, int lockWaitSeconds, SqliteOpenMode mode = SqliteOpenMode.ReadWriteCreate)
    {
        string path;
        try
        {
            // Absolute: SQLite would read a relative name that starts with "file:" as a URI.
            path = Path.Combine(Path.GetFullPath(directory), FileName);
        }
        catch (Exception e) when (e is ArgumentException or IOException or NotSupportedException)
        {
            return InMemory(Path.Combine(directory, FileName), $"the data folder is not a usable path: {e.Message}");
        }
        try
        {
            Directory.CreateDirectory(directory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return InMemory(path, $"the data folder cannot be made: {e.Message}");
        }
        if (LocalFile.KindOf(path) is LocalFileKind.Directory or LocalFileKind.Other)
            return InMemory(path, "it is not a regular file");
        bool existed = DamagedStoreFile.Exists(path);
        SqlitePreferenceStore store;
        try
        {
            store = new SqlitePreferenceStore(path, lockWaitSeconds, mode);
        }
        catch (Exception e) when (existed && IsDamaged(e))
        {
            return SetAsideAndStartFresh(path, lockWaitSeconds, e.Message);
        }
        catch (Exception e) when (IsUnwritable(e))
        {
            return InMemory(path, e.Message);
        }
        if (store.IsReadOnly)
        {
            var values = store._cache;
            store.Dispose();
            return InMemory(path, "the file can be read but not written", values);
        }
        return new PreferenceStoreOpening(store, null);
    }

    /// <summary>
    /// Keeps the closed store file at <paramref name="path"/>, with its journals, beside it under a dated
    /// backup name, so that the next open starts fresh; returns the backup's path. Throws an
    /// <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when it cannot be moved.
    /// </summary>
    public static string KeepAsBackup(string path, DateTime now) => DamagedStoreFile.SetAside(path, now, DamagedStoreFile.BackupLabel);

    static PreferenceStoreOpening SetAsideAndStartFresh(string path, int lockWaitSeconds, string cause)
    {
        string keptAside;
        try
        {
            keptAside = DamagedStoreFile.SetAside(path, DateTime.Now);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return InMemory(path, $"{cause}; it could not be moved aside: {e.Message}");
        }
        Log.Warning($"{path} is damaged ({cause}); kept aside as {keptAside}, starting a fresh store");
        try
        {
            return new PreferenceStoreOpening(new SqlitePreferenceStore(path, lockWaitSeconds), StoreNotice.KeptAside(keptAside, cause));
        }
        catch (Exception e) when (IsUnwritable(e))
        {
            return InMemory(path, $"a fresh store cannot be made: {e.Message}");
        }
    }

    /// <summary>A store in memory, with what could be read of the file, and the notice that nothing is kept.</summary>
    static PreferenceStoreOpening InMemory(string path, string cause, IReadOnlyDictionary<string, (PreferenceKind Kind, object Value)>? values = null)
    {
        var memory = new MemoryPreferenceStore();
        foreach (var (key, (kind, value)) in values ?? ReadWithoutWriting(path)) memory.Set(key, kind, value);
        Log.Warning($"{path}: progress cannot be saved ({cause}); playing on a store in memory");
        return new PreferenceStoreOpening(memory, StoreNotice.NotSaved(cause));
    }

    /// <summary>The values of a file that cannot be opened for writing, read without touching it; none when it cannot be read.</summary>
    static IReadOnlyDictionary<string, (PreferenceKind, object)> ReadWithoutWriting(string path)
    {
        if (LocalFile.KindOf(path) != LocalFileKind.Regular) return new Dictionary<string, (PreferenceKind, object)>();
        try
        {
            using var connection = new SqliteConnection(new SqliteConnectionStringBuilder
            {
                // Immutable: no journal or shared-memory file is made beside it, and no lock is taken.
                DataSource = "file:" + Uri.EscapeDataString(path).Replace("%2F", "/") + "?immutable=1",
                Mode = SqliteOpenMode.ReadOnly,
                Pooling = false,
            }.ToString());
            connection.Open();
            return ReadValues(connection, path);
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{path}: cannot be read either ({e.Message})");
            return new Dictionary<string, (PreferenceKind, object)>();
        }
    }

    /// <summary>Errors that prove the file itself is bad: it opened and is not our database.</summary>
    static bool IsDamaged(Exception e) => e switch
    {
        DamagedFileException => true,
        SqliteException s => (s.SqliteErrorCode & 0xFF) is SQLitePCL.raw.SQLITE_NOTADB or SQLitePCL.raw.SQLITE_CORRUPT,
        _ => false,
    };

    /// <summary>Errors of the machine's state (rights, locks, a failing or read-only disk), not of the file.</summary>
    static bool IsUnwritable(Exception e) => e is SqliteException or IOException or UnauthorizedAccessException;

    /// <summary>True when SQLite could open the file for reading only (no right to write it).</summary>
    bool IsReadOnly => SQLitePCL.raw.sqlite3_db_readonly(Connection.Handle, "main") == 1;

    SqliteConnection Connection => _connection ?? throw new InvalidOperationException("the store's file is not open");

    SqlitePreferenceStore(string path, int lockWaitSeconds, SqliteOpenMode mode = SqliteOpenMode.ReadWriteCreate)
    {
        FilePath = path;
        _lockWaitSeconds = lockWaitSeconds;
        _cache = Connect(mode);
        _kept = DamagedStoreFile.Companions.Select(suffix => SafeFile.Keep(path + suffix)).ToArray();
    }

    /// <summary>Opens and checks the file, ready to write; returns what it holds.</summary>
    Dictionary<string, (PreferenceKind, object)> Connect(SqliteOpenMode mode)
    {
        _location = StoreLocation.For(FilePath);
        _connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = _location.DataSource,
            Mode = mode,
            // Without pooling, Dispose really closes the file (and a bad file can be renamed at once).
            Pooling = false,
            DefaultTimeout = _lockWaitSeconds,
        }.ToString());
        try
        {
            _connection.Open();
            // Until the file has been checked and read, closing must not fold the log into it or delete
            // the log: a bad file is kept aside as it was found.
            SetCheckpointOnClose(false);
            CheckFile();
            var values = ReadValues(_connection, FilePath);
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
            _identity = LocalFile.IdentityOf(FilePath);
            return values;
        }
        catch
        {
            Disconnect();
            throw;
        }
    }

    /// <summary>Closes the file (folding the log into it) and forgets the connection.</summary>
    void Disconnect()
    {
        _upsert?.Dispose();
        _delete?.Dispose();
        _deleteAll?.Dispose();
        _connection?.Dispose();
        _location?.Dispose();
        (_connection, _location) = (null, null);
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
        using var command = Connection.CreateCommand();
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

    static Dictionary<string, (PreferenceKind, object)> ReadValues(SqliteConnection connection, string path)
    {
        var values = new Dictionary<string, (PreferenceKind, object)>(StringComparer.Ordinal);
        using var command = connection.CreateCommand();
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
            if (value == null) Log.Warning($"{path}: ignoring '{key}', its value does not fit its kind {kind}");
            else values[key] = ((PreferenceKind)kind, value);
        }
        return values;
    }

    /// <summary>A command compiled once and reused for every call.</summary>
    SqliteCommand Prepared(string sql, params string[] parameterNames)
    {
        var command = Connection.CreateCommand();
        command.CommandText = sql;
        foreach (var name in parameterNames) command.Parameters.Add(new SqliteParameter { ParameterName = name });
        command.Prepare();
        return command;
    }

    void SetCheckpointOnClose(bool on)
    {
        int rc = SQLitePCL.raw.sqlite3_db_config(Connection.Handle, SQLitePCL.raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, on ? 0 : 1, out _);
        SqliteException.ThrowExceptionForRC(rc, Connection.Handle);
    }

    object? Scalar(string sql)
    {
        using var command = Connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    void Execute(string sql)
    {
        using var command = Connection.CreateCommand();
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
        if (!Run(() => Upsert(key, kind, value), $"could not store '{key}'")) return false;
        _cache[key] = (kind, value);
        return true;
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (Run(() => { _deleteKey.Value = key; return _delete; }, $"could not delete '{key}'")) _cache.Remove(key);
    }

    public void DeleteAll()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (Run(() => _deleteAll, "could not delete all keys")) _cache.Clear();
    }

    /// <summary>
    /// Raised at the first write that fails (the disk filled up or became read-only), with the reason:
    /// the player is to be told once that progress is no longer saved.
    /// </summary>
    public event Action<string>? FirstWriteFailure;

    bool _writeFailed;

    /// <summary>
    /// Runs one write as its own transaction, on the file at the store's path (made again first when
    /// it is gone or replaced); a store error is logged and gives false.
    /// </summary>
    bool Run(Func<SqliteCommand> write, string failure)
    {
        if (!HoldsTheFileAtItsPath() && !Recreate()) return false;
        try
        {
            write().ExecuteNonQuery();
            return true;
        }
        catch (SqliteException e)
        {
            Log.Warning($"{FilePath}: {failure}: {e.Message}");
            TellFirstWriteFailure(e.Message);
            return false;
        }
    }

    void TellFirstWriteFailure(string cause)
    {
        if (_writeFailed) return;
        _writeFailed = true;
        FirstWriteFailure?.Invoke(cause);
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

    /// <summary>The upsert with its parameters set, ready to run.</summary>
    SqliteCommand Upsert(string key, PreferenceKind kind, object value)
    {
        _upsertKey.Value = key;
        _upsertKind.Value = (int)kind;
        _upsertValue.Value = value;
        return _upsert;
    }

    /// <summary>Folds the write-ahead log into the file and closes it; a file lost meanwhile is made again first.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (HoldsTheFileAtItsPath() || Recreate())
        {
            try
            {
                Execute("PRAGMA wal_checkpoint(TRUNCATE)");
            }
            catch (SqliteException e)
            {
                Log.Warning($"{FilePath}: checkpoint on close failed: {e.Message}");
            }
        }
        Disconnect();
        foreach (var kept in _kept) SafeFile.Release(kept);
    }

    sealed class DamagedFileException(string message) : Exception(message);
}
