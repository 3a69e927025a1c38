using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Puzzle.Shell;

// The local reminders: every start cancels them and schedules them afresh, so they come only
// after a week, two and four without a start.
public sealed partial class Global
{
    public const string ReminderLargeIcon = "app_icon";
    public const string ReminderSmallIcon = "bell";
    public static readonly Color ReminderIconColor = new(0f, 0.5f, 0f);

    /// <summary>Delay in seconds, title (also the ticker) and message of each reminder.</summary>
    public static IReadOnlyList<(int Seconds, string Title, string Message)> Reminders =>
    [
        (604800, Localization.Get("shell.reminder.first"), Localization.Get("shell.reminder.message")),
        (1209600, Localization.Get("shell.reminder.again"), Localization.Get("shell.reminder.message")),
        (2419200, Localization.Get("shell.reminder.again"), Localization.Get("shell.reminder.message")),
    ];

    public void ScheduleCustom()
    {
        var now = DateTime.UtcNow;
        LocalNotifications.Schedule(Reminders.Select(r => new LocalNotification(Rng.Range(0, int.MaxValue), r.Title, r.Title, r.Message,
            now.AddSeconds(r.Seconds), Sound: true, Vibrate: false, Lights: true, ReminderSmallIcon, ReminderIconColor, ReminderLargeIcon)).ToList());
    }

    public void CancelAll() => LocalNotifications.CancelAll();
}
