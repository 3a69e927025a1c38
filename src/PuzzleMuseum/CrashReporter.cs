using System.Globalization;
using System.Text;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum;

/// <summary>
/// What the game leaves when a fault it did not foresee stops it: a report in the data folder's
/// crashes/ (the time, the version, the scene on show, the fault with its stack, the last lines of
/// the log), for the player to find and pass on; the player is told where, on standard error and,
/// since a game started from the menu has no console, in a desktop notification.
/// </summary>
/// <param name="notify">whether the player is also told by a desktop notification</param>
public sealed class CrashReporter(string dataFolder, RunLog log, bool notify = true)
{
    public const string FolderName = "crashes";
    /// <summary>How long the notification may take before the process ends anyway.</summary>
    static readonly TimeSpan NotifyWithin = TimeSpan.FromSeconds(3);
    int _reported;

    /// <summary>Reports <paramref name="fault"/> (only the first one: a fault may bring others after it); returns the report's file, or null when it could not be written.</summary>
    public string? Report(Exception fault)
    {
        if (Interlocked.Exchange(ref _reported, 1) != 0) return null;
        var now = DateTime.Now;
        var text = Text(fault, now, SceneOnShow(), log.Last(LogLinesQuoted));
        var file = Write(dataFolder, text, now, out var failure);
        log.Add(LogLevel.Error, $"crashed: {fault.GetType().Name}: {fault.Message}");
        log.Write();
        if (file == null)
        {
            Console.Error.WriteLine($"PuzzleMuseum: the game stopped on a fault, and its report could not be written ({failure}):");
            Console.Error.WriteLine(text);
            return null;
        }
        Console.Error.WriteLine($"PuzzleMuseum: the game stopped on a fault ({fault.GetType().Name}: {fault.Message}); its report is in {file}");
        if (!notify) return file;
        try
        {
            new Desktop.Platform.DesktopNotifier(() => Localization.Get("app.name")).Show(Localization.Get("app.crash.title"), Localization.Format("app.crash.body", file)).Wait(NotifyWithin);
        }
        catch (AggregateException)
        {
            // The report is written and named on standard error: the notification was only a courtesy.
        }
        return file;
    }
    /// <summary>The log lines the report quotes, the last ones before the fault.</summary>
    public const int LogLinesQuoted = 100;

    /// <summary>The report's text.</summary>
    static string Text(Exception fault, DateTime now, string scene, IReadOnlyList<string> lastLogLines)
    {
        var text = new StringBuilder()
            .Append("PuzzleMuseum crash report\n")
            .Append("time: ").Append(now.ToString("yyyy-MM-dd HH:mm:ss zzz", CultureInfo.InvariantCulture)).Append('\n')
            .Append("version: ").Append(AppVersion.Text).Append('\n')
            .Append("scene: ").Append(scene).Append('\n')
            .Append("runtime: ").Append(System.Runtime.InteropServices.RuntimeInformation.FrameworkDescription)
            .Append(", ").Append(System.Runtime.InteropServices.RuntimeInformation.OSDescription).Append('\n')
            .Append('\n').Append(fault).Append('\n')
            .Append("\nthe last lines of the log:\n");
        foreach (var line in lastLogLines) text.Append(line).Append('\n');
        return text.ToString();
    }

    /// <summary>Writes the report into <paramref name="dataFolder"/>; where it went, or null with the reason it did not.</summary>
    static string? Write(string dataFolder, string text, DateTime now, out string? failure)
    {
        var file = Path.Combine(dataFolder, FolderName,
            $"crash-{now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}-{Environment.ProcessId}.txt");
        failure = SafeFile.TryWrite(file, Encoding.UTF8.GetBytes(text));
        return failure == null ? file : null;
    }

    /// <summary>
    /// The report that the run of <paramref name="lastRunLog"/> left, when it stopped on a fault (its
    /// report carries the same process number); null when it ended well or there was no last run.
    /// </summary>
    public static string? LeftBy(string dataFolder, string? lastRunLog)
    {
        if (lastRunLog == null) return null;
        var name = Path.GetFileNameWithoutExtension(lastRunLog);
        var process = name[(name.LastIndexOf('-') + 1)..];
        var folder = Path.Combine(dataFolder, FolderName);
        if (LocalFile.KindOf(folder, followLinks: false) != LocalFileKind.Directory) return null;
        return Directory.EnumerateFiles(folder, $"crash-*-{process}.txt").Order(StringComparer.Ordinal).LastOrDefault();
    }

    /// <summary>The scene on show, without failing whatever state the fault left the engine in.</summary>
    static string SceneOnShow()
    {
        try
        {
            return SceneManager.ActiveScene?.Name ?? "none";
        }
        catch (Exception e)
        {
            return $"unknown ({e.GetType().Name})";
        }
    }
}
