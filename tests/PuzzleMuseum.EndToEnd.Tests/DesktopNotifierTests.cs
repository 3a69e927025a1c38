/*
 * Points DesktopNotifier at a bus address that does not exist and captures the log through the
 * static Log.Sink, which is restored afterwards.
 */
using PuzzleMuseum.Desktop.Platform;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.EndToEnd.Tests;

public class DesktopNotifierTests
{
    [Fact]
    public async Task A_bus_without_the_notification_service_gives_one_short_line_and_no_raw_error()
    {
        // Without gdbus the test passes without checking anything.
        if (GameProcess.FindOnPath("gdbus") == null) return;
        var lines = new List<string>();
        var sink = Log.Sink;
        // The lock covers messages logged from another thread.
        Log.Sink = (_, m) => { lock (lines) lines.Add(m); };
        try
        {
            var notifier = new DesktopNotifier(bus: "unix:path=/nonexistent/puzzle-museum-bus");
            await notifier.Show("拼图博物馆", "该拼图了").WaitAsync(TimeSpan.FromSeconds(30));
        }
        finally
        {
            Log.Sink = sink;
        }
        Assert.Equal(["notification not shown: the session bus has no notification service"], lines);
    }
}
