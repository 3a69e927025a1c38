/*
 * Checks what a SQLite preference store keeps, refuses and leaves on disk. Most tests write
 * through one store, dispose it and open a second on the same folder, so the second can know only
 * what reached the file. AssertHolds compares kind and value together. One test reads through the
 * static PlayerPrefs instead, which is why Dispose has to reset it.
 */
using Microsoft.Data.Sqlite;

namespace PuzzleMuseum.Engine.Tests.Storage;

public sealed class SqlitePreferenceStoreTests : IDisposable
{
    readonly StoreDirectory _dir = new();

    public void Dispose()
    {
        // PlayerPrefs is static and may still hold a store in this test's folder. It is swapped
        // first, so later calls through it do not reach that store once the folder is disposed.
        PlayerPrefs.Use(new MemoryPreferenceStore());
        _dir.Dispose();
    }

    /// <summary>
    /// Zero and the empty text must not pass for a missing key. 0.1f has no exact binary form, so
    /// it must come back as the same float after any widening. The last text holds a quote and SQL,
    /// and survives only if it is stored as data and never run as part of a statement.
    /// </summary>
    public static TheoryData<PreferenceKind, object> Values => new()
    {
        { PreferenceKind.Int, 0 },
        { PreferenceKind.Int, int.MinValue },
        { PreferenceKind.Int, int.MaxValue },
        { PreferenceKind.Float, 0.1f },
        { PreferenceKind.Float, -3.4028235e38f },
        { PreferenceKind.Float, float.PositiveInfinity },
        { PreferenceKind.Text, "" },
        { PreferenceKind.Text, "超越了全国\n99.5% 的玩家|'; DROP TABLE prefs; --" },
    };

    [Theory, MemberData(nameof(Values))]
    public void A_value_survives_a_reopen_with_its_kind(PreferenceKind kind, object value)
    {
        using (var store = _dir.Open())
        {
            Assert.True(store.Set("key", kind, value));
            // Checked before the close as well, so a failure shows whether the open store or the
            // file lost the value.
            AssertHolds(store, "key", kind, value);
        }
        using var reopened = _dir.Open();
        AssertHolds(reopened, "key", kind, value);
    }

    [Fact]
    public void A_key_rewritten_with_another_kind_keeps_the_last_one()
    {
        using (var store = _dir.Open())
        {
            store.Set("key", PreferenceKind.Int, 5);
            store.Set("key", PreferenceKind.Text, "five");
        }
        using var reopened = _dir.Open();
        AssertHolds(reopened, "key", PreferenceKind.Text, "five");
    }

    [Fact]
    public void Reads_of_the_wrong_kind_give_the_fallback()
    {
        using (var store = _dir.Open())
        {
            store.Set("int", PreferenceKind.Int, 7);
            store.Set("float", PreferenceKind.Float, 2.5f);
            store.Set("text", PreferenceKind.Text, "7");
        }
        PlayerPrefs.Use(_dir.Open());
        Assert.Equal(-1f, PlayerPrefs.GetFloat("int", -1f));
        Assert.Equal("none", PlayerPrefs.GetString("int", "none"));
        Assert.Equal(-1, PlayerPrefs.GetInt("float", -1));
        Assert.Equal(-1, PlayerPrefs.GetInt("text", -1));
        Assert.Equal(-1f, PlayerPrefs.GetFloat("text", -1f));
        // The right kind still reads 7, so the fallbacks above come from the kind and not from
        // missing keys. Nothing is converted: the text "7" is no int, and the int 7 is no float.
        Assert.Equal(7, PlayerPrefs.GetInt("int", -1));
    }

    [Fact]
    public void Deleting_a_key_and_deleting_all_last_across_a_reopen()
    {
        using (var store = _dir.Open())
        {
            store.Set("a", PreferenceKind.Int, 1);
            store.Set("b", PreferenceKind.Int, 2);
            store.Set("c", PreferenceKind.Int, 3);
            store.DeleteKey("b");
            // Deleting a key that was never stored must pass without an exception.
            store.DeleteKey("never stored");
            Assert.False(store.HasKey("b"));
        }
        using (var store = _dir.Open())
        {
            Assert.True(store.HasKey("a"));
            Assert.False(store.HasKey("b"));
            Assert.True(store.HasKey("c"));
            store.DeleteAll();
            Assert.False(store.HasKey("a"));
            // Written after DeleteAll in the same session: the reopen must find "d" alone, so the
            // wipe covers only what came before it.
            store.Set("d", PreferenceKind.Int, 4);
        }
        using var reopened = _dir.Open();
        Assert.False(reopened.HasKey("a"));
        Assert.False(reopened.HasKey("c"));
        AssertHolds(reopened, "d", PreferenceKind.Int, 4);
    }

    [Fact]
    public void A_write_the_file_refuses_returns_false_and_changes_nothing()
    {
        using var store = _dir.Open();
        store.Set("coins", PreferenceKind.Int, 10);
        // Without pooling, disposing this connection really closes it, which rolls back its open
        // transaction and frees the lock. The write of 30 below depends on that.
        using (var other = new SqliteConnection($"Data Source={_dir.StoreFile};Pooling=False"))
        {
            other.Open();
            using var lockAll = other.CreateCommand();
            lockAll.CommandText = "BEGIN EXCLUSIVE";
            lockAll.ExecuteNonQuery();

            Assert.False(store.Set("coins", PreferenceKind.Int, 20));
            // The refused 20 must not stay in memory either, or the game would show a value the
            // file does not have.
            AssertHolds(store, "coins", PreferenceKind.Int, 10);
        }
        Assert.True(store.Set("coins", PreferenceKind.Int, 30));
        AssertHolds(store, "coins", PreferenceKind.Int, 30);
    }

    /// <summary>
    /// Each value arrives boxed with its exact type, so even the int 1 is refused for Float; a
    /// caller has to pass 1f. Assert.Throws accepts ArgumentException itself, not a type derived
    /// from it.
    /// </summary>
    [Theory]
    [InlineData(PreferenceKind.Int, 1.5f)]
    [InlineData(PreferenceKind.Float, 1)]
    [InlineData(PreferenceKind.Text, 1)]
    public void A_value_that_does_not_fit_its_kind_is_a_caller_error(PreferenceKind kind, object value)
    {
        using var store = _dir.Open();
        Assert.Throws<ArgumentException>(() => store.Set("key", kind, value));
    }

    [Fact]
    public void Closing_folds_the_log_into_the_file()
    {
        using (var store = _dir.Open())
            for (int i = 0; i < 100; i++) store.Set("k" + i, PreferenceKind.Int, i);
        // Passes when the log is gone or has zero length; it fails only if writes are still
        // waiting in it after the close.
        Assert.False(File.Exists(_dir.StoreFile + "-wal") && new FileInfo(_dir.StoreFile + "-wal").Length > 0);
    }

    [Fact]
    public void An_empty_file_is_taken_as_a_new_store_that_keeps_what_is_set()
    {
        // SQLite takes a file of zero bytes as an empty database, so it must not be set aside as
        // damaged.
        File.WriteAllBytes(_dir.StoreFile, []);
        using (var store = _dir.Open())
        {
            Assert.False(store.HasKey("key"));
            Assert.True(store.Set("key", PreferenceKind.Int, 1));
        }
        using var reopened = _dir.Open();
        AssertHolds(reopened, "key", PreferenceKind.Int, 1);
        Assert.Empty(Directory.GetFiles(_dir.Path, "prefs.damaged-*"));
    }

    static void AssertHolds(IPreferenceStore store, string key, PreferenceKind kind, object value)
    {
        // The out values mean something only when TryGet returns true, so that is asserted first.
        Assert.True(store.TryGet(key, out var storedKind, out var stored));
        Assert.Equal(kind, storedKind);
        Assert.Equal(value, stored);
    }
}
