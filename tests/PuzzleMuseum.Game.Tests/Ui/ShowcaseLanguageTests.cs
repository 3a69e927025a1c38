using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Games.Common;
using PuzzleMuseum.Game.Host;
using PuzzleMuseum.Game.Host.Desktop;
using PuzzleMuseum.Game.Locale;
using PuzzleMuseum.Testing;

namespace PuzzleMuseum.Game.Tests.Ui;

/// <summary>
/// The two tours the executable adds (the games' shared pieces and the desktop host's cards), walked
/// through in each language: every text they show is in that language's script, and each moment of
/// the tour is laid out for a phone-shaped and a wide window.
/// </summary>
public class ShowcaseLanguageTests
{
    /// <summary>Both tours end their last card by 13 s.</summary>
    const double TourSeconds = 14, Step = 0.5;

    public static TheoryData<string, string, int, int> Cases()
    {
        var data = new TheoryData<string, string, int, int>();
        foreach (var scene in new[] { GamePiecesShowcase.SceneName, HostCardsShowcase.SceneName })
            foreach (var language in AppLanguage.All)
                foreach (var (width, height) in new[] { (540, 960), (1920, 1080) })
                    data.Add(scene, language, width, height);
        return data;
    }

    [Theory, MemberData(nameof(Cases))]
    public void Every_moment_of_the_tour_reads_in_the_language_shown_and_fits_the_window(string scene, string language, int width, int height)
    {
        using var app = HeadlessApp.Start(new HeadlessOptions { FirstScene = HeadlessApp.BlankScene, Language = language, ScreenWidth = width, ScreenHeight = height });
        HostChannel.Activity = new DesktopHost(DesktopHostSettings.Defaults with { Interstitials = 1 });
        GamePiecesShowcase.Register();
        HostCardsShowcase.Register();
        SceneManager.LoadScene(scene);
        var wrong = new HashSet<string>();
        var faults = new List<string>();
        for (double at = Step; at <= TourSeconds; at += Step)
        {
            app.Run(Step);
            wrong.UnionWith(app.Components(nameof(Text)).Cast<Text>().Select(t => t.Value).Where(v => !Scripts.InLanguage(v, language)));
            faults.AddRange(LayoutAudit.Faults().Select(f => $"at {at} s: {f}"));
        }
        Assert.Equal(scene, app.SceneName);
        Assert.True(wrong.Count == 0, $"{scene} in {language}: " + string.Join(" | ", wrong));
        Assert.True(faults.Count == 0, $"{scene} in {language} at {width} x {height}:\n" + string.Join("\n", faults.Distinct()));
    }
}
