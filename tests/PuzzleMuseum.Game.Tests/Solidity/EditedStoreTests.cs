/*
 * Plays each registered scene on one shared data directory to fill the store, rewrites the stored
 * values directly through SQLite, then plays the same scenes again on the result. The edit happens
 * between app runs, when no app has the store open. A failure shows as an exception or a broken
 * check during the monkey's play, since the test asserts nothing about the values read back.
 */
using Microsoft.Data.Sqlite;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Testing;

namespace PuzzleMuseum.Game.Tests.Solidity;

/// <summary>
/// Every value the game stores, edited from outside to another kind, another length or garbage:
/// each scene still starts and plays, reading what it cannot use as its default.
/// </summary>
public class EditedStoreTests
{
    const int Inputs = 120;

    [Fact]
    public void Every_scene_plays_on_a_store_of_wrong_kinds_and_garbage()
    {
        var dir = Directory.CreateTempSubdirectory("pm-edited-").FullName;
        try
        {
            var scenes = PlayEveryScene(dir, checkStoredKinds: true);
            int edited = EditEveryValue(Path.Combine(dir, SqlitePreferenceStore.FileName));
            // Without this, a first pass that stored nothing would let the second one pass without
            // testing anything.
            Assert.True(edited > 0, "play stored nothing to edit");
            // The reminders beside the store, edited as badly: read at every start.
            File.WriteAllText(Path.Combine(dir, LocalNotifications.FileName), "[null,{\"Title\":null},1,\"垃圾\",{\"DueUtc\":\"9999-99\"}]");
            // The check of stored kinds is off here, because the edits have put wrong kinds in the
            // store on purpose.
            PlayEveryScene(dir, checkStoredKinds: false, scenes);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    static List<string> PlayEveryScene(string dir, bool checkStoredKinds, List<string>? scenes = null)
    {
        // One monkey serves the whole pass, so its random sequence runs on from scene to scene;
        // the fixed seed starts each pass alike.
        var monkey = new Monkey(77);
        // The names are read while an app is running and copied to a list before it is disposed.
        // The second pass is handed that list and skips this start.
        if (scenes == null)
            using (HeadlessApp.Start(new HeadlessOptions { DataDirectory = dir }))
                scenes = SceneManager.RegisteredNames.Where(n => n != HeadlessApp.BlankScene).Order(StringComparer.Ordinal).ToList();
        foreach (var scene in scenes)
        {
            using var app = HeadlessApp.Start(new HeadlessOptions { DataDirectory = dir, FirstScene = scene, Seed = 5, VideoFlag = 1, CommentFlag = 1 });
            monkey.Play(app, Inputs, checkStoredKinds);
        }
        return scenes;
    }

    /// <summary>Turns each stored value into one the game did not write; returns how many.</summary>
    static int EditEveryValue(string store)
    {
        // With pooling off, disposing the connection closes the file, so the next app and the
        // final delete of the directory do not meet a handle still open.
        using var connection = new SqliteConnection($"Data Source={store};Pooling=False");
        connection.Open();
        // All rows are read before the first update, so no reader is open on the table while it is
        // changed.
        var rows = new List<(string Key, long Kind, object Value)>();
        using (var read = connection.CreateCommand())
        {
            read.CommandText = "SELECT key, kind, value FROM prefs";
            using var reader = read.ExecuteReader();
            while (reader.Read()) rows.Add((reader.GetString(0), reader.GetInt64(1), reader.GetValue(2)));
        }
        int n = 0;
        // The row number modulo 4 picks the edit, but a string holding '|' matches the first arm
        // whatever its number. That arm sees n already incremented: row 0 has n = 1 and gets 500
        // joined parts, row 1 has n = 2 and gets "1|2". For other values, row 1 becomes
        // int.MinValue if its kind was 0 and -1 if not, and row 2 becomes -1e300 under kind 1.
        foreach (var (key, kind, value) in rows)
        {
            (long Kind, object Value) edit = (n++ % 4, kind) switch
            {
                (_, 2) when value is string s && s.Contains('|') => n % 2 == 0 ? (2L, "1|2") : (2L, string.Join("|", Enumerable.Repeat("x", 500))),
                (0, _) => (2L, "垃圾\u0001\u001b[2J"),
                (1, 0) => (0L, int.MinValue),
                (1, _) => (0L, -1),
                (2, _) => (1L, -1e300),
                _ => (2L, ""),
            };
            using var write = connection.CreateCommand();
            write.CommandText = "UPDATE prefs SET kind = $kind, value = $value WHERE key = $key";
            write.Parameters.AddWithValue("$kind", edit.Kind);
            write.Parameters.AddWithValue("$value", edit.Value);
            write.Parameters.AddWithValue("$key", key);
            write.ExecuteNonQuery();
        }
        return rows.Count;
    }
}
