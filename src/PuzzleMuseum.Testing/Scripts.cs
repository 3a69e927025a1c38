using System.Text.RegularExpressions;

namespace PuzzleMuseum.Testing;

/// <summary>
/// Which language a text is in, told by its script: Chinese characters, Hangul, Latin words. Keys
/// name the languages "zh", "ko" and "en".
/// </summary>
public static partial class Scripts
{
    [GeneratedRegex(@"\p{IsCJKUnifiedIdeographs}")]
    private static partial Regex Han();

    [GeneratedRegex(@"[\uAC00-\uD7A3\u1100-\u11FF\u3130-\u318F]")]
    private static partial Regex Hangul();

    [GeneratedRegex(@"[A-Za-z]{3,}")]
    private static partial Regex LatinWord();

    public static bool HasHan(string text) => Han().IsMatch(text);

    public static bool HasHangul(string text) => Hangul().IsMatch(text);

    /// <summary>Whether the text holds no letter of another language's script: no Hangul in Chinese, no Chinese characters in Korean, neither in English.</summary>
    public static bool InScriptOf(string text, string language) => language switch
    {
        "zh" => !HasHangul(text),
        "ko" => !HasHan(text),
        _ => !HasHan(text) && !HasHangul(text),
    };

    /// <summary>
    /// <see cref="InScriptOf"/>, and in Chinese or Korean no line of Latin words without a word of the
    /// language's own: a key's name such as "Esc" beside Chinese words is fine, "Game Over" alone is
    /// English left behind.
    /// </summary>
    public static bool InLanguage(string text, string language) => InScriptOf(text, language) && language switch
    {
        "zh" => HasHan(text) || !LatinWord().IsMatch(text),
        "ko" => HasHangul(text) || !LatinWord().IsMatch(text),
        _ => true,
    };
}
