/*
 * Long runs that check the stick game can be played on and on: one aims each stick at the pillar's
 * middle, the other lets the autopilot of the demo scene play. Fixed seeds keep the pillars the
 * same each time.
 */
using PuzzleMuseum.Game.Games.Stick;

namespace PuzzleMuseum.Game.Tests.Games.Stick;

public class StickBotTests : StickTest
{
    [Fact]
    public void A_player_who_aims_for_the_middle_crosses_thirty_pillars_with_perfect_landings()
    {
        Open(seed: 7);
        Play();
        int perfect = 0;
        for (int i = 0; i < 30; i++)
        {
            int before = DataManager.score;
            Assert.True(Turn(), $"fell at pillar {i + 1} with score {DataManager.score}");
            // A perfect landing is the one that adds 4 points, so the gain of this turn alone
            // tells it apart.
            if (DataManager.score - before == 4) perfect++;
        }
        Assert.True(perfect >= 25, $"only {perfect} perfect landings of 30");
        Assert.True(DataManager.score >= 100, $"score {DataManager.score}");
    }

    [Fact]
    public void The_demo_plays_by_itself_picks_cherries_and_after_a_fall_plays_again()
    {
        Open(seed: 5, scene: StickScene.DemoName);
        var pilot = App.Component<StickAutopilot>()!;
        App.Until("a dozen sticks", () => pilot.Sticks >= 12 || Manager.isGameOver, 60);
        Assert.False(Manager.isGameOver, "the autopilot never falls");
        Assert.True(PuzzleMuseum.Game.Shell.GlobalValue.Apple > 0, "it picked cherries");

        // An aim this far from the middle makes the autopilot miss, which forces the fall.
        pilot.aim = 3f;
        App.Until("the fall", () => Manager.isGameOver, 10);
        var fallen = Rig;
        // A new run comes with a new rig object, so a changed reference proves the reload.
        App.Until("a new run", () => !ReferenceEquals(Rig, fallen) && Rig.canPlay, StickAutopilot.RestartSeconds + 5);
        Assert.Equal(StickScene.DemoName, App.SceneName);
        Assert.Equal(0, DataManager.score);
    }
}
