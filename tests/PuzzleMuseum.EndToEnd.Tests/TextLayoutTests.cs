using PuzzleMuseum.Desktop.Text;

namespace PuzzleMuseum.EndToEnd.Tests;

public class TextLayoutTests
{
    // Every character one unit wide: widths are character counts.
    static float Measure(string s) => s.Length;

    /// <summary>
    /// Chinese breaks between characters, Korean and English at spaces, and the space at a break is
    /// dropped: "지금 게임을" is exactly 6 wide and still fits. A word wider than the line is cut, as
    /// "extraordinary" is at 5.
    /// </summary>
    [Theory]
    [InlineData("简单风格馆步数", 3, new[] { "简单风", "格馆步", "数" })]
    [InlineData("超越了全国，玩家", 3, new[] { "超越了", "全国，", "玩家" })]
    [InlineData("步数：12 超越", 6, new[] { "步数：12", "超越" })]
    [InlineData("hello big world", 9, new[] { "hello big", "world" })]
    [InlineData("extraordinary", 5, new[] { "extra", "ordin", "ary" })]
    [InlineData("지금 게임을 시작", 6, new[] { "지금 게임을", "시작" })]
    [InlineData("one\ntwo", 50, new[] { "one", "two" })]
    public void Lines_break_where_the_script_allows(string text, float width, string[] expected) =>
        Assert.Equal(expected, TextLayout.Wrap(text, Measure, width, wrap: true));

    [Fact]
    public void Without_wrapping_only_newlines_break() =>
        Assert.Equal(["a long line that runs on", "b"], TextLayout.Wrap("a long line that runs on\nb", Measure, 5, wrap: false));

    /// <summary>
    /// A box with room to spare gives the maximum, 60; one too small even for size 10 still gives
    /// 10.
    /// </summary>
    [Theory]
    [InlineData(10, 60, 40f, 40f, 40)]
    [InlineData(10, 60, 100f, 100f, 60)]
    [InlineData(10, 60, 5f, 5f, 10)]
    public void Best_fit_takes_the_largest_size_that_fits(int min, int max, float width, float height, int expected) =>
        Assert.Equal(expected, TextLayout.BestFitSize(min, max, size => (size, size), width, height));
}
