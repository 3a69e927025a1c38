using System.Text.Json;

namespace PuzzleMuseum.Engine;

/// <summary>A reminder shown by the system after a delay, while the app may be closed.</summary>
public sealed record LocalNotification(int Id, string Title, string Ticker, string Message, DateTime DueUtc,
    bool Sound = true, bool Vibrate = false, bool Lights = true,
    string SmallIcon = "", Color SmallIconColor = default, string LargeIcon = "");

/// <summary>
/// Scheduled reminders. They are kept in a file of the data directory, so that whatever shows them
/// (the platform's notifier) sees them across runs; without a file they live in memory only. The
/// file is written on a worker thread (a screen that schedules reminders as it opens does not wait
/// for the disk), newest list last; <see cref="Flush"/> waits for the last write.
/// </summary>
public static class LocalNotifications
{
    public const string FileName = "reminders.json";

    static readonly List<LocalNotification> _pending = new();
    static readonly object _writing = new();
    static string? _file;
    static KeptFile? _kept;
    static int _saved, _written;
    static Task _lastWrite = Task.CompletedTask;

    /// <summary>The reminders not yet shown nor cancelled, earliest first.</summary>
    public static IReadOnlyList<LocalNotification> Pending => _pending;

    /// <summary>Keeps the reminders in that folder from now on, reading what an earlier run left there.</summary>
    public static void UseDirectory(string? directory)
    {
        _pending.Clear();
        if (_kept != null) SafeFile.Release(_kept);
        _file = directory == null ? null : Path.Combine(directory, FileName);
        _kept = _file == null ? null : SafeFile.Keep(_file);
        if (_file == null) return;
        _pending.AddRange(LocalFile.ReadText(_file, MaxFileBytes, ParseList, [], "reminders"));
    }

    /// <summary>Far more than any list the game writes; a larger file is not the game's.</summary>
    public const int MaxFileBytes = 1 << 20;

    /// <summary>The reminders of a file's text: an entry that is not a whole reminder is skipped and told.</summary>
    static List<LocalNotification> ParseList(string text, Action<string> skip)
    {
        var stored = JsonSerializer.Deserialize<List<Stored?>>(text) ?? [];
        var list = new List<LocalNotification>();
        for (int i = 0; i < stored.Count; i++)
        {
            if (stored[i]?.ToNotification() is { } reminder) list.Add(reminder);
            else skip($"entry {i} is not a reminder");
        }
        list.Sort((a, b) => a.DueUtc.CompareTo(b.DueUtc));
        return list;
    }

    public static void Schedule(LocalNotification notification) => Schedule([notification]);

    /// <summary>Schedules several at once, with a single write of the file.</summary>
    public static void Schedule(IEnumerable<LocalNotification> notifications)
    {
        _pending.AddRange(notifications);
        _pending.Sort((a, b) => a.DueUtc.CompareTo(b.DueUtc));
        Save();
    }

    public static void CancelAll()
    {
        if (_pending.Count == 0 && (_file == null || !File.Exists(_file))) return;
        _pending.Clear();
        Save();
    }

    /// <summary>Removes and returns the reminders due at <paramref name="nowUtc"/>, for the notifier to show.</summary>
    public static IReadOnlyList<LocalNotification> TakeDue(DateTime nowUtc)
    {
        var due = _pending.Where(n => n.DueUtc <= nowUtc).ToList();
        if (due.Count == 0) return due;
        _pending.RemoveAll(n => n.DueUtc <= nowUtc);
        Save();
        return due;
    }

    static void Save()
    {
        if (_kept == null) return;
        var file = _kept;
        var list = _pending.Select(Stored.From).ToList();
        int version = ++_saved;
        _lastWrite = BackgroundWork.Run(() => Write(file, list, version));
    }

    /// <summary>Writes one list; a write that starts after a newer one has landed gives way to it.</summary>
    static void Write(KeptFile file, List<Stored> list, int version)
    {
        lock (_writing)
        {
            if (version < _written) return;
            _written = version;
            if (file.TryWrite(stream => JsonSerializer.Serialize(stream, list)) is { } failure)
                Log.Warning($"reminders: {failure}");
        }
    }

    /// <summary>Waits until the file holds the reminders as they are now (at exit); a write that failed is logged, not thrown.</summary>
    public static void Flush()
    {
        try
        {
            _lastWrite.Wait();
        }
        catch (AggregateException e)
        {
            Log.Warning($"reminders: the last write failed ({e.GetBaseException().Message})");
        }
    }

    internal static void Reset()
    {
        Flush();
        _pending.Clear();
        _file = null;
        _kept = null;
    }

    // The file's shape: plain fields, the colour as four numbers.
    sealed record Stored(int Id, string Title, string Ticker, string Message, DateTime DueUtc, bool Sound, bool Vibrate, bool Lights,
        string SmallIcon, float[] SmallIconColor, string LargeIcon)
    {
        public static Stored From(LocalNotification n) => new(n.Id, n.Title, n.Ticker, n.Message, n.DueUtc, n.Sound, n.Vibrate, n.Lights,
            n.SmallIcon, [n.SmallIconColor.R, n.SmallIconColor.G, n.SmallIconColor.B, n.SmallIconColor.A], n.LargeIcon);

        /// <summary>The reminder; null when a text it needs is missing (only an outside edit leaves one out).</summary>
        public LocalNotification? ToNotification() => Title == null || Ticker == null || Message == null ? null
            : new(Id, Title, Ticker, Message, DueUtc, Sound, Vibrate, Lights, SmallIcon ?? "",
                SmallIconColor is [var r, var g, var b, var a] ? new Color(r, g, b, a) : default, LargeIcon ?? "");
    }
}
