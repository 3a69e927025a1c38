/*
 * Checks the text tables of the three languages against each other and the parser that reads them.
 * Chinese serves as the reference: the other tables must have its files, its keys and its blanks.
 * The parser tests feed short made-up files to TextTables.Parse, and the last test works on the
 * shared Localization state and must put it back.
 */
using System.Text.RegularExpressions;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Locale;
using PuzzleMuseum.Testing;

namespace PuzzleMuseum.Game.Tests.Locale;

/// <summary>Every text in all three languages, each in its own script, with the same blanks to fill.</summary>
public class TextTablesTests
{
    /// <summary>
    /// Matches a numbered blank with or without alignment or format, such as {0}, {1,3} or {0:F1}.
    /// </summary>
    static readonly Regex Blank = new(@"\{\d+[^}]*\}");

    /// <summary>
    /// Merges the files of one language; ToDictionary throws if two of them give the same key.
    /// </summary>
    static Dictionary<string, string> Table(string code) =>
        TextTables.All.Where(f => f.Code == code).SelectMany(f => f.Texts).ToDictionary(t => t.Key, t => t.Value);

    [Fact]
    public void Every_key_has_a_text_in_every_language_and_each_file_exists_in_each()
    {
        var chinese = Table(AppLanguage.Chinese);
        Assert.NotEmpty(chinese);
        var files = TextTables.All.GroupBy(f => f.Code).ToDictionary(g => g.Key, g => g.Select(f => f.File).Order().ToList());
        foreach (var code in AppLanguage.All)
        {
            Assert.Equal(files[AppLanguage.Chinese], files[code]);
            var table = Table(code);
            // Must come before the next check, which looks up each key in the Chinese table and
            // would throw on an unknown one.
            Assert.Equal(chinese.Keys.Order(), table.Keys.Order());
            // A blank text is accepted only where the Chinese text is blank too.
            Assert.DoesNotContain(table, t => t.Value.Trim().Length == 0 && chinese[t.Key].Trim().Length != 0);
        }
    }

    [Theory, InlineData(AppLanguage.Korean), InlineData(AppLanguage.English)]
    public void A_translation_fills_the_same_blanks_as_the_Chinese(string code)
    {
        var chinese = Table(AppLanguage.Chinese);
        foreach (var (key, text) in Table(code))
            Assert.True(Blanks(chinese[key]).SetEquals(Blanks(text)), $"{code} '{key}': '{text}' fills other blanks than '{chinese[key]}'");
    }

    /// <summary>
    /// Cuts a blank down to its number, so {0:F1} and {0} both become "{0". As a set, it lets a
    /// translation reorder or repeat blanks and format them differently, but not drop or add one.
    /// </summary>
    static HashSet<string> Blanks(string text) => Blank.Matches(text).Select(m => m.Value.Split(':', ',')[0].TrimEnd('}')).ToHashSet();

    /// <summary>The texts may not name the languages of the picker: those are each written in their own script.</summary>
    [Theory, InlineData(AppLanguage.Chinese), InlineData(AppLanguage.Korean), InlineData(AppLanguage.English)]
    public void Each_language_is_written_in_its_own_script(string code)
    {
        foreach (var (key, text) in Table(code))
            Assert.True(Scripts.InScriptOf(text, code), $"another language's letters in the {code} '{key}': {text}");
    }

    [Theory]
    [InlineData("no equals sign", 2)]
    [InlineData(" = a text without a key", 2)]
    [InlineData("two words = a key with a space", 2)]
    public void A_line_that_is_not_a_text_names_its_file_and_line(string line, int lineNumber)
    {
        // The comment line in front makes the bad line the second, which shows that lines count
        // from 1 and that comments are counted.
        var e = Assert.Throws<InvalidDataException>(() => TextTables.Parse("t.txt", "# comment\n" + line + "\nok = fine\n"));
        Assert.StartsWith($"t.txt:{lineNumber}:", e.Message);
    }

    // A line as written, and the text it gives.
    [Theory]
    [InlineData("a.b =  x = y\\nz  \r", "x = y\nz")]
    [InlineData("a.b = \\sx y\\s\\s ", " x y  ")]
    [InlineData("a.b = \\s", " ")]
    public void A_text_keeps_its_equals_signs_and_reads_its_line_breaks_and_end_spaces(string line, string text)
    {
        // The first equals sign ends the key and later ones belong to the text. Plain outer spaces
        // and the carriage return are dropped, while \s survives as a space. The appended blank
        // line and the commented "c = d" must give no text.
        var texts = TextTables.Parse("t.txt", line + "\n\r\n# c = d\n");
        Assert.Equal([new("a.b", text)], texts);
    }

    [Fact]
    public void A_key_given_twice_is_refused()
    {
        // Cleared first, so that the two entries for "a" are the only possible clash.
        Localization.Clear();
        try
        {
            Assert.Throws<ArgumentException>(() => Localization.AddTexts("zh", [new("a", "1"), new("a", "2")]));
        }
        finally
        {
            // Localization is static, so the real texts must be back for later tests even if the
            // assertion fails.
            TextTables.Install();
        }
    }
}
