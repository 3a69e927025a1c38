using System.Diagnostics;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Desktop.Platform;

/// <summary>
/// Shows the reminders that have come due as desktop notifications, through the freedesktop
/// notification service of the session bus (by its command-line client). Without a session bus
/// or the client nothing is shown and nothing fails; the reminder is simply let go.
/// </summary>
internal sealed class DesktopNotifier
{
    static readonly TimeSpan CheckEvery = TimeSpan.FromMinutes(1);
    const string Client = "gdbus";
    const int ShowMilliseconds = 8000;

    DateTime _nextCheck = DateTime.MinValue;

    public void Poll()
    {
        var now = DateTime.UtcNow;
        if (now < _nextCheck) return;
        _nextCheck = now + CheckEvery;
        foreach (var reminder in LocalNotifications.TakeDue(now)) Show(reminder);
    }

    static void Show(LocalNotification n)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DBUS_SESSION_BUS_ADDRESS"))) return;
        var info = new ProcessStartInfo(Client) { UseShellExecute = false };
        // The texts go as separate arguments, never through a shell; quotes inside them are GVariant string syntax.
        foreach (var a in new[]
                 {
                     "call", "--session", "--dest", "org.freedesktop.Notifications", "--object-path", "/org/freedesktop/Notifications",
                     "--method", "org.freedesktop.Notifications.Notify", Quote("拼图博物馆"), "0", Quote(""), Quote(n.Title), Quote(n.Message),
                     "[]", "{}", ShowMilliseconds.ToString(System.Globalization.CultureInfo.InvariantCulture),
                 })
            info.ArgumentList.Add(a);
        try
        {
            using var process = Process.Start(info);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Info($"reminder not shown: no notification client ({e.Message})");
        }
    }

    /// <summary>A GVariant string literal.</summary>
    static string Quote(string text) => "'" + text.Replace("\\", "\\\\").Replace("'", "\\'") + "'";
}
