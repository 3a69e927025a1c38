/*
 * Damages a preference store in several ways, opens it with SqlitePreferenceStore.Open and checks
 * both halves of the outcome: the old file lies unchanged beside the store under the path given in
 * the notice, and a fresh, empty store works in its place. Damage prepares the file, either as raw
 * bytes, by spoiling a real store, or as a sound database with the wrong tables. The opened store
 * has to be disposed before its files are compared or opened again.
 */
using Microsoft.Data.Sqlite;

namespace PuzzleMuseum.Engine.Tests.Storage;

/// <summary>A file that cannot be used is kept aside untouched and a working fresh store replaces it.</summary>
public sealed class DamagedStoreTests : IDisposable
{
    /// <summary>
    /// Used to place the damage at page borders: 2 × PageSize is offset 8192, where the third page
    /// begins.
    /// </summary>
    const int PageSize = 4096;
    readonly StoreDirectory _dir = new();

    public void Dispose() => _dir.Dispose();

    public static TheoryData<string> Damages => ["random bytes", "random bytes with a log", "truncated", "overwritten page", "other tables", "other columns"];

    [Theory, MemberData(nameof(Damages))]
    public void A_damaged_file_is_kept_aside_and_a_fresh_store_starts(string damage)
    {
        Damage(damage);
        // Read after the damage and before opening, because opening moves the file aside.
        var original = File.ReadAllBytes(_dir.StoreFile);
        // The "-wal" file is SQLite's write-ahead log. Without one this stays null and the
        // comparison of logs is skipped.
        var originalLog = File.Exists(_dir.StoreFile + "-wal") ? File.ReadAllBytes(_dir.StoreFile + "-wal") : null;

        var opening = SqlitePreferenceStore.Open(_dir.Path);
        using (var store = opening.Store)
        {
            var notice = Assert.IsType<StoreNotice>(opening.Notice);
            Assert.Equal(StoreNoticeKind.KeptAside, notice.Kind);
            Assert.Equal(_dir.Path, Path.GetDirectoryName(notice.KeptAsidePath));
            Assert.Equal(original, File.ReadAllBytes(notice.KeptAsidePath!));
            if (originalLog != null) Assert.Equal(originalLog, File.ReadAllBytes(notice.KeptAsidePath + "-wal"));

            // The truncated and overwritten stores did contain k1, so finding it would mean that
            // old data had leaked into the fresh store.
            Assert.False(store.HasKey("k1"));
            Assert.True(store.Set("Coin", PreferenceKind.Int, 500));
        }
        // Opened a second time to show that the value reached the disk and that the replacement is
        // itself accepted as sound.
        using var reopened = _dir.Open();
        Assert.Equal(500, reopened.TryGet("Coin", out _, out var coins) ? coins : null);
    }

    [Fact]
    public void A_damaged_file_in_log_mode_is_kept_aside_without_stray_index_or_empty_log()
    {
        WriteRealStore();
        // A log-mode header over a page of garbage: opening it makes the index and log files.
        using (var file = File.OpenWrite(_dir.StoreFile))
        {
            // The first two pages stay whole, so SQLite still recognises the header and starts its
            // log mode before it meets the garbage.
            file.Position = 2 * PageSize;
            file.Write(RandomBytes(PageSize, seed: 5));
        }
        var opening = SqlitePreferenceStore.Open(_dir.Path);
        opening.Store.Dispose();
        var kept = opening.Notice!.KeptAsidePath!;
        Assert.True(File.Exists(kept));
        // The "-shm" index can be rebuilt from the log, so it is not worth keeping; a log is kept
        // only if it has content.
        Assert.False(File.Exists(kept + "-shm"));
        Assert.False(File.Exists(kept + "-wal") && new FileInfo(kept + "-wal").Length == 0);
    }

    [Fact]
    public void A_second_damage_in_the_same_second_keeps_both_files()
    {
        var kept = new List<string>();
        // The rounds follow each other at once and will usually fall in the same second, so a name
        // made from the time alone would clash.
        for (int i = 0; i < 2; i++)
        {
            // The seed differs per round, so the contents tell which damaged file ended up under
            // which name.
            File.WriteAllBytes(_dir.StoreFile, RandomBytes(PageSize, seed: i));
            var opening = SqlitePreferenceStore.Open(_dir.Path);
            opening.Store.Dispose();
            kept.Add(opening.Notice!.KeptAsidePath!);
        }
        Assert.NotEqual(kept[0], kept[1]);
        Assert.Equal(RandomBytes(PageSize, seed: 0), File.ReadAllBytes(kept[0]));
        Assert.Equal(RandomBytes(PageSize, seed: 1), File.ReadAllBytes(kept[1]));
    }

    void Damage(string damage)
    {
        switch (damage)
        {
            case "random bytes":
                File.WriteAllBytes(_dir.StoreFile, RandomBytes(2 * PageSize, seed: 1));
                break;
            case "random bytes with a log":
                File.WriteAllBytes(_dir.StoreFile, RandomBytes(2 * PageSize, seed: 2));
                File.WriteAllBytes(_dir.StoreFile + "-wal", RandomBytes(PageSize, seed: 3));
                break;
            case "truncated":
                WriteRealStore();
                // Half the pages are gone while the header at the start is intact, so the file
                // still looks like a database at first glance.
                using (var file = File.OpenWrite(_dir.StoreFile)) file.SetLength(file.Length / 2);
                break;
            case "overwritten page":
                WriteRealStore();
                using (var file = File.OpenWrite(_dir.StoreFile))
                {
                    file.Position = 2 * PageSize;
                    file.Write(RandomBytes(PageSize, seed: 4));
                }
                break;
            case "other tables":
                // A sound SQLite file that is not a preference store: it has to be told by its
                // tables, not by an error on reading.
                Sql("CREATE TABLE scores (name TEXT, points INTEGER); INSERT INTO scores VALUES ('a', 1)");
                break;
            case "other columns":
                // The table's name is prefs but its columns are others, so looking for a table by
                // name is not enough.
                Sql("CREATE TABLE prefs (key TEXT PRIMARY KEY, value TEXT); INSERT INTO prefs VALUES ('a', '1')");
                break;
            default:
                throw new ArgumentException(damage);
        }
    }

    /// <summary>A store of many pages, closed cleanly so that everything is in the main file.</summary>
    void WriteRealStore()
    {
        using var store = _dir.Open();
        // 400 values of over 200 characters come to more than 80,000 bytes, some 20 pages, so
        // cutting the file in half or overwriting the third page hits real content.
        for (int i = 0; i < 400; i++) store.Set("k" + i, PreferenceKind.Text, new string('x', 200) + i);
    }

    void Sql(string sql)
    {
        // Without pooling, disposing the connection closes the file; a pooled one could hold it
        // open while the store tries to move it.
        using var connection = new SqliteConnection($"Data Source={_dir.StoreFile};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    static byte[] RandomBytes(int count, int seed)
    {
        var bytes = new byte[count];
        // The same seed gives the same bytes again, so a test can recompute what it wrote instead
        // of keeping it.
        new Random(seed).NextBytes(bytes);
        return bytes;
    }
}
