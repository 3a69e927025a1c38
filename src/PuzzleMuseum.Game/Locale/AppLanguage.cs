using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Locale;

/// <summary>
/// The language the app is shown in: Chinese, its own, Korean or English. The command line's choice
/// wins for its run, then the player's choice in the settings, then the system's language.
/// </summary>
public static class AppLanguage
{
    public const string Chinese = "zh", Korean = "ko", English = "en";

    /// <summary>The languages in the order the settings offer them.</summary>
    public static IReadOnlyList<string> All { get; } = [Chinese, Korean, English];

    /// <summary>Stored key of the player's choice; absent until the player chooses.</summary>
    public const string PreferenceKey = "AppLanguage";

    /// <summary>How each language is named on its button: in itself, so that a player lost in another language finds their own.</summary>
    public static string OwnName(string code) => code switch
    {
        Chinese => "中文",
        Korean => "한국어",
        _ => "English",
    };

    /// <summary>The language shown for a system language: Chinese when the system names none.</summary>
    public static string ForSystem(string system) => system switch
    {
        Chinese or Korean or English => system,
        "" or "c" or "posix" or "iv" => Chinese,
        _ => English,
    };

    /// <summary>The player's stored choice, or null when there is none (or it names a language the app lacks).</summary>
    public static string? Stored()
    {
        var code = PlayerPrefs.GetString(PreferenceKey, "");
        return All.Contains(code) ? code : null;
    }

    /// <summary>The language a start shows.</summary>
    public static string Resolve(string? commandLine) =>
        commandLine is { } asked && All.Contains(asked) ? asked : Stored() ?? ForSystem(SystemInfo.SystemLanguage);

    /// <summary>
    /// The player's choice: stored, then the app starts again in the scene on screen at the end of
    /// this frame, so that every screen is built anew in the language.
    /// </summary>
    public static void Choose(string code)
    {
        if (!All.Contains(code)) throw new ArgumentException($"no texts in '{code}'", nameof(code));
        PlayerPrefs.SetString(PreferenceKey, code);
        if (code == Localization.Language) return;
        var scene = SceneManager.ActiveScene.Name;
        AppRestart.Ask(() => AppBoot.RestartIn(scene, code));
    }
}
