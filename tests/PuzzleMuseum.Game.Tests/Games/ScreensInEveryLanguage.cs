using PuzzleMuseum.Game.Locale;
using PuzzleMuseum.Testing;

namespace PuzzleMuseum.Game.Tests.Games;

/// <summary>
/// A game's screens looked at in each language, in a phone's window and a wide one, with and
/// without the host's videos (which change the buttons of the revive offers): the layout faults of
/// every screen a test walks through, gathered by the screen's name.
/// </summary>
public sealed class ScreensInEveryLanguage
{
    public static TheoryData<string, int, int, int> Cases()
    {
        var data = new TheoryData<string, int, int, int>();
        foreach (var language in AppLanguage.All)
            foreach (var (width, height) in new[] { (540, 960), (1920, 1080) })
                foreach (int video in new[] { 0, 1 }) data.Add(language, width, height, video);
        return data;
    }

    readonly List<string> _faults = [];

    /// <summary>The faults of the frame on screen, under that screen's name.</summary>
    public void Look(string screen) => _faults.AddRange(LayoutAudit.Faults().Select(f => $"{screen}: {f}"));

    public void AssertNone(string language, int width, int height) =>
        Assert.True(_faults.Count == 0, $"in {language} at {width} x {height}:\n" + string.Join("\n", _faults));
}
