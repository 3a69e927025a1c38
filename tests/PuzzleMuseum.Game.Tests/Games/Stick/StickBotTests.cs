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
            if (DataManager.score - before == 4) perfect++;
        }
        Assert.True(perfect >= 25, $"only {perfect} perfect landings of 30");
        Assert.True(DataManager.score >= 100, $"score {DataManager.score}");
    }
}
