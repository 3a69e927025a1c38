using System.Globalization;

namespace PuzzleMuseum.Engine;

public enum NetworkReachability { NotReachable, ReachableViaLocalAreaNetwork }

/// <summary>Facts about the device: language, network, screen. Each can be overridden for a run.</summary>
public static class SystemInfo
{
    static string? _languageOverride;

    /// <summary>The two-letter language of the system ("zh", "ko", "en"), from the OS locale unless overridden.</summary>
    public static string SystemLanguage
    {
        get => _languageOverride ?? FromLocale();
        set => _languageOverride = string.IsNullOrWhiteSpace(value) ? null : value.Trim().ToLowerInvariant();
    }

    public static NetworkReachability InternetReachability { get; set; } = NetworkReachability.ReachableViaLocalAreaNetwork;

    /// <summary>Window size in pixels; the platform keeps it current.</summary>
    public static int ScreenWidth { get; set; } = 720;
    public static int ScreenHeight { get; set; } = 1280;

    /// <summary>Whether the display may dim while the app runs; kept for the game to set.</summary>
    public static bool SleepAllowed { get; set; } = true;

    public static void Reset()
    {
        _languageOverride = null;
        InternetReachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        ScreenWidth = 720;
        ScreenHeight = 1280;
        SleepAllowed = true;
    }

    static string FromLocale()
    {
        // LANG and friends win over the .NET culture, which is invariant in some containers.
        foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            var v = Environment.GetEnvironmentVariable(name);
            if (!string.IsNullOrEmpty(v) && v != "C" && v != "POSIX")
                return v.Split('_', '.', '-')[0].ToLowerInvariant();
        }
        var culture = CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;
        return culture == "iv" ? "en" : culture;
    }
}
