/*
 * Lets the game play itself to check whole games from start to payout. One class adds a StackBot
 * to the normal scene and sets it to miss after fifty slabs, the other opens the demo scene, which
 * starts, loses and restarts on its own. The time limits bound the wait in game time.
 */
using PuzzleMuseum.Game.Games.Stack;

namespace PuzzleMuseum.Game.Tests.Games.Stack;

public class StackBotTests : StackTest
{
    [Fact]
    public void A_good_player_drops_fifty_slabs_and_the_game_scores_and_pays_them()
    {
        // Starting from 0, the balance after the game is exactly the pay.
        App.SetInt("Coin", 0);
        var bot = new Engine.GameObject(StackScene.BotName).AddComponent<StackBot>();
        // The bot is added by hand here, so its references are set before the game starts.
        bot.player = Player;
        bot.pile = Pile;
        bot.slabsBeforeMiss = 50;
        StartGame();

        App.Until("the bot to place its fifty slabs and miss", () => Player.dead, 120);

        Assert.Equal(50, Scores.score);
        Assert.Equal(50, Placed.placedBlocks);
        Assert.Equal(50, App.GetInt(ScoreHandler.HighScoreKey));
        WaitForGameOver();
        Assert.Equal(50, App.GetInt("Coin"));
        Assert.Equal("超越了全国36% 的玩家", App.Text(GameOver + "/" + StackGameOverBuilder.CardName + "/" + StackGameOverBuilder.RankTextName));
        // The bot's aim keeps most drops perfect, so the top is still a fair size.
        Assert.True(Top.Size.X > 0.6f && Top.Size.Z > 0.6f, $"the tower narrowed to {Top.Size}");
    }
}

public class StackDemoTests : StackTest
{
    public StackDemoTests() : base(seed: 3, scene: StackScene.DemoName) { }

    [Fact]
    public void The_demo_plays_a_game_from_the_menu_to_its_miss_and_starts_the_next_by_itself()
    {
        App.Until("the demo to start a game", () => Player.GameEnabled, 3);
        App.Until("the demo's planned miss", () => Player.dead, 90);
        // The demo misses on purpose after 40 slabs.
        Assert.Equal(40, Scores.score);
        WaitForGameOver();
        App.Until("the demo's next game", () => !Player.dead && Player.GameEnabled, 10);
        Assert.Equal(0, Scores.score);
    }
}
