/*
 * Checks that scheduled notifications reach disk complete and in order. Each test points
 * LocalNotifications at a temporary directory, schedules, calls Flush, and then calls UseDirectory
 * again to read the list back as a new run would. Flush has to come before that second call, or
 * the file may not yet hold the latest list.
 */
namespace PuzzleMuseum.Engine.Tests.Platform;

public sealed class LocalNotificationsTests : EngineTest
{
    /// <summary>
    /// xUnit creates a new instance per test, so each test gets its own empty directory.
    /// </summary>
    readonly string _dir = Directory.CreateTempSubdirectory("reminders-").FullName;

    static LocalNotification Reminder(string title, int days) => new(days, title, title, "", DateTime.UtcNow.AddDays(days));

    [Fact]
    public void The_file_ends_with_the_newest_list_however_the_writes_interleave()
    {
        LocalNotifications.UseDirectory(_dir);
        // Three changes a round queue up many writes, so an older list that landed late would show
        // up as a, b or c in place of "last".
        for (int round = 0; round < 50; round++)
        {
            LocalNotifications.CancelAll();
            LocalNotifications.Schedule(Reminder("a", 14));
            LocalNotifications.Schedule([Reminder("b", 7), Reminder("c", 28)]);
        }
        LocalNotifications.CancelAll();
        LocalNotifications.Schedule(Reminder("last", 3));
        LocalNotifications.Flush();

        LocalNotifications.UseDirectory(_dir);
        Assert.Equal(["last"], LocalNotifications.Pending.Select(n => n.Title));
    }

    [Fact]
    public void Several_at_once_are_kept_earliest_first_across_runs()
    {
        LocalNotifications.UseDirectory(_dir);
        // Given as 28, 7, 14 days, so keeping the insertion order would fail.
        LocalNotifications.Schedule([Reminder("four weeks", 28), Reminder("one week", 7), Reminder("two weeks", 14)]);
        LocalNotifications.Flush();

        LocalNotifications.UseDirectory(_dir);
        Assert.Equal(["one week", "two weeks", "four weeks"], LocalNotifications.Pending.Select(n => n.Title));
    }

    public override void Dispose()
    {
        base.Dispose();
        Directory.Delete(_dir, recursive: true);
    }
}
