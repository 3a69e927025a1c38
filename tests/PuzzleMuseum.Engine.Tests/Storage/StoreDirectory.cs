/*
 * Gives a storage test its own temporary folder and opens the store inside it; stores should be
 * closed before Dispose deletes the folder.
 */
namespace PuzzleMuseum.Engine.Tests.Storage;

/// <summary>A fresh folder for one test's store, removed afterwards.</summary>
public sealed class StoreDirectory : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("prefs-test-").FullName;

    public string StoreFile => System.IO.Path.Combine(Path, SqlitePreferenceStore.FileName);

    /// <summary>
    /// Fails on a notice, so tests that expect damage call SqlitePreferenceStore.Open themselves.
    /// </summary>
    public SqlitePreferenceStore Open()
    {
        var opening = SqlitePreferenceStore.Open(Path);
        Assert.Null(opening.Notice);
        return Assert.IsType<SqlitePreferenceStore>(opening.Store);
    }

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
