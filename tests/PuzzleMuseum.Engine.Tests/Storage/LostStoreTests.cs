/*
 * Runs SqlitePreferenceStore on real files and takes them away from under an open store. Lose does
 * the damage while the store is open; the tests then dispose that store and read the folder again
 * through OnDisk, so the values they compare come from the file and not from the memory of the
 * store under test. The folder cases make the same round trip through WriteAndReadBack, on paths
 * that are hard to hand to SQLite.
 */
using System.Text;

namespace PuzzleMuseum.Engine.Tests.Storage;

/// <summary>
/// The store's file deleted or replaced while the game runs is noticed at the next write (or the
/// close), made again from what the game holds, and told once; a data path of any length or name
/// the system takes holds a store.
/// </summary>
public sealed class LostStoreTests : IDisposable
{
    readonly StoreDirectory _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// A missing key reads as -1, so no test here may store -1. The cast unboxes, so a value of
    /// another kind throws instead of being converted.
    /// </summary>
    static int IntIn(IPreferenceStore store, string key) => store.TryGet(key, out _, out var value) ? (int)value : -1;

    /// <summary>The values of the file at the store's path, read by a fresh open.</summary>
    Dictionary<string, int> OnDisk(string? directory = null)
    {
        using var store = SqlitePreferenceStore.Open(directory ?? _dir.Path).Store;
        // The three keys are present in each result, so a value the file lost shows as -1 in the
        // comparison instead of dropping out of it.
        return new[] { "Coin", "keys", "late" }.ToDictionary(k => k, k => IntIn(store, k));
    }

    /// <summary>
    /// Each string is also a case label in Lose. The last one has no case of its own and relies on
    /// the default branch, as would a misspelt one.
    /// </summary>
    public static TheoryData<string> Losses => ["deleted", "deleted with its journals", "replaced by another store", "replaced by garbage", "its folder deleted"];

    [Theory, MemberData(nameof(Losses))]
    public void A_file_lost_while_playing_is_made_again_from_every_value_held_at_the_next_write_and_told_once(string loss)
    {
        var told = new List<string>();
        using (var store = _dir.Open())
        {
            store.Recreated += told.Add;
            store.Set("Coin", PreferenceKind.Int, 2000);
            store.Set("keys", PreferenceKind.Int, 7);
            Lose(loss);

            Assert.True(store.Set("late", PreferenceKind.Int, 1));
            // A second loss in the same session: it must be repaired like the first, yet leave the
            // count of notices at one.
            Lose("deleted");
            Assert.True(store.Set("late", PreferenceKind.Int, 2));

            Assert.Single(told);
        }
        Assert.Equal(new Dictionary<string, int> { ["Coin"] = 2000, ["keys"] = 7, ["late"] = 2 }, OnDisk());
        // Both "replaced" cases leave one file set aside, even the sound store of another game.
        // The later deletion adds none, as it leaves nothing to rename.
        if (loss.StartsWith("replaced")) Assert.Single(Directory.GetFiles(_dir.Path, "prefs.damaged-*.db"));
    }

    void Lose(string loss)
    {
        switch (loss)
        {
            case "deleted":
                File.Delete(_dir.StoreFile);
                break;
            case "deleted with its journals":
                foreach (var file in Directory.GetFiles(_dir.Path, SqlitePreferenceStore.FileName + "*")) File.Delete(file);
                break;
            case "replaced by another store":
                var other = Directory.CreateTempSubdirectory("prefs-other-").FullName;
                // Disposed before the move, so the file carries its Coin of 5 by itself. Finding
                // 2000 at the end then proves the held values won over the replacement's.
                using (var store = SqlitePreferenceStore.Open(other).Store) store.Set("Coin", PreferenceKind.Int, 5);
                File.Move(Path.Combine(other, SqlitePreferenceStore.FileName), _dir.StoreFile, overwrite: true);
                Directory.Delete(other, recursive: true);
                break;
            case "replaced by garbage":
                // Writing in place would change the very file the store has open. Moving it away
                // first makes the garbage a different file at the same path.
                File.Move(_dir.StoreFile, _dir.StoreFile + ".old");
                File.WriteAllText(_dir.StoreFile, "garbage");
                File.Delete(_dir.StoreFile + ".old");
                break;
            default:
                Directory.Delete(_dir.Path, recursive: true);
                break;
        }
    }

    [Fact]
    public void A_file_deleted_after_the_last_write_is_made_again_at_the_close()
    {
        using (var store = _dir.Open())
        {
            store.Set("Coin", PreferenceKind.Int, 2000);
            // No write follows, so only the disposal at the end of this block can notice the loss.
            File.Delete(_dir.StoreFile);
        }
        Assert.Equal(2000, OnDisk()["Coin"]);
    }

    public static TheoryData<string> Folders => ["a path of 1000 bytes", "a folder named file:", "a relative folder named file:", "a folder named like a URI"];

    [Theory, MemberData(nameof(Folders))]
    public void Any_folder_the_system_takes_holds_a_store_kept_across_runs(string folder)
    {
        // The long path adds 11 names of 30 characters at 3 UTF-8 bytes each, 990 bytes before
        // separators, while each name stays at 90. In the last case, SQLite reading the name as a
        // URI would take "?mode=ro" as an option, "#x" as a fragment and "%20" as a space, and so
        // miss the folder.
        string directory = folder switch
        {
            "a path of 1000 bytes" => Path.Combine([_dir.Path, .. Enumerable.Repeat(new string('长', 30), 11)]),
            "a folder named file:" => Path.Combine(_dir.Path, "file:saves"),
            "a relative folder named file:" => Path.GetRelativePath(Environment.CurrentDirectory, Path.Combine(_dir.Path, "file:saves")),
            _ => Path.Combine(_dir.Path, "file:saves?mode=ro#x%20"),
        };
        if (folder == "a relative folder named file:")
        {
            // Only a relative name starts with the scheme; the test's folder is the current one.
            var previous = Environment.CurrentDirectory;
            // The current directory belongs to the whole process, so it is put back even when an
            // assertion throws.
            Environment.CurrentDirectory = _dir.Path;
            try
            {
                directory = "file:saves";
                WriteAndReadBack(directory);
            }
            finally
            {
                Environment.CurrentDirectory = previous;
            }
            Assert.True(File.Exists(Path.Combine(_dir.Path, "file:saves", SqlitePreferenceStore.FileName)));
            return;
        }
        Assert.True(Encoding.UTF8.GetByteCount(directory) > 0);
        WriteAndReadBack(directory);
        Assert.True(File.Exists(Path.Combine(directory, SqlitePreferenceStore.FileName)));
    }

    void WriteAndReadBack(string directory)
    {
        var opening = SqlitePreferenceStore.Open(directory);
        Assert.Null(opening.Notice);
        // The exact type rules out the fallback to a store in memory, which would also accept the
        // write. The log is looked for while the store is open, since closing folds it into the
        // file.
        using (var store = Assert.IsType<SqlitePreferenceStore>(opening.Store))
        {
            store.Set("Coin", PreferenceKind.Int, 31);
            // The log sits beside the file itself, wherever SQLite was told it is.
            Assert.True(File.Exists(Path.Combine(Path.GetFullPath(directory), SqlitePreferenceStore.FileName + "-wal")));
        }
        Assert.Equal(31, OnDisk(directory)["Coin"]);
    }
}
