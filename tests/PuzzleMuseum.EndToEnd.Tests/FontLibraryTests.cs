/*
 * Tests which font FontLibrary picks for a text, which depends on both the text and the language
 * in use. HasHangul classifies the text; the second test switches the shared Localization and
 * compares font objects by reference.
 */
using PuzzleMuseum.Desktop.Text;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.EndToEnd.Tests;

public class FontLibraryTests
{
    /// <summary>
    /// One Hangul letter is enough, even a lone consonant or amid Latin and Chinese.
    /// </summary>
    [Theory]
    [InlineData("지금 게임을", true)]
    [InlineData("심플 스타일관 : A 大厅", true)]
    [InlineData("ㄱ", true)]
    [InlineData("拼图博物馆", false)]
    [InlineData("步数：0", false)]
    [InlineData("", false)]
    public void Hangul_is_told_apart_from_Chinese_and_Latin(string text, bool hangul) =>
        Assert.Equal(hangul, FontLibrary.HasHangul(text));

    [Fact]
    public void While_Korean_is_shown_Chinese_texts_keep_the_Chinese_faces_and_Korean_texts_take_the_Korean_ones()
    {
        using var fonts = FontLibrary.Load();
        const string title = "拼图博物馆", line = "지금 게임을";
        Assert.True(fonts.HasCjk, FontLibrary.MissingCjkNotice);
        // Localization is shared state: it is emptied first, given both languages before Use, and
        // emptied again in the finally.
        Localization.Clear();
        Localization.AddTexts("zh", []);
        Localization.AddTexts("ko", []);
        try
        {
            var chineseTitle = fonts.Get(FontStyle.Bold, 48, title);
            // Before Korean is chosen, Hangul alone does not change the font.
            Assert.Same(chineseTitle, fonts.Get(FontStyle.Bold, 48, line));

            Localization.Use("ko");
            var koreanTitle = fonts.Get(FontStyle.Bold, 48, title);
            // The Chinese title keeps its faces, glyph for glyph; the Korean line takes the Korean chain.
            Assert.Same(chineseTitle, koreanTitle);
            // Digits contain no Hangul, so they stay with the Chinese faces even in Korean.
            Assert.Same(koreanTitle, fonts.Get(FontStyle.Bold, 48, "12"));
            Assert.NotSame(koreanTitle, fonts.Get(FontStyle.Bold, 48, line));
        }
        finally
        {
            Localization.Clear();
        }
    }
}
