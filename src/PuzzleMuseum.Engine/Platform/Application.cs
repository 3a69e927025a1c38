namespace PuzzleMuseum.Engine;

/// <summary>The app's own life: the game asks to quit; the platform that runs it closes the window.</summary>
public static class Application
{
    /// <summary>Raised once, by the first <see cref="Quit"/>; the platform subscribes.</summary>
    public static event Action? QuitRequested;

    /// <summary>True once quitting was asked for.</summary>
    public static bool IsQuitting { get; private set; }

    /// <summary>
    /// Asked before a quit; false keeps the app running (a player that plays by itself for hours
    /// turns the quit into a move elsewhere). Cleared when the engine resets.
    /// </summary>
    public static Func<bool>? QuitAllowed { get; set; }

    public static void Quit()
    {
        if (IsQuitting) return;
        if (QuitAllowed != null && !QuitAllowed()) return;
        IsQuitting = true;
        QuitRequested?.Invoke();
    }

    /// <summary>The folder of the player's data (store, screenshots); set by the app at its start.</summary>
    public static string PersistentDataPath { get; set; } = "";

    internal static void Reset()
    {
        IsQuitting = false;
        QuitAllowed = null;
    }
}
