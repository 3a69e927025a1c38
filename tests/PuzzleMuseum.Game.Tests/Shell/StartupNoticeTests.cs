/*
 * Starts the game on a data directory whose store is unusable, damaged or deleted during play, and
 * looks for the toast among the calls recorded by the headless host. Each test makes its own
 * temporary directory, spoils the store file in it, runs the app and deletes the directory in a
 * finally block. The app is disposed before that deletion, because its using scope ends inside the
 * try.
 */
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Host;
using PuzzleMuseum.Game.Locale;
using PuzzleMuseum.Game.Shell;
using PuzzleMuseum.Testing;

namespace PuzzleMuseum.Game.Tests.Shell;

/// <summary>What the store could not do is said in the window, once.</summary>
public class StartupNoticeTests
{
    [Fact]
    public void A_store_that_cannot_be_kept_is_said_on_screen_and_the_game_plays_on()
    {
        var dir = Directory.CreateTempSubdirectory("pm-notice-").FullName;
        try
        {
            // A directory under the store's own file name cannot be opened as a database file, so
            // the store has nowhere to save.
            Directory.CreateDirectory(Path.Combine(dir, SqlitePreferenceStore.FileName));
            using var app = HeadlessApp.Start(new HeadlessOptions { DataDirectory = dir });
            app.Run(0.5);
            Assert.Single(app.HostCalls, c => c == (HostMethods.ShowToast, StoreMessages.NotSaved));
            // Values still have to be readable within the session, though nothing can reach the
            // disk.
            app.SetInt("Coin", 30);
            Assert.Equal(30, app.GetInt("Coin"));
            // The obstacle must be left as it was found, neither deleted nor replaced by a new
            // store.
            Assert.True(Directory.Exists(Path.Combine(dir, SqlitePreferenceStore.FileName)));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void A_damaged_store_set_aside_is_said_on_screen()
    {
        var dir = Directory.CreateTempSubdirectory("pm-notice-").FullName;
        try
        {
            // A run of one repeated byte lacks the header that a SQLite file begins with, so it is
            // not readable as a database.
            File.WriteAllBytes(Path.Combine(dir, SqlitePreferenceStore.FileName), Enumerable.Repeat((byte)0x5A, 8192).ToArray());
            using var app = HeadlessApp.Start(new HeadlessOptions { DataDirectory = dir });
            app.Step();
            var toast = Assert.Single(app.HostCalls, c => c.Method == HostMethods.ShowToast);
            Assert.Contains("存档文件已损坏", toast.Argument);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>The store opens before the language is known (the player's choice is in it): its notice is worded after.</summary>
    [Theory, InlineData(AppLanguage.Korean), InlineData(AppLanguage.English)]
    public void A_damaged_store_is_said_in_the_language_shown_with_where_the_old_file_went(string language)
    {
        var dir = Directory.CreateTempSubdirectory("pm-notice-").FullName;
        try
        {
            File.WriteAllBytes(Path.Combine(dir, SqlitePreferenceStore.FileName), Enumerable.Repeat((byte)0x5A, 8192).ToArray());
            using var app = HeadlessApp.Start(new HeadlessOptions { DataDirectory = dir, Language = language });
            app.Step();
            var toast = Assert.Single(app.HostCalls, c => c.Method == HostMethods.ShowToast).Argument!;
            // Leaves out the new store and SQLite's own -wal and -shm files beside it, so the
            // single file left is the old one that was set aside. Its full path must appear in the
            // toast.
            var kept = Assert.Single(Directory.GetFiles(dir), f => f != Path.Combine(dir, SqlitePreferenceStore.FileName) && !f.EndsWith("-wal") && !f.EndsWith("-shm"));
            Assert.Contains(kept, toast);
            // Hangul lies outside this Unicode block, so a Korean notice passes while one still
            // worded in Chinese characters fails.
            Assert.DoesNotMatch(@"\p{IsCJKUnifiedIdeographs}", toast);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void A_store_deleted_while_playing_is_made_again_from_the_game_and_said_on_screen_once()
    {
        var dir = Directory.CreateTempSubdirectory("pm-notice-").FullName;
        try
        {
            var store = Path.Combine(dir, SqlitePreferenceStore.FileName);
            using (var app = HeadlessApp.Start(new HeadlessOptions { DataDirectory = dir, FirstScene = PuzzleMuseum.Game.Hub.HubScene.Name }))
            {
                app.SetInt("Coin", 1200);
                app.Run(0.5);
                File.Delete(store);
                // Random play after the deletion gives the game inputs and frames in which to find
                // the file gone.
                new Monkey(3).Play(app, 60);
                app.SetInt("Coin", 1300);
                // A second deletion in the same session must not bring a second toast, which the
                // Assert.Single below checks.
                File.Delete(store);
                app.SetInt("apple", 4);
                Assert.Single(app.HostCalls, c => c == (HostMethods.ShowToast, StoreMessages.Recreated));
            }
            // The coins were set before the last deletion and the apples after it. Reading both
            // back shows that the store made again holds the values the game had in memory, not
            // only the write that followed.
            using (var again = HeadlessApp.Start(new HeadlessOptions { DataDirectory = dir, FirstScene = PuzzleMuseum.Game.Hub.HubScene.Name }))
                Assert.Equal((1300, 4), (again.GetInt("Coin"), again.GetInt("apple")));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
