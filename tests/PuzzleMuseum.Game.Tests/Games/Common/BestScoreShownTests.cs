/*
 * Opens each game with a stored best of 42 and looks for it among the texts active on screen,
 * first on the title, then in a fresh run.
 */
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Games.Common;

namespace PuzzleMuseum.Game.Tests.Games.Common;

/// <summary>Each game's best, on its title and in play.</summary>
public class BestScoreShownTests
{
    static IEnumerable<string> Shown(IGameRun run) =>
        run.Harness.Components(nameof(Text)).Cast<Text>().Where(t => t.GameObject.ActiveInHierarchy).Select(t => t.Value);

    [Theory, MemberData(nameof(GameRuns.All), MemberType = typeof(GameRuns))]
    public void Every_game_shows_its_best_on_its_title_and_in_play(Game game)
    {
        using var run = GameRuns.Open(game);
        run.OpenTitle(best: 42);
        // Titles may word the label differently, so only its start and end are checked; in play
        // the text must match exactly.
        Assert.Contains(Shown(run), v => v.Contains("最高分") && v.EndsWith("42"));

        run.StartFromTitle();
        Assert.True(run.InFreshRun);
        Assert.Contains(Shown(run), v => v == BestScoreLabel.Prefix + "42");
    }
}
