namespace PuzzleMuseum.Engine;

/// <summary>
/// The file at the store's path deleted, or another put in its place, while the game runs: SQLite
/// would go on writing the file it opened, which no one can reach any more, and every write would
/// "succeed" into nothing. Before each write and at the close the store looks whether the path still
/// names its file; when not, it keeps aside whatever is there now and makes the file again from the
/// values it holds, and says so once.
/// </summary>
public sealed partial class SqlitePreferenceStore
{
    /// <summary>The file the connection writes, as it was when opened; null when the system cannot say.</summary>
    LocalFileIdentity? _identity;

    bool _recreationTold;

    /// <summary>
    /// Raised the first time the file was found gone or replaced and made again from what the game
    /// holds, with the reason: the player is to be told once.
    /// </summary>
    public event Action<string>? Recreated;

    /// <summary>True while the path names the file the connection writes.</summary>
    bool HoldsTheFileAtItsPath() => _connection != null && LocalFile.IdentityOf(FilePath) == _identity;

    /// <summary>Makes the file again at its path from the values held; false (the failure told) when it cannot be.</summary>
    bool Recreate()
    {
        bool gone = LocalFile.KindOf(FilePath, followLinks: false) == LocalFileKind.Missing;
        var cause = _connection == null ? "it could not be made again before" : gone ? "it was deleted" : "another file was put in its place";
        // Closing folds the log into the old file and removes the log and the index beside the path,
        // so that neither is replayed into the new file.
        Disconnect();
        string? keptAside = null;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            if (DamagedStoreFile.Exists(FilePath)) keptAside = DamagedStoreFile.SetAside(FilePath, DateTime.Now);
            Connect(Microsoft.Data.Sqlite.SqliteOpenMode.ReadWriteCreate);
            WriteAllHeld();
        }
        catch (Exception e) when (IsUnwritable(e) || e is DamagedFileException)
        {
            Disconnect();
            Log.Warning($"{FilePath}: the store's file is lost ({cause}) and cannot be made again: {e.Message}");
            TellFirstWriteFailure(e.Message);
            return false;
        }
        Log.Warning($"{FilePath}: the store's file was lost ({cause}); made again from the {_cache.Count} values the game holds"
            + (keptAside != null ? $", what was there kept aside as {keptAside}" : ""));
        if (!_recreationTold)
        {
            _recreationTold = true;
            Recreated?.Invoke(cause);
        }
        return true;
    }

    /// <summary>Every value held, in one transaction.</summary>
    void WriteAllHeld()
    {
        Execute("BEGIN IMMEDIATE");
        try
        {
            foreach (var (key, (kind, value)) in _cache) Upsert(key, kind, value).ExecuteNonQuery();
            Execute("COMMIT");
        }
        catch
        {
            Execute("ROLLBACK");
            throw;
        }
    }
}
