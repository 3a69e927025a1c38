using Microsoft.Data.Sqlite;

namespace PuzzleMuseum.EndToEnd.Tests;

/// <summary>
/// Files the player's account may not change: the game starts, plays on in memory, says so, and
/// leaves them exactly as they were. Run as root, the game is started as "nobody" so that the
/// rights are really in its way.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public class ForeignStoreTests
{
    const UnixFileMode Open = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute
        | UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute
        | UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute;
    const UnixFileMode ReadOnlyFolder = UnixFileMode.UserRead | UnixFileMode.UserExecute
        | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute;
    const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    const UnixFileMode Readable = OwnerOnly | UnixFileMode.GroupRead | UnixFileMode.OtherRead;

    static bool AsRoot => Environment.UserName == "root";

    public static TheoryData<string> Cases => ["a store of another owner", "a read-only folder without a store", "a read-only folder with a store"];

    [Theory, MemberData(nameof(Cases))]
    public void The_game_plays_on_and_leaves_what_it_may_not_change(string what)
    {
        using var dir = new TempFolder();
        var data = Path.Combine(dir.Path, "data");
        Directory.CreateDirectory(data);
        File.SetUnixFileMode(dir.Path, Open);
        var store = Path.Combine(data, "prefs.db");
        if (what != "a read-only folder without a store") WriteStore(store);
        switch (what)
        {
            case "a store of another owner":
                File.SetUnixFileMode(data, Open);
                // As root the game runs as another user; otherwise the owner takes its own rights away.
                File.SetUnixFileMode(store, AsRoot ? OwnerOnly : UnixFileMode.None);
                break;
            default:
                if (File.Exists(store)) File.SetUnixFileMode(store, Readable);
                File.SetUnixFileMode(data, ReadOnlyFolder);
                break;
        }
        var before = Snapshot(data);
        try
        {
            var run = GameProcess.RunInWindowAs(AsRoot ? "nobody" : null, "--data-dir", data, "--exit-after", "1");
            Assert.Equal(0, run.ExitCode);
            Assert.Contains("progress cannot be saved", run.Errors);
            Assert.DoesNotContain("damaged", run.Errors);
        }
        finally
        {
            File.SetUnixFileMode(data, Open);
            if (File.Exists(store)) File.SetUnixFileMode(store, Readable);
        }
        Assert.Equal(before, Snapshot(data));
    }

    static void WriteStore(string path)
    {
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value ANY NOT NULL) STRICT, WITHOUT ROWID;"
            + "INSERT INTO prefs VALUES ('Coin', 0, 321)";
        command.ExecuteNonQuery();
    }

    /// <summary>The name and bytes of every file beside the store (the cache folder aside): nothing renamed, added or rewritten.</summary>
    static string[] Snapshot(string folder) => Directory.GetFiles(folder)
        .Order().Select(f => $"{Path.GetFileName(f)}:{Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(f)))}").ToArray();
}
