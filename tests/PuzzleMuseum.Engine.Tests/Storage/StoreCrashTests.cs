/*
 * Checks durability by running a separate writer process, killing it while it writes, and reading
 * back the store it leaves. The writer prints "ok" and a step number for each acknowledged step;
 * RunWriterAndKill follows that output and returns the last number. The test then recomputes the
 * key and value of each step with WrittenValues and compares them with the store.
 */
using System.Diagnostics;
using System.Text;
using PuzzleMuseum.StoreWriter;

namespace PuzzleMuseum.Engine.Tests.Storage;

/// <summary>A writer killed with SIGKILL mid-run leaves a store that opens and holds every acknowledged write.</summary>
public sealed class StoreCrashTests : IDisposable
{
    // Far more steps than the test waits for: the writer is always killed while it is still writing.
    const int WriterSteps = 1_000_000;
    /// <summary>
    /// A process ended by a signal reports 128 plus the signal number on Unix, and SIGKILL is 9,
    /// which gives 137.
    /// </summary>
    const int KilledBySigkill = 128 + 9;
    static readonly TimeSpan WriterTimeout = TimeSpan.FromSeconds(60);

    readonly StoreDirectory _dir = new();

    public void Dispose() => _dir.Dispose();

    [Theory]
    [InlineData(2000)]
    [InlineData(3500)]
    [InlineData(5000)]
    public void Every_acknowledged_write_survives_a_kill(int killAfter)
    {
        int acknowledged = RunWriterAndKill(killAfter);
        // Steps count from zero, so after 2000 acknowledgements the last one is step 1999. The
        // number can be higher, as the writer goes on until the kill lands.
        Assert.True(acknowledged >= killAfter - 1);

        // Opening through the helper also proves that a killed store is not taken for a damaged
        // one.
        using var store = _dir.Open();
        for (int i = 0; i <= acknowledged; i++)
        {
            var (kind, value) = WrittenValues.ValueFor(i);
            Assert.True(store.TryGet(WrittenValues.KeyFor(i), out var storedKind, out var stored), $"step {i} of {acknowledged} lost");
            Assert.Equal(kind, storedKind);
            Assert.Equal(value, stored);
        }
        Assert.True(store.TryGet(WrittenValues.LastKey, out _, out var last));
        // The kill can fall between storing a step and printing its line, so the store may be one
        // step ahead of the output, but no more.
        Assert.InRange((int)last, acknowledged, acknowledged + 1);
        Assert.False(store.HasKey(WrittenValues.KeyFor(acknowledged + 2)));
    }

    /// <summary>Returns the last step the writer acknowledged, counting those still in the pipe at the kill.</summary>
    int RunWriterAndKill(int killAfter)
    {
        var writer = Path.Combine(AppContext.BaseDirectory, "PuzzleMuseum.StoreWriter.dll");
        Assert.True(File.Exists(writer), $"the writer is built next to the tests: {writer} is missing");
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Passed to dotnet in this order: the program to run, the store folder, the number of
        // steps.
        foreach (var argument in new[] { writer, _dir.Path, WriterSteps.ToString() }) start.ArgumentList.Add(argument);

        using var child = Process.Start(start) ?? throw new InvalidOperationException("the writer did not start");
        var errors = new StringBuilder();
        // Errors are drained in the background, since a full error pipe would stall the writer
        // while this thread waits for its output. The handler runs on another thread, hence the
        // lock here and in Errors.
        child.ErrorDataReceived += (_, e) => { lock (errors) errors.AppendLine(e.Data); };
        child.BeginErrorReadLine();
        var deadline = Stopwatch.StartNew();
        // Stands for no step acknowledged yet, as the first step is 0.
        int acknowledged = -1;
        try
        {
            while (acknowledged < killAfter - 1)
            {
                var line = child.StandardOutput.ReadLine();
                // A null line means the writer closed its output, so it ended before the kill.
                if (line == null || deadline.Elapsed > WriterTimeout)
                    Assert.Fail($"the writer stopped after step {acknowledged}: {Errors()}");
                acknowledged = ParseAcknowledgement(line);
            }
            child.Kill(); // SIGKILL on Unix
            // Lines already in the pipe were acknowledged before the kill.
            while (child.StandardOutput.ReadLine() is { } line) acknowledged = ParseAcknowledgement(line);
        }
        finally
        {
            // The child is still running here if an assertion failed in the loop. Waiting is
            // needed in either case, because ExitCode can be read only after the process has
            // ended.
            if (!child.HasExited) child.Kill();
            child.WaitForExit();
        }
        // Another exit code would mean that the writer finished or crashed by itself, and the run
        // would say nothing about a kill.
        Assert.True(child.ExitCode == KilledBySigkill, $"the writer exited with {child.ExitCode}, not by the kill: {Errors()}");
        return acknowledged;

        string Errors() { lock (errors) return errors.ToString(); }
    }

    static int ParseAcknowledgement(string line)
    {
        Assert.StartsWith("ok ", line);
        // Skips the three characters of "ok ", so "ok 1999" gives 1999.
        return int.Parse(line.AsSpan(3));
    }
}
