using System.Globalization;
using System.Text;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum;

/// <summary>
/// The log of this run, kept in the data folder's logs/ beside those of the last few runs, so that
/// what happened before a fault can still be read after the window is gone. Its last lines are
/// written through the safe writer every few seconds, at the end and at a crash.
/// </summary>
public sealed class RunLog : IDisposable
{
    public const string FolderName = "logs";
    /// <summary>This run's log and those of the runs before it.</summary>
    public const int RunsKept = 5;
    /// <summary>The lines of a run kept (its last ones): a run that logs a lot keeps a bounded file.</summary>
    public const int LinesKept = 2000;
    const string Prefix = "run-", Suffix = ".log";
    static readonly TimeSpan WriteEvery = TimeSpan.FromSeconds(2);

    readonly Queue<string> _lines = new();
    readonly object _lock = new();
    readonly Timer _timer;
    bool _unwritten, _failed;

    RunLog(string file)
    {
        File = file;
        _timer = new Timer(_ => Write(), null, WriteEvery, WriteEvery);
    }

    /// <summary>Where this run's log is written.</summary>
    public string File { get; }

    /// <summary>
    /// Starts this run's log in <paramref name="dataFolder"/>, letting go of the oldest runs' beyond
    /// <see cref="RunsKept"/>; its first line, written at once, names the version and the process.
    /// </summary>
    public static RunLog Start(string dataFolder, DateTime now)
    {
        var folder = Path.Combine(dataFolder, FolderName);
        RemoveOldRuns(folder);
        var name = $"{Prefix}{now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}-{Environment.ProcessId}{Suffix}";
        var log = new RunLog(Path.Combine(folder, name));
        log.Add(LogLevel.Info, $"PuzzleMuseum {AppVersion.Text}, process {Environment.ProcessId}");
        log.Write();
        return log;
    }

    /// <summary>The log files of the runs kept in <paramref name="dataFolder"/>, oldest first.</summary>
    public static IReadOnlyList<string> Runs(string dataFolder)
    {
        var folder = Path.Combine(dataFolder, FolderName);
        if (LocalFile.KindOf(folder, followLinks: false) != LocalFileKind.Directory) return [];
        return Directory.EnumerateFiles(folder, Prefix + "*" + Suffix).Order(StringComparer.Ordinal).ToList();
    }

    static void RemoveOldRuns(string folder)
    {
        var runs = Runs(Path.GetDirectoryName(folder)!);
        foreach (var old in runs.Take(Math.Max(0, runs.Count - (RunsKept - 1))))
        {
            try { System.IO.File.Delete(old); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Console.Error.WriteLine($"PuzzleMuseum: old log {old} not removed: {e.Message}"); }
        }
    }

    /// <summary>Takes one line of the engine's log (from any thread).</summary>
    public void Add(LogLevel level, string message)
    {
        var line = $"{DateTime.Now.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture)} {level.ToString().ToLowerInvariant()}: {message}";
        lock (_lock)
        {
            _lines.Enqueue(line);
            while (_lines.Count > LinesKept) _lines.Dequeue();
            _unwritten = true;
        }
    }

    /// <summary>The last <paramref name="count"/> lines, oldest first.</summary>
    public IReadOnlyList<string> Last(int count)
    {
        lock (_lock) return _lines.Skip(Math.Max(0, _lines.Count - count)).ToList();
    }

    /// <summary>Writes the lines taken since the last write; a failure is said once on standard error (the log cannot log it).</summary>
    public void Write()
    {
        lock (_lock)
        {
            if (!_unwritten) return;
            _unwritten = false;
            var text = new StringBuilder();
            foreach (var line in _lines) text.Append(line).Append('\n');
            if (SafeFile.TryWrite(File, Encoding.UTF8.GetBytes(text.ToString()), durable: false) is { } failure && !_failed)
            {
                _failed = true;
                Console.Error.WriteLine($"PuzzleMuseum: the run's log is not kept: {failure}");
            }
        }
    }

    public void Dispose()
    {
        _timer.Dispose();
        Write();
    }
}
