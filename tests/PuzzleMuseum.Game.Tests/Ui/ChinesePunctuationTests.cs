using System.Text.RegularExpressions;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Testing;

namespace PuzzleMuseum.Game.Tests.Ui;

/// <summary>
/// Every text a scene builds, shown or waiting in a pop-up, is typeset in one style: full-width
/// punctuation after Chinese text ("开始！", "步数：4") and a multiplication sign in grid sizes.
/// </summary>
public partial class ChinesePunctuationTests
{
    [GeneratedRegex(@"(\p{IsCJKUnifiedIdeographs}|[」）])\s?[!?:;,]")]
    private static partial Regex HalfWidthAfterChinese();

    [GeneratedRegex(@"\d\s?[xX]\s?\d")]
    private static partial Regex LetterXInGrid();

    public static TheoryData<string> Scenes() => [.. HeadlessApp.SceneNames()];

    [Theory, MemberData(nameof(Scenes))]
    public void Every_text_of_a_scene_uses_full_width_punctuation_after_Chinese(string scene)
    {
        using var app = HeadlessApp.Start(new HeadlessOptions { FirstScene = scene, Seed = 7 });
        app.Run(2);
        var wrong = app.Components(nameof(Text)).Cast<Text>().Select(t => t.Value)
            .Where(v => HalfWidthAfterChinese().IsMatch(v) || LetterXInGrid().IsMatch(v))
            .Distinct().ToList();
        Assert.True(wrong.Count == 0, $"{scene}: " + string.Join(" | ", wrong));
    }

    [Theory]
    [InlineData("开始！", true)]
    [InlineData("步数：4", true)]
    [InlineData("3 × 3 拼图", true)]
    [InlineData("홀 클리어!", true)]
    [InlineData("Score: 4", true)]
    [InlineData("开始!", false)]
    [InlineData("步数 : 4", false)]
    [InlineData("退出游戏?", false)]
    [InlineData("3 X 3 拼图", false)]
    public void The_rule_tells_the_two_styles_apart(string text, bool fine) =>
        Assert.Equal(fine, !HalfWidthAfterChinese().IsMatch(text) && !LetterXInGrid().IsMatch(text));
}
