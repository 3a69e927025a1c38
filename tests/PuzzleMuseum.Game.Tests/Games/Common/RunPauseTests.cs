/*
 * Runs the same pause and play-again checks against each game that GameRuns lists, through the
 * IGameRun interface. A test opens a run, brings it into play or to its game over, presses keys on
 * the run's harness and then asks the run which state it is in. Pausing shows in the PausePanel
 * and in the global Time.TimeScale, which must be 0 while paused and 1 again afterwards.
 */
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Games.Common;
using PuzzleMuseum.Game.Ui;

namespace PuzzleMuseum.Game.Tests.Games.Common;

/// <summary>The pause of a run and the play-again key, the same in the five games.</summary>
public class RunPauseTests
{
    const string Inbox = "/" + PausePanel.PopName + "/" + UiPopIn.InboxName + "/";

    static PausePanel Pause(IGameRun run) => run.Harness.Component<PausePanel>()!;

    /// <summary>
    /// Climbs to the root and joins the names on the way back down, giving the full path that Tap
    /// takes, whatever canvas a game hangs its pause panel under.
    /// </summary>
    static string PathOf(Transform t) => t.Parent == null ? t.GameObject.Name : PathOf(t.Parent) + "/" + t.GameObject.Name;

    static void Escape(IGameRun run)
    {
        run.Harness.Key(Input.BackKey);
        run.Harness.Step();
    }

    [Theory, MemberData(nameof(GameRuns.All), MemberType = typeof(GameRuns))]
    public void Escape_pauses_a_run_escape_again_resumes_it_and_the_pause_goes_home(Game game)
    {
        using var run = GameRuns.Open(game);
        run.StartRun();
        Assert.True(run.InFreshRun, "a run is under way");

        Escape(run);
        var pause = Pause(run);
        Assert.True(pause.IsPaused && pause.pop!.IsOpen, "Escape pauses the run");
        Assert.Equal(0f, Time.TimeScale);
        // InFreshRun is asked again while paused, so a pause that ended or restarted the run would
        // show up.
        Assert.True(run.InFreshRun, "the run waits, not thrown away");
        // The game's own action waits too.
        run.Harness.Key("Space");
        run.Harness.Step(2);
        Assert.True(run.InFreshRun);

        Escape(run);
        Assert.False(pause.IsPaused);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(run.InFreshRun);

        // The third press pauses once more, and the box gets its pop-in time before its home
        // button is tapped. Leaving this way must also restore the time scale, or the home scene
        // would start frozen.
        Escape(run);
        run.Harness.Run(UiPopIn.InboxInSeconds);
        run.Harness.Tap(PathOf(pause.Transform) + Inbox + PausePanel.HomeName);
        run.Harness.Step(3);
        Assert.True(run.AtHome, "the pause's home button goes to the game's home");
        Assert.Equal(1f, Time.TimeScale);
    }

    [Theory, MemberData(nameof(GameRuns.All), MemberType = typeof(GameRuns))]
    public void Space_on_the_game_over_plays_again_in_one_press_straight_into_play(Game game)
    {
        using var run = GameRuns.Open(game);
        run.EndAt(score: 3, best: 0);
        run.GameOver();

        run.Harness.Key("Space");
        // Space is pressed once only, so a game that stopped at its title would run out the 2 s
        // limit and fail.
        run.Harness.Until("a new run, not the game's title, after one press", () => run.InFreshRun, 2);
    }
}
