using PuzzleMuseum.Desktop.Text;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.EndToEnd.Tests;

public class FontLibraryTests
{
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
    public void On_a_Korean_system_Chinese_texts_keep_the_Chinese_faces_and_Korean_texts_take_the_Korean_ones()
    {
        using var korean = FontLibrary.Load(koreanFirst: true);
        using var chinese = FontLibrary.Load(koreanFirst: false);
        const string title = "拼图博物馆", line = "지금 게임을";
        var koreanTitle = korean.Get(FontStyle.Bold, 48, title);
        Assert.True(korean.HasCjk, FontLibrary.MissingCjkNotice);

        // The same faces measure the Chinese title alike, glyph for glyph.
        Assert.Equal(chinese.Get(FontStyle.Bold, 48, title)!.MeasureString(title), koreanTitle!.MeasureString(title));
        Assert.Same(koreanTitle, korean.Get(FontStyle.Bold, 48, "12"));
        Assert.NotSame(koreanTitle, korean.Get(FontStyle.Bold, 48, line));
        Assert.Same(chinese.Get(FontStyle.Bold, 48, title), chinese.Get(FontStyle.Bold, 48, line));
    }
}
