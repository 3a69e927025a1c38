namespace PuzzleMuseum.Desktop;

/// <summary>Opens the window, runs the app in it until it closes, and reports a display that cannot be opened.</summary>
public static class DesktopRunner
{
    /// <summary>The exit code when no window can be opened.</summary>
    public const int DisplayUnavailable = 3;

    /// <param name="boot">starts the app; runs once the window exists, so the first scene sees the real screen size</param>
    /// <param name="shutdown">closes the app (its store); runs once when the window closes</param>
    /// <returns>0, or <see cref="DisplayUnavailable"/>. What <paramref name="boot"/> throws is rethrown.</returns>
    public static int Run(DesktopOptions options, Action boot, Action shutdown)
    {
        if (!HasDisplay()) return DisplayUnavailable;
        DesktopGame game;
        try
        {
            game = new DesktopGame(options, boot, shutdown);
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"PuzzleMuseum: cannot open the game window: {e.Message}");
            return DisplayUnavailable;
        }
        using (game)
        {
            try
            {
                game.Run();
            }
            catch (Exception e) when (!game.Initialized && game.BootFailure == null)
            {
                Console.Error.WriteLine($"PuzzleMuseum: cannot start the graphics device: {e.Message}");
                return DisplayUnavailable;
            }
            finally
            {
                if (game.Initialized) game.Shutdown();
            }
            if (game.BootFailure != null) System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(game.BootFailure);
        }
        return 0;
    }

    /// <summary>Shows <paramref name="message"/> alone in the window until the player closes it or presses a key.</summary>
    /// <returns>0, or <see cref="DisplayUnavailable"/>.</returns>
    public static int ShowNotice(DesktopOptions options, string message)
    {
        if (!HasDisplay()) return DisplayUnavailable;
        try
        {
            using var window = new NoticeWindow(options, message);
            window.Run();
            return 0;
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"PuzzleMuseum: cannot open the window: {e.Message}");
            return DisplayUnavailable;
        }
    }

    static bool HasDisplay()
    {
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            return true;
        Console.Error.WriteLine("PuzzleMuseum: no display to open a window on (DISPLAY is not set); run it in a desktop session or under xvfb-run");
        return false;
    }
}
