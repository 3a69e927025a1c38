using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Locale;

namespace PuzzleMuseum.Game.Tests.Locale;

/// <summary>Which language a start shows: the command line, then the player's choice, then the system.</summary>
public class AppLanguageTests : IDisposable
{
    public AppLanguageTests()
    {
        PlayerPrefs.Use(new MemoryPreferenceStore());
        SystemInfo.Reset();
    }

    public void Dispose()
    {
        PlayerPrefs.Use(new MemoryPreferenceStore());
        SystemInfo.Reset();
    }

    [Theory]
    [InlineData(null, null, "zh", "zh")]
    [InlineData(null, null, "ko", "ko")]
    [InlineData(null, null, "en", "en")]
    [InlineData(null, null, "de", "en")]      // a language without texts: the one most players of it read
    [InlineData(null, null, "c", "zh")]       // a system that names no language: the game's own
    [InlineData(null, "ko", "zh", "ko")]      // the player's choice wins over the system
    [InlineData(null, "tr", "ko", "ko")]      // a stored code the app has no texts for is no choice
    [InlineData("en", "ko", "zh", "en")]      // the command line wins for its run
    public void The_language_shown(string? commandLine, string? stored, string system, string shown)
    {
        SystemInfo.SystemLanguage = system;
        if (stored != null) PlayerPrefs.SetString(AppLanguage.PreferenceKey, stored);
        Assert.Equal(shown, AppLanguage.Resolve(commandLine));
    }
}
