/*
 * Puts the store where it cannot be opened or written, and checks that Open still returns a
 * working store together with a NotSaved notice. Each test sets up its obstacle, opens, then
 * compares the folder or the file with its earlier state. The last test differs: its store opens
 * normally and is locked afterwards, to count the reports of failed writes.
 */
using Microsoft.Data.Sqlite;

namespace PuzzleMuseum.Engine.Tests.Storage;

/// <summary>
/// Where no store on disk can be written the game still starts, on a store in memory, says so, and
/// renames nothing: only a file proven damaged is ever set aside.
/// </summary>
public sealed class UnusableStoreTests : IDisposable
{
    readonly StoreDirectory _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Each string needs a case in the switch below. One without a case leaves the folder usable,
    /// and the test then fails on the type of the store.
    /// </summary>
    public static TheoryData<string> Obstacles => ["a folder named like the store", "a link to a device", "a link to a missing folder's file", "a data folder under a file"];

    [Theory, MemberData(nameof(Obstacles))]
    public void The_game_plays_on_in_memory_and_leaves_the_obstacle_as_it_was(string obstacle)
    {
        var directory = _dir.Path;
        switch (obstacle)
        {
            case "a folder named like the store": Directory.CreateDirectory(_dir.StoreFile); break;
            // Reading /dev/zero never reaches an end, so a check that read the whole file would
            // not return.
            case "a link to a device": File.CreateSymbolicLink(_dir.StoreFile, "/dev/zero"); break;
            case "a link to a missing folder's file": File.CreateSymbolicLink(_dir.StoreFile, "/nonexistent-folder/prefs.db"); break;
            case "a data folder under a file":
                File.WriteAllText(Path.Combine(_dir.Path, "plain"), "x");
                directory = Path.Combine(_dir.Path, "plain", "data");
                break;
        }
        // Taken once the obstacle is in place, and sorted because the system promises no order. It
        // compares names, so it catches a rename as well as a stray new file.
        var before = Directory.GetFileSystemEntries(_dir.Path).Order().ToArray();

        var opening = SqlitePreferenceStore.Open(directory);
        using var store = opening.Store;

        Assert.IsType<MemoryPreferenceStore>(store);
        Assert.Equal(StoreNoticeKind.NotSaved, opening.Notice?.Kind);
        Assert.True(store.Set("Coin", PreferenceKind.Int, 20));
        Assert.True(store.TryGet("Coin", out _, out var coins) && (int)coins == 20);
        Assert.Equal(before, Directory.GetFileSystemEntries(_dir.Path).Order().ToArray());
    }

    [Fact]
    public void A_store_that_can_only_be_read_keeps_its_values_for_the_game_and_is_not_touched()
    {
        using (var store = _dir.Open())
        {
            store.Set("Coin", PreferenceKind.Int, 700);
            store.Set("name", PreferenceKind.Text, "猫");
        }
        // Read after the store has closed, when the log is folded in, so the bytes hold both
        // values.
        var bytes = File.ReadAllBytes(_dir.StoreFile);

        // Read-only mode stands for a file that cannot be written, with no change to its
        // permissions.
        var opening = SqlitePreferenceStore.Open(_dir.Path, lockWaitSeconds: 1, SqliteOpenMode.ReadOnly);
        using (var memory = opening.Store)
        {
            Assert.IsType<MemoryPreferenceStore>(memory);
            Assert.Equal(StoreNoticeKind.NotSaved, opening.Notice?.Kind);
            Assert.True(memory.TryGet("Coin", out _, out var coins) && (int)coins == 700);
            Assert.True(memory.TryGet("name", out _, out var name) && (string)name == "猫");
            // This write must stay in memory; the byte comparison after the disposal would show it
            // if it reached the file.
            memory.Set("Coin", PreferenceKind.Int, 1);
        }
        Assert.Equal(bytes, File.ReadAllBytes(_dir.StoreFile));
    }

    [Fact]
    public void A_store_locked_by_another_program_is_not_taken_for_damaged()
    {
        using (var store = _dir.Open()) store.Set("Coin", PreferenceKind.Int, 5);
        using var other = new SqliteConnection($"Data Source={_dir.StoreFile};Pooling=False");
        other.Open();
        using (var lockAll = other.CreateCommand())
        {
            // In WAL mode BEGIN EXCLUSIVE alone still lets others read. The exclusive locking mode
            // keeps readers out too, so Open cannot look inside the file at all. The connection
            // outlives this command and holds the lock until the test ends.
            lockAll.CommandText = "PRAGMA locking_mode = EXCLUSIVE; BEGIN EXCLUSIVE; UPDATE prefs SET value = 6";
            lockAll.ExecuteNonQuery();
        }

        var opening = SqlitePreferenceStore.Open(_dir.Path, lockWaitSeconds: 1);
        // Disposed before the checks, so a file set aside during the close would be caught too.
        opening.Store.Dispose();

        Assert.Equal(StoreNoticeKind.NotSaved, opening.Notice?.Kind);
        Assert.DoesNotContain(Directory.GetFiles(_dir.Path), f => f.Contains("damaged"));
    }

    [Fact]
    public void The_first_failed_write_is_reported_once()
    {
        using var store = _dir.Open();
        var reports = new List<string>();
        store.FirstWriteFailure += reports.Add;
        using var other = new SqliteConnection($"Data Source={_dir.StoreFile};Pooling=False");
        other.Open();
        using var lockAll = other.CreateCommand();
        lockAll.CommandText = "BEGIN EXCLUSIVE";
        lockAll.ExecuteNonQuery();

        Assert.False(store.Set("a", PreferenceKind.Int, 1));
        // Another key fails here, so the single report counts for the whole store and not for each
        // key.
        Assert.False(store.Set("b", PreferenceKind.Int, 2));
        Assert.Single(reports);
    }
}
