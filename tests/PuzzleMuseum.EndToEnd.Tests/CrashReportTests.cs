/*
 * Exercises CrashReporter and RunLog together on real files in a temporary folder. A run log
 * collects lines, a crash report quotes the last of them, and the next start matches a report to
 * the previous run by file name. The tests read limits such as LogLinesQuoted and RunsKept from
 * the classes, so changing a limit does not break them.
 */
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.EndToEnd.Tests;

/// <summary>A fault nobody foresaw leaves a report the player can find; the log of the last few runs stays in the data folder.</summary>
public class CrashReportTests
{
    [Fact]
    public void A_crash_writes_its_time_version_scene_stack_and_last_log_lines_in_the_data_folder_and_says_where()
    {
        using var dir = new TempFolder();
        Exception fault;
        // The exception is really thrown because one that was merely constructed has no stack
        // trace, and the report is searched for this method's name.
        try { throw new InvalidOperationException("the board lost a tile"); }
        catch (InvalidOperationException e) { fault = e; }
        string? file;
        var errors = new StringWriter();
        var console = Console.Error;
        // Console.Error belongs to the whole process, so it is put back in the finally even if the
        // report fails.
        Console.SetError(errors);
        using (var log = RunLog.Start(dir.Path, DateTime.Now))
        {
            for (int i = 0; i < CrashReporter.LogLinesQuoted + 20; i++) log.Add(LogLevel.Info, $"line {i}");
            try
            {
                file = new CrashReporter(dir.Path, log, notify: false).Report(fault);
            }
            finally
            {
                Console.SetError(console);
            }
        }
        Assert.NotNull(file);
        Assert.Equal(Path.Combine(dir.Path, CrashReporter.FolderName), Path.GetDirectoryName(file));
        var report = File.ReadAllText(file);
        Assert.Contains($"version: {AppVersion.Text}", report);
        Assert.Matches(@"time: \d{4}-\d\d-\d\d \d\d:\d\d:\d\d", report);
        Assert.Contains("scene: ", report);
        Assert.Contains("InvalidOperationException: the board lost a tile", report);
        Assert.Contains(nameof(A_crash_writes_its_time_version_scene_stack_and_last_log_lines_in_the_data_folder_and_says_where), report);
        Assert.Contains($"line {CrashReporter.LogLinesQuoted + 19}", report);
        Assert.DoesNotContain("line 19\n", report);
        Assert.Contains(file, errors.ToString());
        // The run's log was written at the crash, its last line naming the fault.
        var runLog = Assert.Single(RunLog.Runs(dir.Path));
        Assert.Contains("crashed: InvalidOperationException", File.ReadAllLines(runLog)[^1]);
    }

    /// <summary>
    /// The report belongs to the run when the last number in both names agrees, 4242 here, although
    /// the report's time is a second later. With 4243, or with no earlier run, nothing is found.
    /// </summary>
    [Theory]
    [InlineData("run-20270103-091322-4242.log", "crash-20270103-091323-4242.txt", true)]
    [InlineData("run-20270103-091322-4243.log", "crash-20270103-091323-4242.txt", false)]
    [InlineData(null, "crash-20270103-091323-4242.txt", false)]
    public void The_next_start_finds_the_report_only_when_the_run_before_it_crashed(string? lastRun, string report, bool found)
    {
        using var dir = new TempFolder();
        Directory.CreateDirectory(dir.File(CrashReporter.FolderName));
        File.WriteAllText(Path.Combine(dir.Path, CrashReporter.FolderName, report), "report");
        // The log itself is not created, so the match has to work from its name alone.
        var last = lastRun == null ? null : Path.Combine(dir.Path, RunLog.FolderName, lastRun);
        Assert.Equal(found ? Path.Combine(dir.Path, CrashReporter.FolderName, report) : null, CrashReporter.LeftBy(dir.Path, last));
    }

    [Fact]
    public void The_logs_of_the_last_few_runs_are_kept_and_older_ones_go()
    {
        using var dir = new TempFolder();
        var start = new DateTime(2027, 1, 3, 9, 0, 0);
        // With three runs too many, runs 0, 1 and 2 are removed, which leaves run 3 as the oldest.
        // Starts a minute apart give the logs distinct times to be ordered by.
        for (int run = 0; run < RunLog.RunsKept + 3; run++)
        {
            // Disposed at the end of each turn, so a run's log is closed before the next run
            // starts.
            using var log = RunLog.Start(dir.Path, start.AddMinutes(run));
            log.Add(LogLevel.Warning, $"run {run}");
        }
        // The list runs from oldest to newest, as the first and last entries show.
        var kept = RunLog.Runs(dir.Path);
        Assert.Equal(RunLog.RunsKept, kept.Count);
        Assert.Contains("warning: run 3", File.ReadAllText(kept[0]));
        Assert.Contains($"warning: run {RunLog.RunsKept + 2}", File.ReadAllText(kept[^1]));
    }
}
