/*
 * Follows a video reward from the host's answer to the wallet label on the game-over screen, in
 * each game that GameRuns lists. The run is brought to its game over, Service asks for the coin
 * video, and the host's answer adds the coins, which the label then counts up to.
 */
using PuzzleMuseum.Game.Games.Common;
using PuzzleMuseum.Game.Host;
using PuzzleMuseum.Game.Shell;

namespace PuzzleMuseum.Game.Tests.Games.Common;

/// <summary>The coins of a video watched on a game-over screen count up on that screen.</summary>
public class VideoCoinsTests
{
    [Theory, MemberData(nameof(GameRuns.All), MemberType = typeof(GameRuns))]
    public void The_videos_coins_count_up_on_the_game_over_screen(Game game)
    {
        using var run = GameRuns.Open(game);
        run.EndAt(score: 3, best: 0);
        run.GameOver();
        var app = run.Harness;
        // Single demands exactly one active wallet label with the results panel's name, so hidden
        // ones do not count.
        var wallet = app.Components(nameof(CoinLabel)).Cast<CoinLabel>()
            .Single(l => l.GameObject.Name == ResultsPanel.WalletName && l.GameObject.ActiveInHierarchy);
        int before = GlobalValue.Coin;
        Assert.Equal(before, wallet.Shown);

        // The request goes out before the answer, since it names the reward that the video is for.
        app.Component<Service>()!.CallVideo(RewardOrders.HubVideo.Coins);
        app.HostAnswer(HostCallbacks.Video, HostCallbacks.True);
        app.Step(2);
        Assert.Equal(before + RewardOrders.VideoCoins, GlobalValue.Coin);
        // The balance is already complete while the label is still strictly between the old and
        // the new amount.
        Assert.InRange(wallet.Shown, before + 1, before + RewardOrders.VideoCoins - 1);
        Assert.EndsWith(wallet.Shown.ToString(), wallet.text!.Value);

        app.Run(CoinLabel.CountSeconds);
        Assert.Equal(before + RewardOrders.VideoCoins, wallet.Shown);
        Assert.Equal(ResultsPanel.WalletPrefix + GlobalValue.Coin, wallet.text.Value);
    }
}
