using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Locale;
using PuzzleMuseum.Testing;

namespace PuzzleMuseum.Game.Tests.Ui;

/// <summary>
/// Every text a scene builds, shown or waiting in a pop-up, is in the language the app shows, told by
/// its script: no Chinese characters in Korean or English, no Hangul in Chinese or English, and in
/// Chinese or Korean no line of Latin words without a word of the language's own (a key's name such
/// as "Esc" beside Chinese words is fine; "Game Over" alone is English left behind). The
/// settings' language buttons are the one exception: each language is named in itself.
/// </summary>
public class LanguageScriptTests
{
    public static TheoryData<string, string> Cases()
    {
        var data = new TheoryData<string, string>();
        foreach (var scene in HeadlessApp.SceneNames())
            foreach (var language in AppLanguage.All)
                data.Add(scene, language);
        return data;
    }

    [Theory, MemberData(nameof(Cases))]
    public void Every_text_of_a_scene_is_in_the_language_shown(string scene, string language)
    {
        using var app = HeadlessApp.Start(new HeadlessOptions { FirstScene = scene, Seed = 7, Language = language });
        app.Run(2);
        var texts = app.Components(nameof(Text)).Cast<Text>().Select(t => t.Value)
            .Concat(app.Components(nameof(TextMesh)).Cast<TextMesh>().Select(t => t.Text));
        var wrong = texts.Where(v => !AppLanguage.All.Select(AppLanguage.OwnName).Contains(v) && !Scripts.InLanguage(v, language)).Distinct().ToList();
        Assert.True(wrong.Count == 0, $"{scene} in {language}: " + string.Join(" | ", wrong));
    }

}
