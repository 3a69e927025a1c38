/*
 * Checks how the list of reminders reaches its file and comes back. Schedule and CancelAll change
 * the list, Flush must come before the file is looked at, and a second UseDirectory on the same
 * folder stands for the next run by loading what was written.
 */
using System.Runtime.InteropServices;

namespace PuzzleMuseum.Engine.Tests.Platform;

public sealed class LocalNotificationsTests : EngineTest
{
    readonly string _dir = Directory.CreateTempSubdirectory("reminders-").FullName;

    static LocalNotification Reminder(string title, int days) => new(days, title, title, "", DateTime.UtcNow.AddDays(days));

    [Fact]
    public void The_file_ends_with_the_newest_list_however_the_writes_interleave()
    {
        LocalNotifications.UseDirectory(_dir);
        // No Flush between rounds, so many writes may be under way together; a late, outdated one
        // would leave "a", "b" or "c" in the file instead of "last".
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
        // Given as 28, 7 and 14 days, expected back as 7, 14 and 28.
        LocalNotifications.Schedule([Reminder("four weeks", 28), Reminder("one week", 7), Reminder("two weeks", 14)]);
        LocalNotifications.Flush();

        LocalNotifications.UseDirectory(_dir);
        Assert.Equal(["one week", "two weeks", "four weeks"], LocalNotifications.Pending.Select(n => n.Title));
    }

    /// <summary>
    /// The C library's link gives a file a second name and returns 0 on success.
    /// </summary>
    [DllImport("libc", EntryPoint = "link")]
    static extern int HardLink([MarshalAs(UnmanagedType.LPUTF8Str)] string existing, [MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    [Fact]
    public void The_file_is_replaced_whole_never_rewritten_in_place()
    {
        LocalNotifications.UseDirectory(_dir);
        LocalNotifications.Schedule(Reminder("first", 7));
        LocalNotifications.Flush();
        var file = Path.Combine(_dir, LocalNotifications.FileName);
        var before = File.ReadAllText(file);
        var oldName = Path.Combine(_dir, "old.json");
        // Both names now share one file. Renaming a new file over the first name leaves this one
        // with the old bytes; a write in place would change both.
        Assert.Equal(0, HardLink(file, oldName));

        LocalNotifications.Schedule(Reminder("second", 14));
        LocalNotifications.Flush();

        // A full disk halfway through a write in place would leave the file cut short; the old file is never touched.
        Assert.Equal(before, File.ReadAllText(oldName));
        Assert.Contains("second", File.ReadAllText(file));
    }

    public override void Dispose()
    {
        // The engine is reset before the folder its reminders were written to is deleted.
        base.Dispose();
        Directory.Delete(_dir, recursive: true);
    }
}
