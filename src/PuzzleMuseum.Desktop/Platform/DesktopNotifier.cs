using System.Diagnostics;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Desktop.Platform;

/// <summary>
/// Shows the reminders that have come due as desktop notifications, through the freedesktop
/// notification service of the session bus (by its command-line client). Without a session bus,
/// the client or the service nothing is shown and nothing fails: one short line says so, and the
/// reminder is let go.
/// </summary>
public sealed class DesktopNotifier
{
    /// <summary>The name of the game's icon in the desktop's icon theme, as the install puts it there.</summary>
    public const string IconName = "puzzle-museum";

    static readonly TimeSpan CheckEvery = TimeSpan.FromMinutes(1);
    const string Client = "gdbus";
    const string BusVariable = "DBUS_SESSION_BUS_ADDRESS";
    const int ShowMilliseconds = 8000;

    readonly string? _bus;
    DateTime _nextCheck = DateTime.MinValue;

    /// <summary>The name the desktop shows a notification under, read as it is shown: the game's name in the language on screen.</summary>
    readonly Func<string> _appName;

    /// <param name="appName">the game's name as the player reads it; by default the executable's</param>
    /// <param name="bus">the session bus's address; by default the one of this session</param>
    public DesktopNotifier(Func<string>? appName = null, string? bus = null)
    {
        _appName = appName ?? (() => DesktopOptions.ExecutableName);
        _bus = bus ?? Environment.GetEnvironmentVariable(BusVariable);
    }

    public void Poll()
    {
        var now = DateTime.UtcNow;
        if (now < _nextCheck) return;
        _nextCheck = now + CheckEvery;
        foreach (var reminder in LocalNotifications.TakeDue(now)) Show(reminder.Title, reminder.Message);
    }

    /// <summary>Shows one notification; the task ends once the service answered (or did not).</summary>
    public Task Show(string title, string message)
    {
        if (string.IsNullOrEmpty(_bus)) return Task.CompletedTask;
        // The client's own output never reaches the console: a bus without the service answers with a raw error.
        var info = new ProcessStartInfo(Client) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        info.Environment[BusVariable] = _bus;
        // The texts go as separate arguments, never through a shell; quotes inside them are GVariant string syntax.
        foreach (var a in new[]
                 {
                     "call", "--session", "--dest", "org.freedesktop.Notifications", "--object-path", "/org/freedesktop/Notifications",
                     "--method", "org.freedesktop.Notifications.Notify", Quote(_appName()), "0", Quote(IconName), Quote(title), Quote(message),
                     "[]", "{}", ShowMilliseconds.ToString(System.Globalization.CultureInfo.InvariantCulture),
                 })
            info.ArgumentList.Add(a);
        Process? process;
        try
        {
            process = Process.Start(info);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Info($"notification not shown: no notification client ({e.Message})");
            return Task.CompletedTask;
        }
        return process == null ? Task.CompletedTask : Answer(process);
    }

    static async Task Answer(Process process)
    {
        using (process)
        {
            var output = process.StandardOutput.ReadToEndAsync();
            var errors = process.StandardError.ReadToEndAsync();
            await process.WaitForExitAsync().ConfigureAwait(false);
            await Task.WhenAll(output, errors).ConfigureAwait(false);
            if (process.ExitCode != 0) Log.Info("notification not shown: the session bus has no notification service");
        }
    }

    /// <summary>A GVariant string literal.</summary>
    static string Quote(string text) => "'" + text.Replace("\\", "\\\\").Replace("'", "\\'") + "'";
}
