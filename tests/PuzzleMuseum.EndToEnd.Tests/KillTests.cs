using Microsoft.Data.Sqlite;

namespace PuzzleMuseum.EndToEnd.Tests;

/// <summary>
/// The real game, playing by itself, killed without warning at random moments: each time the store
/// passes its integrity check and holds every value the game said it had stored. Each write commits
/// on its own and in order, so the last counter it printed being there means all before it are too.
/// KILL_RUNS makes it the long run.
/// </summary>
public class KillTests
{
    const int ShortRuns = 20;
    static int Runs => int.TryParse(Environment.GetEnvironmentVariable("KILL_RUNS"), out var n) && n > 0 ? n : ShortRuns;

    [Fact]
    public void A_kill_at_any_moment_loses_nothing_the_game_had_stored()
    {
        using var dir = new TempFolder();
        var random = new Random(1224);
        int stored = -1;
        for (int run = 0; run < Runs; run++)
        {
            int printed = -1;
            using var game = GameProcess.StartInWindow(["--data-dir", dir.Path, "--autoplay", run.ToString(), "--exit-after", "30"], line =>
            {
                if (line.StartsWith("autoplay tick ", StringComparison.Ordinal) && int.TryParse(line.AsSpan(14), out var tick))
                    Interlocked.Exchange(ref printed, tick);
            });
            // From before the window is up until well into play.
            Thread.Sleep(TimeSpan.FromMilliseconds(random.Next(800, 5000)));
            game.Kill(entireProcessTree: true);
            game.WaitForExit();

            var (integrity, tick) = ReadStore(dir.File("prefs.db"));
            Assert.Equal("ok", integrity);
            Assert.True(tick >= Math.Max(printed, stored), $"run {run}: the game printed tick {printed} (stored before: {stored}) but the store holds {tick}");
            stored = tick;
        }
    }

    static (string Integrity, int Tick) ReadStore(string path)
    {
        if (!File.Exists(path)) return ("ok", -1);
        using var connection = new SqliteConnection($"Data Source={path};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var check = connection.CreateCommand();
        check.CommandText = "PRAGMA integrity_check";
        var integrity = (string)check.ExecuteScalar()!;
        using var read = connection.CreateCommand();
        read.CommandText = "SELECT value FROM prefs WHERE key = 'autoplay_tick'";
        var tick = read.ExecuteScalar() is long value ? (int)value : -1;
        return (integrity, tick);
    }
}
