/*
 * Runs the game three times on one temporary data folder. The first copy is left running, the
 * second must refuse and exit, and the third must start after the first was killed. The run log is
 * counted after the second and third, so the order matters.
 */
namespace PuzzleMuseum.EndToEnd.Tests;

/// <summary>One copy of the game per data folder: a second says so and touches nothing; a killed copy blocks no next start.</summary>
public class SingleCopyTests
{
    static readonly TimeSpan StartWithin = TimeSpan.FromSeconds(60);

    [Fact]
    public void A_second_copy_on_the_same_data_folder_says_so_and_stops_and_a_killed_copy_blocks_nothing()
    {
        using var dir = new TempFolder();
        using (var first = GameProcess.StartInWindow(["--data-dir", dir.Path, "--exit-after", "60"], _ => { }))
        {
            var store = dir.File("prefs.db");
            var waited = System.Diagnostics.Stopwatch.StartNew();
            while (!File.Exists(store) && waited.Elapsed < StartWithin) Thread.Sleep(100);
            Assert.True(File.Exists(store), "the first copy did not open its store");

            var second = GameProcess.RunInWindow("--data-dir", dir.Path, "--exit-after", "1");
            Assert.Equal(Program.AnotherCopyRuns, second.ExitCode);
            Assert.Contains($"another copy of the game is running on the data folder {dir.Path}", second.Errors);
            Assert.Single(RunLog.Runs(dir.Path));

            // A kill gives the game no chance to tidy up after itself; the wait makes sure it is
            // gone before the third start.
            first.Kill(entireProcessTree: true);
            first.WaitForExit();
        }
        var third = GameProcess.RunInWindow("--data-dir", dir.Path, "--exit-after", "1");
        Assert.True(third.ExitCode == 0, third.Errors);
        Assert.Equal(2, RunLog.Runs(dir.Path).Count);
    }
}
